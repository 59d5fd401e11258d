using System.Text.RegularExpressions;
using Mazewalk.Desktop.TestScenes;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// What a running game keeps in memory: a big picture let go of while hidden comes back as it was
/// ("--test-scene pictures"); a player's launch leaves the framework's networking, process and
/// code-generating parts unloaded. A game left open for minutes: <see cref="IdleMemoryWindowTests"/>.
/// </summary>
public sealed class ResidencyWindowTests : WindowTest
{
    [Fact]
    public void A_big_picture_let_go_on_a_still_screen_is_drawn_the_same_when_shown_again()
    {
        using var temp = new TempFolder();
        var before = temp.File("before.png");
        var hidden = temp.File("hidden.png");
        var after = temp.File("after.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "pictures", "--data-dir", temp.File("data"), "--fixed-step", "--verbose",
            "--screenshot", $"0.5={before}", "--screenshot", $"4={hidden}", "--screenshot", $"{ResidencyTestScene.ShowAgainAt + 0.5}={after}",
            "--exit-after", $"{ResidencyTestScene.ShowAgainAt + 1}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        // Hidden behind nothing but a still background, the picture was let go...
        var picture = Path.GetFileName(Sprites.Get(ResidencyTestScene.Picture)!.Path!);
        Assert.Matches($@"Picture \S*{Regex.Escape(picture)} let go", run.StandardError);
        var a = PngImage.Load(before);
        Assert.True(ScreenshotAssert.ShareOf(PngImage.Load(hidden), Rgb.Of(ResidencyTestScene.Background)) > 0.5, "the picture was not hidden");
        // ...and read again when shown: the same pixels as the first time.
        var b = PngImage.Load(after);
        ScreenshotAssert.ShowsAPicture(a, "the picture");
        Assert.Equal(a.Pixels(), b.Pixels());
    }

    [Fact]
    public void A_players_launch_never_loads_the_frameworks_networking_processes_or_code_generation()
    {
        using var temp = new TempFolder();
        var game = DesktopProcess.Start(display.Display, "--data-dir", temp.File("data"), "--no-tutorial", "--seed", "5", "--lang", "en", "--exit-after", "3.5");
        var loaded = new HashSet<string>();
        var maps = $"/proc/{game.Id}/maps";
        while (!game.HasExited)
        {
            try
            {
                foreach (var line in File.ReadLines(maps))
                    if (line.EndsWith(".dll")) loaded.Add(Path.GetFileName(line));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Thread.Sleep(100);
        }
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("Mazewalk.Game.dll", loaded);
        Assert.Contains("System.Text.Json.dll", loaded);
        foreach (var unwanted in new[] { "System.Net.Sockets.dll", "System.Diagnostics.Process.dll", "System.Reflection.Emit.Lightweight.dll", "System.Reflection.Emit.ILGeneration.dll" })
            Assert.DoesNotContain(unwanted, loaded);
    }
}
