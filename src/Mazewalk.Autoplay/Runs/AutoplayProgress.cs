using System.Globalization;

namespace Mazewalk.Autoplay.Runs;

/// <summary>
/// Says how far an autoplay run has got: on a terminal one line rewritten after every game (games
/// done of all, games a second, time left); into a file or a pipe a plain line once a minute, and at the end.
/// </summary>
public sealed class AutoplayProgress
{
    public static readonly TimeSpan PlainEvery = TimeSpan.FromMinutes(1);

    private readonly int total;
    private readonly TextWriter output;
    private readonly bool isTerminal;
    private readonly Func<TimeSpan> elapsed;
    private readonly object gate = new();
    private int done;
    private TimeSpan lastPlain;

    public AutoplayProgress(int total, TextWriter output, bool isTerminal, Func<TimeSpan> elapsed)
    {
        this.total = total;
        this.output = output;
        this.isTerminal = isTerminal;
        this.elapsed = elapsed;
    }

    /// <summary>One more game played (from any worker's thread).</summary>
    public void Played()
    {
        lock (gate)
        {
            done++;
            var now = elapsed();
            if (isTerminal) output.Write("\r" + Line(done, total, now) + "   ");
            else if (now - lastPlain >= PlainEvery)
            {
                lastPlain = now;
                output.WriteLine(Line(done, total, now));
            }
        }
    }

    /// <summary>The run is over: the last figures stand on a line of their own.</summary>
    public void Finish()
    {
        lock (gate)
        {
            if (isTerminal) output.WriteLine();
            else output.WriteLine(Line(done, total, elapsed()));
        }
    }

    public static string Line(int done, int total, TimeSpan elapsed)
    {
        var rate = elapsed.TotalSeconds > 0 ? done / elapsed.TotalSeconds : 0;
        var left = rate > 0 ? TimeSpan.FromSeconds((total - done) / rate) : (TimeSpan?)null;
        return string.Create(CultureInfo.InvariantCulture,
            $"Mazewalk: autoplay {done}/{total} games, {rate:0.0#} games/s, {(left is { } l ? Clock(l) : "?")} left");
    }

    private static string Clock(TimeSpan t) => t.TotalHours >= 1
        ? string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours}:{t.Minutes:D2}:{t.Seconds:D2}")
        : string.Create(CultureInfo.InvariantCulture, $"{t.Minutes}:{t.Seconds:D2}");
}
