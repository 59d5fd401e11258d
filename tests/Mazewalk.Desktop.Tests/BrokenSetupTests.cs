using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Game.Tests.Save;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// A broken machine or content folder is said in one clear line: with a font file cut short or full
/// of junk, or a data folder that cannot be made, the game still runs; with a broken content table
/// the run ends, without a crash.
/// </summary>
public sealed class BrokenSetupTests : WindowTest
{
    [Theory]
    [InlineData("cut short")]
    [InlineData("junk")]
    public void A_broken_font_falls_back_to_the_built_in_font_with_one_message(string how)
    {
        using var temp = new TempFolder();
        var exe = DesktopProcess.CopyBuild(temp.File("game"));
        var font = Path.Combine(Path.GetDirectoryName(exe)!, "content", "Fonts", "DejaVuSans.ttf");
        var bytes = File.ReadAllBytes(font);
        File.WriteAllBytes(font, how == "cut short" ? bytes[..30_000] : Enumerable.Range(0, 3000).Select(i => (byte)(i * 73 + 5)).ToArray());
        var shot = temp.File("game.png");

        var run = DesktopProcess.RunBuild(exe, display.Display, "--data-dir", temp.File("data"), "--fixed-step",
            "--screenshot", $"2.5={shot}", "--exit-after", "3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        Assert.Single(run.StandardError.Split('\n'), l => l.Contains("could not be read") && l.Contains("DejaVuSans.ttf"));
        ScreenshotAssert.ShowsAPicture(PngImage.Load(shot), "the game with the built-in font");
    }

    [Fact]
    public void A_data_folder_under_a_file_is_named_once_and_the_game_runs_unsaved()
    {
        using var temp = new TempFolder();
        var blocker = temp.File("a file");
        File.WriteAllText(blocker, "");

        var run = DesktopProcess.Run(display.Display, "--data-dir", Path.Combine(blocker, "Mazewalk"), "--fixed-step", "--exit-after", "3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var line = Assert.Single(run.StandardError.Split('\n'), l => l.Contains("could not be made"));
        Assert.Contains(blocker + " is a file, not a folder", line);
        Assert.DoesNotContain("Unhandled", run.StandardError);
    }

    // The save and the settings are read once each, after their checks: a pipe in their place, a link
    // that cannot be opened or a file of gigabytes (sparse) is said in one line and kept aside, and the
    // game starts fresh; so is a save of bytes that are not text.
    [Theory]
    [InlineData("SaveGame.json", "a pipe")]
    [InlineData("SaveGame.json", "a link to itself")]
    [InlineData("SaveGame.json", "huge")]
    [InlineData("SaveGame.json", "not text")]
    [InlineData("Settings.json", "a pipe")]
    [InlineData("Settings.json", "a link to itself")]
    [InlineData("Settings.json", "huge")]
    public void A_start_file_that_cannot_be_read_is_said_once_kept_and_the_game_starts_fresh(string name, string how)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, name);
        StartFileFaults.Make(path, how);
        var shot = temp.File("game.png");

        var run = DesktopProcess.Run(display.Display, "--data-dir", data, "--fixed-step", "--screenshot", $"4={shot}", "--exit-after", "4.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var stem = Path.Combine(data, Path.GetFileNameWithoutExtension(name));
        Assert.Single(run.StandardError.Split('\n'), l => l.Contains(stem) && l.Contains("[error]"));
        Assert.DoesNotContain("Unhandled", run.StandardError);
        var kept = Directory.GetFileSystemEntries(data, Path.GetFileNameWithoutExtension(name) + "*broken*");
        Assert.True(kept.Length == 1, $"kept: {string.Join(", ", kept)}\n{run.StandardError}");
        if (how == "huge") Assert.Equal(StartFileFaults.HugeLength, new FileInfo(kept[0]).Length);
        Assert.True(File.Exists(Path.Combine(data, "SaveGame.json")), "the fresh game was not saved");
        ScreenshotAssert.ShowsAPicture(PngImage.Load(shot), "the fresh game");
    }

    [Fact]
    public void A_content_file_that_is_not_utf8_is_reported_as_broken_content_in_one_line()
    {
        using var temp = new TempFolder();
        var exe = DesktopProcess.CopyBuild(temp.File("game"));
        var rooms = Path.Combine(Path.GetDirectoryName(exe)!, "content", "Data", "Rooms.json");
        File.WriteAllBytes(rooms, File.ReadAllBytes(rooms).Concat(new byte[] { 0x0A, 0xC3, 0x28, 0xFF }).ToArray());

        var run = DesktopProcess.RunBuild(exe, display.Display, "--data-dir", temp.File("data"), "--fixed-step", "--exit-after", "3");

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.StandardError.Split('\n'), l => l.Contains("The game's content is broken"));
        Assert.Contains("Rooms.json", line);
        Assert.Contains("is not UTF-8 text", line);
        Assert.DoesNotContain("Unhandled", run.StandardError);
    }

    // In the window the launch's read of the content is taken behind the loading screen; a headless
    // replay reads it before the first scene. Each way the fault is said once and the run ends.
    [Theory]
    [InlineData("play")]
    [InlineData("replay in the window")]
    [InlineData("replay headless")]
    public void A_broken_game_content_file_is_reported_in_one_line_and_the_game_ends_without_a_crash(string how)
    {
        using var temp = new TempFolder();
        var record = temp.File("run.record");
        if (how != "play")
        {
            var recorded = DesktopProcess.Run(display.Display, "--data-dir", temp.File("recorded"), "--seed", "5", "--record", record, "--exit-after", "1");
            Assert.True(recorded.ExitCode == 0, $"exit code {recorded.ExitCode}\n{recorded.StandardError}");
        }
        var exe = DesktopProcess.CopyBuild(temp.File("game"));
        var rooms = Path.Combine(Path.GetDirectoryName(exe)!, "content", "Data", "Rooms.json");
        File.WriteAllText(rooms, File.ReadAllText(rooms).Replace("\"Id\"", "\"Idd\""));
        var data = temp.File("data");

        var run = how switch
        {
            "play" => DesktopProcess.RunBuild(exe, display.Display, "--data-dir", data, "--fixed-step", "--exit-after", "3"),
            "replay in the window" => DesktopProcess.RunBuild(exe, display.Display, "--data-dir", data, "--replay", record),
            _ => DesktopProcess.RunBuild(exe, null, "--data-dir", data, "--replay", record, "--headless"),
        };

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.StandardError.Split('\n'), l => l.Contains("The game's content is broken"));
        Assert.Contains("Rooms.json", line);
        Assert.DoesNotContain("Unhandled", run.StandardError);
        if (how != "replay headless") Assert.Contains("The game's content is broken", File.ReadAllText(Path.Combine(data, "Logs.json")));
    }
}
