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
        Assert.Single(lines);
        Assert.StartsWith("Mazewalk: ", lines[0]);
    }

    [Theory]
    [InlineData("")]
    [InlineData(":7731")]
    public void Without_a_reachable_display_the_game_says_so_and_exits_with_code_1(string display)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var run = DesktopProcess.Run(display, "--data-dir", data, "--exit-after", "1");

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
        var version = props.Descendants("Version").Single().Value;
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
