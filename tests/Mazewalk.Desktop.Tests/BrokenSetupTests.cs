/*
 * Damages one thing the game depends on, runs the real executable against it and checks that it
 * exits with code 0 after a single complaint on stderr. The font case works on a private copy of
 * the build, while the folder case uses the normal build with an impossible data path.
 */
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// A broken machine or content folder is said in one clear line and the game still runs: a font
/// file cut short or full of junk, a data folder that cannot be made.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BrokenSetupTests(XvfbDisplay display)
{
    [Theory]
    [InlineData("cut short")]
    [InlineData("junk")]
    public void A_broken_font_falls_back_to_the_built_in_font_with_one_message(string how)
    {
        using var temp = new TempFolder();
        // The font is overwritten below, so this must be a copy; damaging the shared build would
        // break the other window tests.
        var exe = DesktopProcess.CopyBuild(temp.File("game"));
        var font = Path.Combine(Path.GetDirectoryName(exe)!, "content", "Fonts", "DejaVuSans.ttf");
        var bytes = File.ReadAllBytes(font);
        // The first case keeps the opening 30,000 bytes of the real font. The second writes 3,000
        // computed bytes, the cast keeping the low eight bits: 5, 78, 151, 224, then 297 - 256 =
        // 41.
        File.WriteAllBytes(font, how == "cut short" ? bytes[..30_000] : Enumerable.Range(0, 3000).Select(i => (byte)(i * 73 + 5)).ToArray());
        var shot = temp.File("game.png");

        var run = DesktopProcess.RunBuild(exe, display.Display, "--data-dir", temp.File("data"), "--fixed-step",
            "--screenshot", $"2.5={shot}", "--exit-after", "3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        // Single fails on no match and on two, so a message repeated per frame or per font size
        // would be caught.
        Assert.Single(run.StandardError.Split('\n'), l => l.Contains("could not be read") && l.Contains("DejaVuSans.ttf"));
        ScreenshotAssert.ShowsAPicture(PngImage.Load(shot), "the game with the built-in font");
    }

    [Fact]
    public void A_data_folder_under_a_file_is_named_once_and_the_game_runs_unsaved()
    {
        using var temp = new TempFolder();
        // A plain file takes the place of the parent folder, so the folder below it cannot be
        // created.
        var blocker = temp.File("a file");
        File.WriteAllText(blocker, "");

        var run = DesktopProcess.Run(display.Display, "--data-dir", Path.Combine(blocker, "Mazewalk"), "--fixed-step", "--exit-after", "3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var line = Assert.Single(run.StandardError.Split('\n'), l => l.Contains("could not be made"));
        Assert.Contains(blocker + " is a file, not a folder", line);
        Assert.DoesNotContain("Unhandled", run.StandardError);
    }
}
