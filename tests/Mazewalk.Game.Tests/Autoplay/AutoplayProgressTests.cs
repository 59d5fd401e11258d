/*
 * Drives AutoplayProgress with a clock held in a local variable, which the progress reads through
 * a delegate, so rates, times left and the one-minute spacing come out exact without waiting.
 */
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>What an autoplay run says while it plays: a line rewritten per game on a terminal, a plain line a minute elsewhere.</summary>
public class AutoplayProgressTests
{
    [Fact]
    public void On_a_terminal_every_game_rewrites_the_line_with_the_rate_and_the_time_left()
    {
        var now = TimeSpan.Zero;
        var output = new StringWriter();
        var progress = new AutoplayProgress(100, output, isTerminal: true, () => now);

        now = TimeSpan.FromSeconds(10);
        progress.Played();
        now = TimeSpan.FromSeconds(20);
        progress.Played();
        progress.Finish();

        // After one game in 10 seconds, 99 remain at 10 seconds each: 990 seconds, or 16:30. After
        // two in 20 seconds, 98 remain: 16:20.
        Assert.Equal("\rMazewalk: autoplay 1/100 games, 0.1 games/s, 16:30 left   " +
            "\rMazewalk: autoplay 2/100 games, 0.1 games/s, 16:20 left   " + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void Into_a_file_a_plain_line_comes_once_a_minute_and_at_the_end()
    {
        var now = TimeSpan.Zero;
        var output = new StringWriter();
        var progress = new AutoplayProgress(400, output, isTerminal: false, () => now);

        // The first line comes at 61 seconds with three games played. At 119 only 58 seconds have
        // passed since then, so the next waits for 125.
        foreach (var seconds in new[] { 30, 59, 61, 90, 119, 125 })
        {
            now = TimeSpan.FromSeconds(seconds);
            progress.Played();
        }
        now = TimeSpan.FromSeconds(200);
        progress.Finish();

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The time left is elapsed time / games played * games remaining: 61 / 3 * 397 is about
        // 8072 seconds, or 2:14:32. Finish recomputes it at 200 seconds with the same six games,
        // so the rate drops.
        Assert.Equal(new[]
        {
            "Mazewalk: autoplay 3/400 games, 0.05 games/s, 2:14:32 left",
            "Mazewalk: autoplay 6/400 games, 0.05 games/s, 2:16:48 left",
            "Mazewalk: autoplay 6/400 games, 0.03 games/s, 3:38:53 left",
        }, lines);
        Assert.DoesNotContain("\r", output.ToString());
    }
}
