/*
 * Starts the real game on the test display and judges the icon from outside, by what xdotool reads
 * from the open window or by what the process writes to standard error.
 */
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>The window carries the game's own icon in every size, and a missing icon costs nothing but the icon.</summary>
public sealed class WindowIconTests : WindowTest
{
    [Fact]
    public void The_window_has_the_game_icon_in_every_size()
    {
        using var temp = new TempFolder();
        var game = DesktopProcess.Start(display.Display, "--test-scene", "shapes", "--data-dir", temp.File("data"), "--exit-after", "3");
        // Read while the game still runs: its window is gone once the three seconds of
        // --exit-after are over.
        var sizes = new Xdotool(display.Display).IconSizesOnceOpen(game);

        Assert.True(game.WaitForExit().ExitCode == 0);
        Assert.Equal(new[] { 16, 32, 48, 64, 128, 256 }, sizes);
    }

    [Fact]
    public void Without_its_icon_files_the_window_opens_without_an_icon_and_says_so()
    {
        using var temp = new TempFolder();
        // The icons are deleted from a copy, so the build that other tests start stays whole.
        var exe = DesktopProcess.CopyBuild(temp.File("build"));
        var icons = Path.Combine(Path.GetDirectoryName(exe)!, "content", "Icon");
        Directory.Delete(icons, recursive: true);

        var run = DesktopProcess.RunBuild(exe, display.Display, "--test-scene", "shapes", "--data-dir", temp.File("data"), "--exit-after", "1");

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Contains("The window has no icon", run.StandardError);
    }
}
