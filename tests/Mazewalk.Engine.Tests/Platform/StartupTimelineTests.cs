/*
 * Checks a process's age as worked out from the text of its /proc stat file and of /proc/uptime.
 * Fixed strings pin down the arithmetic and the inputs that must give null; the live files of the
 * test process are then compared with what Process reports.
 */
using System.Diagnostics;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

/// <summary>The launch's clock starts where the process did, read from /proc on Linux.</summary>
public class StartupTimelineTests
{
    [Theory]
    // A command name with spaces and parentheses of its own; starts 1,000 ticks (10 s) after boot.
    [InlineData("4242 (my (odd) game) S 1 4242 4242 0 -1 4194560 100 0 0 0 5 1 0 0 20 0 9 0 1000 1000000 500", "12.50 90.00", 2.5)]
    [InlineData("7 (Mazewalk) R 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 250 0 0", "2.50 1.00", 0.0)]
    [InlineData("7 (Mazewalk) R 1 7 7", "2.50 1.00", null)]
    [InlineData("7 (Mazewalk) R 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 x 0 0", "2.50 1.00", null)]
    [InlineData("7 (Mazewalk) R 1 7 7 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 250 0 0", "", null)]
    public void The_process_age_comes_from_its_start_tick_and_the_uptime_or_from_nothing_when_proc_says_otherwise(string stat, string uptime, double? expected)
    {
        // First row: up 12.50 s, started at tick 1000, so 12.5 - 1000 / 100 = 2.5 s. The cut-off
        // stat, the start tick x and the empty uptime give null.
        var age = StartupTimeline.LinuxProcessAge(stat, uptime);
        if (expected == null) Assert.Null(age);
        else Assert.Equal(expected.Value, age!.Value, 6);
    }

    [Fact]
    public void Read_from_proc_the_age_of_this_process_is_the_one_process_gives()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fromProc = StartupTimeline.LinuxProcessAge(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime"));
        using var self = Process.GetCurrentProcess();
        var fromProcess = (DateTime.Now - self.StartTime).TotalSeconds;

        Assert.NotNull(fromProc);
        // The two ages are read at slightly different moments, hence the 0.1 s of slack.
        Assert.InRange(fromProc!.Value, fromProcess - 0.1, fromProcess + 0.1);
    }
}
