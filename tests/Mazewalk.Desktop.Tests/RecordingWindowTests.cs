using System.Diagnostics;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>A person recording a run plays it at the normal speed: the window keeps 60 frames a second, each frame 1/60 s of game.</summary>
[Collection(WindowPacingCollection.Name)]
public sealed class RecordingWindowTests : WindowTest
{
    [Fact]
    public void A_recorded_run_keeps_the_window_at_60_frames_a_second()
    {
        using var temp = new TempFolder();
        var record = temp.File("run.record");
        const double seconds = 8;
        var clock = Stopwatch.StartNew();
        var run = DesktopProcess.Run(display.Display, "--data-dir", temp.File("data"), "--no-tutorial", "--seed", "5", "--lang", "en",
            "--record", record, "--exit-after", $"{seconds}");
        var wall = clock.Elapsed.TotalSeconds;

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var lines = File.ReadAllLines(record);
        // Every frame a fixed step (one step line), and as many frames as the game's seconds at 60 a second...
        Assert.Equal("step 1 0.016666668", Assert.Single(lines, l => l.StartsWith("step ")));
        Assert.Equal($"end {seconds * 60}", lines[^1]);
        // ...which, capped at 60 a second, take at least that long on the wall clock (uncapped they took a fraction).
        Assert.True(wall >= seconds * 0.95, $"{seconds * 60} frames took {wall:F1} s: the window ran faster than 60 frames a second.");
    }
}
