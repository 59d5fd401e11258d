/*
 * Plays the same jobs first in sequence and then on four threads, compares the records as text
 * lines, and checks that the caller's own host and random state came through both runs unchanged.
 */
using Mazewalk.Autoplay.Runs;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>Games played on threads of one process come out record for record as when they are played one after another.</summary>
public sealed class AutoplayThreadsTests
{
    [Fact]
    public void Games_on_threads_give_the_records_of_games_played_one_by_one_and_leave_the_callers_game_alone()
    {
        var host = new HeadlessHost();
        DataFolder.Path = Directory.CreateTempSubdirectory("mazewalk-threads-").FullName;
        // A seed the jobs don't use, with no number drawn from it: a run that reseeded or drew
        // from the caller's generator would show in Seed or Draws below.
        GameRandom.SetSeed(77);
        var jobs = AutoplayJob.For(3, 2);

        var oneByOne = AutoplayRunner.RunHere(jobs, TestGame.GameContentDir).Select(AutoplayRunner.ToLine).ToList();
        var played = 0;
        // The callback may run on several threads at once, hence the interlocked count.
        var onThreads = AutoplayRunner.RunOnThreads(jobs, threads: 4, TestGame.GameContentDir, _ => Interlocked.Increment(ref played)).Select(AutoplayRunner.ToLine).ToList();

        Assert.Equal(jobs.Count, played);
        // Sorted on both sides, because games on threads may finish in any order.
        Assert.Equal(oneByOne.OrderBy(l => l, StringComparer.Ordinal), onThreads.OrderBy(l => l, StringComparer.Ordinal));
        Assert.Same(host, GameHost.Current);
        Assert.Equal(77, GameRandom.Seed);
        Assert.Equal(0, GameRandom.Draws);
        Directory.Delete(DataFolder.Path, recursive: true);
    }
}
