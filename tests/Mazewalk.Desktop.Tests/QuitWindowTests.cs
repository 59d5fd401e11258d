using System.Diagnostics;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>"Quit" in the settings ends the real game: the window closes long before its time is up, and the settings of the closing are kept.</summary>
public sealed class QuitWindowTests : WindowTest
{
    [Fact]
    public void Quit_in_the_settings_closes_the_window_after_saving()
    {
        var xdotool = new Xdotool(display.Display);
        using var temp = new TempFolder();
        var data = temp.File("data");
        var started = Stopwatch.StartNew();
        // The settings open a second after the game scene starts; the game would run on for a minute.
        var game = DesktopProcess.Start(display.Display, new Dictionary<string, string> { ["MAZEWALK_PREVIEW"] = "settingsgame" },
            "--no-tutorial", "--window", "540x960", "--data-dir", data, "--exit-after", "60");

        var window = xdotool.GameWindow(game);
        // The game scene comes up once the content is read, later on a busy machine: the click waits well past that.
        Thread.Sleep(TimeSpan.FromSeconds(12));
        Assert.False(game.HasExited, "the game ended before Quit could be clicked");
        // Quit stands at the foot of the settings in the game scene: canvas (0, -460) is (270, 710) in a 540 x 960 window.
        xdotool.Run("mousemove", "--window", window, "270", "710", "click", "1");

        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(40), $"the game ran on for {started.Elapsed} after Quit");
        Assert.True(File.Exists(Path.Combine(data, "SaveGame.json")));
        Assert.Contains("MusicVolume", File.ReadAllText(Path.Combine(data, "Settings.json")));
    }
}
