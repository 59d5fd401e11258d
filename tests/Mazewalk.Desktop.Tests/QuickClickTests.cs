using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// A click whose press and release arrive within one frame (xdotool sends them together, as a quick
/// touchpad tap does) reaches the button under it: the "clicks" scene's grey button turns green.
/// </summary>
public sealed class QuickClickTests : WindowTest
{
    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click()
    {
        var xdotool = new Xdotool(display.Display);
        using var temp = new TempFolder();
        var shot = temp.File("clicked.png");
        var game = DesktopProcess.Start(display.Display, "--test-scene", "clicks", "--data-dir", temp.File("data"), "--window", "540x960",
            "--screenshot", $"4=" + shot, "--exit-after", "4.5");

        // The window is up well before 2 s of its 4.5; the click goes to the middle of its button.
        var window = xdotool.GameWindow(game);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Assert.False(game.HasExited, "the game ended before it could be clicked");
        xdotool.Run("mousemove", "--window", window, "270", "480", "click", "1");

        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, run.StandardError);
        var centre = PngImage.Load(shot)[270, 480];
        Assert.True(centre.G > 180 && centre.R < 120, $"the button is {centre} after a quick click: the click was lost");
    }
}
