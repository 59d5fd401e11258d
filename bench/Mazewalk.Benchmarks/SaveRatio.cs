using System.Diagnostics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Benchmarks;

/// <summary>
/// "save-ratio [PAIRS]": the game's save and load against a plain write (with a flush) and a plain
/// read of the same bytes, taken in alternation, pair after pair, at 10 to 10,000 rooms. A virtual
/// disk's flushes drift by a millisecond from one second to the next, more than a small save costs;
/// <see cref="SaveBenchmarks"/> runs each method in a block of its own, so its ratios at the small
/// sizes swing with that drift. Here both sides of every pair meet the same disk, and the medians
/// of the pairs are compared. The save's time is the game thread's: the folder's flush, which runs
/// on a worker thread, is waited for after it, outside the timing.
/// </summary>
public static class SaveRatio
{
    private static readonly int[] Sizes = { 10, 100, 1000, 10000 };

    public static int Run(string[] args)
    {
        var pairs = args.Length > 1 ? int.Parse(args[1]) : 200;
        Console.WriteLine($"{"rooms",6} {"bytes",9} {"save ms",8} {"plain ms",9} {"ratio",6}   {"load ms",8} {"read ms",8} {"ratio",6}   ({pairs} pairs each, medians)");
        foreach (var rooms in Sizes) Measure(rooms, pairs);
        return 0;
    }

    private static void Measure(int rooms, int pairs)
    {
        using var game = BenchGame.Launch(new HeadlessHost(), rooms);
        game.RunUntil(() => game.ActionsReady, "the room actions", maxSeconds: 120);
        LoadSaveManager.SaveGame();
        var bytes = File.ReadAllBytes(game.SavePath);
        var plainPath = Path.Combine(game.DataDir, "plain.json");
        void PlainWrite()
        {
            using var stream = new FileStream(plainPath, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        var save = new double[pairs];
        var plain = new double[pairs];
        var load = new double[pairs];
        var read = new double[pairs];
        for (var i = -10; i < pairs; i++)
        {
            // The first pairs only warm up the code and the disk's caches.
            var s = Time(LoadSaveManager.SaveGame);
            // The save's folder flush goes on after it on a worker thread; in play the next save is
            // seconds away, so the plain write is not made to share the disk with it.
            SaveFile.WaitForFolderFlushes(TimeSpan.FromSeconds(5));
            var p = Time(PlainWrite);
            var (l, r) = (Time(LoadSaveManager.LoadData), Time(() => File.ReadAllBytes(game.SavePath)));
            if (i < 0) continue;
            (save[i], plain[i], load[i], read[i]) = (s, p, l, r);
        }
        double Median(double[] values) { Array.Sort(values); return values[values.Length / 2]; }
        var (sm, pm, lm, rm) = (Median(save), Median(plain), Median(load), Median(read));
        Console.WriteLine($"{rooms,6} {bytes.Length,9} {sm,8:F3} {pm,9:F3} {sm / pm,6:F2}   {lm,8:F3} {rm,8:F3} {lm / rm,6:F2}");
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
