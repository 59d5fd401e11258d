/*
 * Checks what DebugConsole keeps in memory against what it writes to standard error, and how
 * Screenshots passes a request to its taker. Both are static, so the constructor resets them and
 * Dispose puts the error stream and the switches back.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

/// <summary>
/// Tests of one collection run one after another, which matters here because they replace the error
/// stream of the whole process.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class ConsoleAndScreenshotTests : IDisposable
{
    /// <summary>
    /// Taken when the instance is built, which xunit does for each test, hence before a test swaps
    /// the stream.
    /// </summary>
    private readonly TextWriter originalError = Console.Error;

    public ConsoleAndScreenshotTests()
    {
        DebugConsole.Clear();
        Screenshots.Taker = null;
    }

    public void Dispose()
    {
        Console.SetError(originalError);
        DebugConsole.EchoToStandardError = false;
        DebugConsole.EchoInfo = false;
        Screenshots.Taker = null;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Console_lines_are_kept_in_memory_and_standard_error_gets_plain_lines_only_when_verbose(bool verbose)
    {
        Assert.True(Console.IsErrorRedirected, "the test runner redirects standard error");
        var captured = new StringWriter();
        Console.SetError(captured);
        DebugConsole.EchoToStandardError = true;
        DebugConsole.EchoInfo = verbose;

        DebugConsole.LogError("<color=red>Window</color> not found");
        DebugConsole.Log("plain");
        DebugConsole.LogWarning("careful");

        Assert.Equal(new[]
        {
            new ConsoleLine(ConsoleLevel.Error, "<color=red>Window</color> not found"), new ConsoleLine(ConsoleLevel.Info, "plain"),
            new ConsoleLine(ConsoleLevel.Warning, "careful"),
        }, DebugConsole.Lines);
        var n = Environment.NewLine;
        // Colour tags are stripped only on the way out; the kept line above still has them. Errors
        // and warnings are written either way, info lines only when verbose.
        Assert.Equal($"[error] Window not found{n}{(verbose ? "plain" + n : "")}[warn] careful{n}", captured.ToString());
        Assert.Equal(1, DebugConsole.Count("not found"));
    }

    [Fact]
    public void Trace_lines_are_kept_but_not_written_and_only_the_newest_lines_are_kept()
    {
        var captured = new StringWriter();
        Console.SetError(captured);
        DebugConsole.EchoToStandardError = true;
        // The limit is static, so it is put back in the finally block even when an assertion
        // fails.
        var max = DebugConsole.MaxLines;
        try
        {
            DebugConsole.MaxLines = 100;
            for (var i = 0; i < 250; i++) DebugConsole.Trace($"room {i}");
            DebugConsole.LogWarning("done");

            Assert.Equal("[warn] done" + Environment.NewLine, captured.ToString());
            Assert.Equal(100, DebugConsole.Lines.Count);
            // 250 traces and one warning make 251 lines; keeping 100 drops rooms 0 to 150 and
            // leaves 151 to 249 plus the warning.
            Assert.Equal(new ConsoleLine(ConsoleLevel.Trace, "room 151"), DebugConsole.Lines[0]);
            Assert.Equal("done", DebugConsole.Lines[^1].Text);
            Assert.Equal(Enumerable.Range(151, 99).Select(i => $"room {i}").Append("done"), DebugConsole.Lines.Select(l => l.Text));
        }
        finally
        {
            DebugConsole.MaxLines = max;
        }
    }

    [Fact]
    public void A_screenshot_needs_a_backend_taker()
    {
        DebugConsole.EchoToStandardError = false;
        // Starts as null so that a callback that was never made can be told from one that reported
        // failure.
        bool? heard = null;
        Assert.False(Screenshots.Capture("shot.png", ok => heard = ok));
        Assert.True(DebugConsole.Contains("not taken"));
        Assert.False(heard);

        var asked = new List<string>();
        Screenshots.Taker = (p, written) => { asked.Add(p); written?.Invoke(true); return true; };
        Assert.True(Screenshots.Capture("ScreenShots/screen1.png", ok => heard = ok));
        Assert.Equal(new[] { "ScreenShots/screen1.png" }, asked);
        Assert.True(heard);
    }
}
