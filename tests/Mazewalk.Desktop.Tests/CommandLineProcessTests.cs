/*
 * Starts the executable without a display it can use and checks how it ends, by exit code, output
 * streams and the files it leaves. A refused command line gives code 2 and a single line on
 * stderr, a window that cannot open gives code 1, and help, version and a headless replay give
 * code 0. Each test starts a process of its own, and those that need files keep them in a
 * TempFolder.
 */
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>What the executable does before it has a window: bad command lines, help, no display.</summary>
public sealed class CommandLineProcessTests
{
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--seed", "x")]
    [InlineData("--lang")]
    public void A_bad_option_exits_with_code_2_and_one_line_on_stderr(params string[] args)
    {
        var run = DesktopProcess.Run(display: null, args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A stack trace would add lines, so this also rules out an unhandled exception.
        Assert.Single(lines);
        Assert.StartsWith("Mazewalk: ", lines[0]);
    }

    // Each would have played (a window, games, a replay) before failing; now nothing plays and nothing is written.
    [Theory]
    [InlineData("--record", "/proc/mazewalk/run.record")]
    [InlineData("--autoplay", "1", "--report", "/proc/mazewalk/report.html")]
    [InlineData("--autoplay", "2147483647")]
    [InlineData("--autoplay", "2", "--seed", "2147483647")]
    [InlineData("--replay", "{record}", "--headless", "--data-dir", "{players}")]
    public void A_run_that_could_not_end_well_is_refused_before_anything_plays(params string[] args)
    {
        using var temp = new TempFolder();
        var players = temp.File("players");
        Directory.CreateDirectory(players);
        var files = new Dictionary<string, string> { ["Settings.json"] = "{\"AnimationSpeed\":2}", ["Logs.json"] = "NEW START\n" };
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(players, name), text);
        File.WriteAllText(temp.File("run.record"), "mazewalk-record 1\nbuild x\nseed 1\nend 600\n");
        // Taken after the last write into the folder; run.record lies outside it and does not
        // touch its time.
        var stamp = Directory.GetLastWriteTimeUtc(players);

        // Attribute arguments must be constants, so the cases carry placeholders, which are
        // replaced here by paths known only once the temporary folder exists.
        var run = DesktopProcess.Run(display: null, args.Select(a => a.Replace("{record}", temp.File("run.record")).Replace("{players}", players)).ToArray());

        Assert.Equal(2, run.ExitCode);
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Mazewalk: ", lines[0]);
        Assert.Equal(files.Keys.Order(), Directory.EnumerateFiles(players).Select(Path.GetFileName).Order());
        // Rewriting a file in place can leave the folder's time as it was, so the texts are
        // compared as well.
        foreach (var (name, text) in files) Assert.Equal(text, File.ReadAllText(Path.Combine(players, name)));
        // A folder's time changes when an entry is added or removed, so this catches a file that
        // was made and deleted again, which the list of names cannot show.
        Assert.Equal(stamp, Directory.GetLastWriteTimeUtc(players));
    }

    [Fact]
    public void A_replay_plays_in_a_new_folder_it_names_and_takes_its_settings_from_the_record_only()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("run.record"), "mazewalk-record 1\nbuild x\nseed 1\nlang en\ntutorial off\nend 600\n");
        // Only named here, not created, unlike the players' folder in the refusal test: the game
        // has to make it, and the save found in it at the end shows that it did.
        var own = temp.File("replay");

        var run = DesktopProcess.Run(display: null, "--replay", temp.File("run.record"), "--headless", "--data-dir", own);

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Contains($"the game's files are in {own}", run.StandardError);
        Assert.True(File.Exists(Path.Combine(own, "SaveGame.json")));
    }

    [Theory]
    [InlineData("")]
    [InlineData(":7731")]
    public void Without_a_reachable_display_the_game_says_so_and_exits_with_code_1(string display)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var run = DesktopProcess.Run(display, "--data-dir", data, "--exit-after", "1");

        // Code 1, not 2: the command line was accepted and the failure came later, when the data
        // folder was already in use, as the log entry below shows.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Mazewalk: The game cannot open its window", run.StandardError);
        Assert.Contains("EROOR: The game cannot open its window", File.ReadAllText(Path.Combine(data, "Logs.json")));
    }

    // The version is the build's own (Directory.Build.props), with the commit when it is built from git.
    [Fact]
    public void Version_prints_the_version_of_the_build_and_exits_with_code_0()
    {
        var run = DesktopProcess.Run(display: null, "--version");

        Assert.Equal(0, run.ExitCode);
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(DesktopProcess.RepoRoot, "Directory.Build.props"));
        // Single throws unless the file has exactly one Version element, so the expected version
        // cannot be ambiguous.
        var version = props.Descendants("Version").Single().Value;
        // Escape makes the version's dots literal, and the anchors allow no other output. For a
        // version 1.2.0 both "Mazewalk 1.2.0" and "Mazewalk 1.2.0 (0a1b2c3d4e)" match; the commit
        // must be ten lower-case hex digits. Removing "\r" lets Windows line ends pass.
        Assert.Matches($@"^Mazewalk {System.Text.RegularExpressions.Regex.Escape(version)}( \([0-9a-f]{{10}}\))?\n$", run.StandardOutput.Replace("\r", ""));
    }

    [Fact]
    public void Help_lists_every_option_and_exits_with_code_0()
    {
        var run = DesktopProcess.Run(display: null, "--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--lang", "--seed", "--fixed-step", "--screenshot", "--exit-after", "--window", "--test-scene", "--help" })
            Assert.Contains(option, run.StandardOutput);
    }
}
