using System.Diagnostics;
using System.Text.RegularExpressions;
using Mazewalk.Desktop.TestScenes;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// What a running game keeps in memory: a big picture let go of while hidden comes back as it was
/// ("--test-scene pictures"); a player's launch leaves the framework's networking, process and
/// code-generating parts unloaded; a game left open holds no more memory as the minutes pass.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ResidencyWindowTests(XvfbDisplay display)
{
    [Fact]
    public void A_big_picture_let_go_on_a_still_screen_is_drawn_the_same_when_shown_again()
    {
        using var temp = new TempFolder();
        var before = temp.File("before.png");
        var hidden = temp.File("hidden.png");
        var after = temp.File("after.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "pictures", "--data-dir", temp.File("data"), "--fixed-step", "--verbose",
            "--screenshot", $"0.5={before}", "--screenshot", $"4={hidden}", "--screenshot", $"{ResidencyTestScene.ShowAgainAt + 0.5}={after}",
            "--exit-after", $"{ResidencyTestScene.ShowAgainAt + 1}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        // Hidden behind nothing but a still background, the picture was let go...
        var picture = Path.GetFileName(Sprites.Get(ResidencyTestScene.Picture)!.Path!);
        Assert.Matches($@"Picture \S*{Regex.Escape(picture)} let go", run.StandardError);
        var a = PngImage.Load(before);
        Assert.True(ScreenshotAssert.ShareOf(PngImage.Load(hidden), Rgb.Of(ResidencyTestScene.Background)) > 0.5, "the picture was not hidden");
        // ...and read again when shown: the same pixels as the first time.
        var b = PngImage.Load(after);
        ScreenshotAssert.ShowsAPicture(a, "the picture");
        Assert.Equal(a.Pixels(), b.Pixels());
    }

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

    [Fact]
    public void A_players_launch_never_loads_the_frameworks_networking_processes_or_code_generation()
    {
        using var temp = new TempFolder();
        var game = DesktopProcess.Start(display.Display, "--data-dir", temp.File("data"), "--no-tutorial", "--seed", "5", "--lang", "en", "--exit-after", "3.5");
        var loaded = new HashSet<string>();
        var maps = $"/proc/{game.Id}/maps";
        while (!game.HasExited)
        {
            try
            {
                foreach (var line in File.ReadLines(maps))
                    if (line.EndsWith(".dll")) loaded.Add(Path.GetFileName(line));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Thread.Sleep(100);
        }
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("Mazewalk.Game.dll", loaded);
        Assert.Contains("System.Text.Json.dll", loaded);
        foreach (var unwanted in new[] { "System.Net.Sockets.dll", "System.Diagnostics.Process.dll", "System.Reflection.Emit.Lightweight.dll", "System.Reflection.Emit.ILGeneration.dll" })
            Assert.DoesNotContain(unwanted, loaded);
    }
}
