using System.Diagnostics;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// A game left open holds no more memory as the minutes pass. It measures the game's own resident
/// memory by the wall clock, which the other tests' windows beside it change neither way (the machine
/// has memory to spare and no swap); it starts first (<see cref="LongestFirst"/>) so that its
/// minutes pass while they run.
/// </summary>
public sealed class IdleMemoryWindowTests : WindowTest
{
    [Fact]
    public void A_game_left_idle_on_a_fight_for_two_minutes_holds_no_more_memory()
    {
        using var temp = new TempFolder();
        // The screenshot (a picture of the window in memory) is taken during the warm-up, before the measuring.
        const int warmUp = 20, idle = 120;
        var fight = temp.File("fight.png");
        // The window's own clock, as a player's game runs: the game's seconds follow the wall clock.
        var game = DesktopProcess.Start(display.Display, "--data-dir", temp.File("data"), "--no-tutorial", "--seed", "5", "--lang", "en",
            "--screenshot", $"{warmUp / 2}={fight}", "--exit-after", $"{warmUp + idle + 10}");
        var clock = Stopwatch.StartNew();
        var resident = new List<(double Seconds, long Kilobytes)>();
        while (!game.HasExited && clock.Elapsed.TotalSeconds < warmUp + idle + 5)
        {
            if (clock.Elapsed.TotalSeconds >= warmUp && Resident(game.Id) is { } kb) resident.Add((clock.Elapsed.TotalSeconds, kb));
            Thread.Sleep(2000);
        }
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        ScreenshotAssert.ShowsAPicture(PngImage.Load(fight), "the fight");
        Assert.True(resident.Count > 0 && resident[^1].Seconds - resident[0].Seconds >= idle - 10, $"measured only {resident.Count} times");
        var growth = resident[^1].Kilobytes - resident.Min(r => r.Kilobytes);
        Assert.True(growth <= 1024, $"resident memory grew by {growth} kB in {resident[^1].Seconds - resident[0].Seconds:F0} s: "
            + string.Join(", ", resident.Select(r => $"{r.Seconds:F0} s {r.Kilobytes} kB")));
    }

    private static long? Resident(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmRSS:"));
            return line == null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
