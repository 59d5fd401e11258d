using System.Diagnostics;
using System.Text.Json;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Runs;

/// <summary>
/// Plays many games. Each game keeps its state in its own host, so games can run side by side on
/// threads of one process (<see cref="RunOnThreads"/>), every thread taking the next game not yet
/// begun. The autoplay command still starts worker processes of the executable by default
/// (<see cref="RunInWorkers"/>), each playing its share of the games and writing one JSON line per
/// game on its standard output: with the runtime's workstation collector, fifteen threads that
/// allocate as a game does wait on each other's collections, and the processes measure faster.
/// </summary>
public static class AutoplayRunner
{
    /// <summary>The start of a line that carries a game's record.</summary>
    public const string RecordPrefix = "GAME ";

    /// <summary>Plays the games here, one after another.</summary>
    public static List<GameRecord> RunHere(IEnumerable<AutoplayJob> jobs, string? contentDir = null, Action<GameRecord>? played = null)
    {
        var records = new List<GameRecord>();
        foreach (var job in jobs)
        {
            var record = AutoplayGame.Play(job.Seed, job.Player, contentDir);
            records.Add(record);
            played?.Invoke(record);
        }
        return records;
    }

    /// <summary>
    /// Plays the jobs on <paramref name="threads"/> threads of this process, each game in a state of
    /// its own; the records come back in the order of the jobs' seeds and players.
    /// A game that throws is a crashed record already, so only a fault of the runner itself ends the run.
    /// </summary>
    public static List<GameRecord> RunOnThreads(IReadOnlyList<AutoplayJob> jobs, int threads, string? contentDir = null, Action<GameRecord>? played = null)
    {
        threads = Math.Clamp(threads, 1, Math.Max(1, jobs.Count));
        var records = new GameRecord[jobs.Count];
        var next = -1;
        var failures = new List<Exception>();
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread([NotCompiledAhead] () =>
        {
            try
            {
                for (var i = Interlocked.Increment(ref next); i < jobs.Count; i = Interlocked.Increment(ref next))
                {
                    records[i] = AutoplayGame.Play(jobs[i].Seed, jobs[i].Player, contentDir);
                    played?.Invoke(records[i]);
                }
            }
            catch (Exception e)
            {
                lock (failures) failures.Add(e);
            }
        }) { IsBackground = true, Name = "autoplay" }).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());
        if (failures.Count > 0) throw new AggregateException("the autoplay run failed", failures);
        return records.OrderBy(r => r.Seed).ThenBy(r => r.Player).ToList();
    }

    /// <summary>The line that carries a game's record (--records writes one per game).</summary>
    public static string ToLine(GameRecord record) => RecordPrefix + JsonSerializer.Serialize(record, GameRecordJsonContext.Default.GameRecord);

    /// <summary>The share of the jobs that worker <paramref name="index"/> of <paramref name="count"/> plays.</summary>
    public static IEnumerable<AutoplayJob> ShareOf(IReadOnlyList<AutoplayJob> jobs, int index, int count) =>
        jobs.Where((_, i) => i % count == index);

    /// <summary>
    /// Plays the jobs in <paramref name="workers"/> processes started as <paramref name="command"/> with
    /// <paramref name="arguments"/> plus "--autoplay-worker K/W"; each must write <see cref="ToLine"/> per game.
    /// </summary>
    public static List<GameRecord> RunInWorkers(string command, IReadOnlyList<string> arguments, int jobCount, int workers, Action<GameRecord>? played = null)
    {
        workers = Math.Clamp(workers, 1, Math.Max(1, jobCount));
        var records = new List<GameRecord>();
        var failures = new List<string>();
        // Only the autoplay command starts workers: a player's launch does not compile this ahead.
        var threads = Enumerable.Range(0, workers).Select(k => new Thread([NotCompiledAhead] () =>
        {
            var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            start.ArgumentList.Add("--autoplay-worker");
            start.ArgumentList.Add($"{k}/{workers}");
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            string? line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                if (!line.StartsWith(RecordPrefix, StringComparison.Ordinal)) continue;
                var record = JsonSerializer.Deserialize(line[RecordPrefix.Length..], GameRecordJsonContext.Default.GameRecord)!;
                lock (records) records.Add(record);
                played?.Invoke(record);
            }
            process.WaitForExit();
            if (process.ExitCode != 0)
                lock (failures) failures.Add($"worker {k}/{workers} ended with code {process.ExitCode}: {errors.Result.Trim()}");
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (failures.Count > 0) throw new InvalidOperationException(string.Join("\n", failures));
        return records.OrderBy(r => r.Seed).ThenBy(r => r.Player).ToList();
    }
}
