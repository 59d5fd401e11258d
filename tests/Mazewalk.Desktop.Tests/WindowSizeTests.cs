using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The window is never smaller than 360 × 640, even on a bare X server whose missing window manager
/// would let any size through: xdotool resizes it there and reads the size back.
/// </summary>
public sealed class WindowSizeTests : WindowTest
{
    [Fact]
    public void A_window_made_smaller_than_the_minimum_is_set_back_to_it()
    {
        var xdotool = new Xdotool(display.Display);
        using var temp = new TempFolder();
        var game = DesktopProcess.Start(display.Display, "--data-dir", temp.File("data"), "--no-tutorial", "--exit-after", "12");
        var window = xdotool.GameWindow(game);

        var sizes = new List<string>();
        foreach (var (width, height) in new[] { (250, 400), (700, 500), (300, 900), (600, 800) })
        {
            xdotool.Run("windowsize", window, width.ToString(), height.ToString());
            Thread.Sleep(TimeSpan.FromSeconds(1));
            sizes.Add(Geometry(xdotool.Run("getwindowgeometry", window)));
        }

        Assert.Equal(new[] { "360x640", "700x640", "360x900", "600x800" }, sizes);
        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, run.StandardError);
    }

    // xdotool prints "  Geometry: 360x640" among its lines.
    private static string Geometry(string output) =>
        output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("Geometry:"))?["Geometry:".Length..].Trim() ?? output;
}
