using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>The executable itself refuses a bad command line before it opens any window.</summary>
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

    [Fact]
    public void Help_lists_every_option_and_exits_with_code_0()
    {
        var run = DesktopProcess.Run(display: null, "--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--lang", "--seed", "--fixed-step", "--screenshot", "--exit-after", "--window", "--test-scene", "--help" })
            Assert.Contains(option, run.StandardOutput);
    }
}
