using System.Text.Json;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Runs;

/// <summary>
/// Plays many games. Each game keeps its state in its own host, so games run side by side on
/// threads of one process (<see cref="RunOnThreads"/>), every thread taking the next game not yet
/// begun; a game's record can be written as one JSON line (<see cref="ToLine"/>).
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
}
