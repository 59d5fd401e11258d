using System.Diagnostics;
using System.Globalization;
using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// Named moments of the launch, in seconds since the process started (the runtime's own start
/// included), so the way to the first game frame can be measured where the player launches the game.
/// Any thread may mark; marking costs a clock read. The marks are the running game's launch
/// (<see cref="GameState"/>); the clock is the process's.
/// </summary>
public static class StartupTimeline
{
    private sealed class Marked : List<(string What, double Seconds)>;

    // The list is its own lock: a worker thread of the launch marks too.
    private static List<(string What, double Seconds)> marks => GameState.Current.Get<Marked>();
    private static readonly double processAgeAtFirstUse = ProcessAge();
    private static readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>Seconds since the process started.</summary>
    public static double Now => processAgeAtFirstUse + clock.Elapsed.TotalSeconds;

    /// <summary>Records the moment; the first mark of a name is kept, later ones are ignored.</summary>
    public static void Mark(string what)
    {
        var now = Now;
        var marks = StartupTimeline.marks;
        lock (marks)
            if (!marks.Exists(m => m.What == what)) marks.Add((what, now));
    }

    /// <summary>The moment of a mark, or null when it has not happened.</summary>
    public static double? At(string what)
    {
        var marks = StartupTimeline.marks;
        lock (marks)
            foreach (var m in marks)
                if (m.What == what) return m.Seconds;
        return null;
    }

    /// <summary>The marks in the order they happened.</summary>
    public static IReadOnlyList<(string What, double Seconds)> Marks
    {
        get
        {
            var marks = StartupTimeline.marks;
            lock (marks) return marks.OrderBy(m => m.Seconds).ToList();
        }
    }

    /// <summary>One line of the marks so far: "main 0.06 s, window open 0.41 s, …".</summary>
    public static string Describe() =>
        string.Join(", ", Marks.Select(m => $"{m.What} {m.Seconds.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)} s"));

    /// <summary>Forgets every mark (tests).</summary>
    public static void Clear()
    {
        var marks = StartupTimeline.marks;
        lock (marks) marks.Clear();
    }

    // On Linux read from /proc, as Process would, without keeping Process's code resident for the run.
    private static double ProcessAge() => OperatingSystem.IsLinux() && LinuxProcessAge() is { } age ? age : ProcessAgeThroughProcess();

    /// <summary>Seconds since the process started, from its start in clock ticks after boot and the system's uptime; null when /proc says otherwise.</summary>
    public static double? LinuxProcessAge(string stat, string uptime)
    {
        // The command name in parentheses may hold spaces; the fields after it start with the state (field 3).
        var fields = stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        const int StartTimeField = 22 - 3;
        // /proc counts in USER_HZ, a hundred a second on every Linux.
        const double TicksPerSecond = 100;
        var up = uptime.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length <= StartTimeField || up.Length == 0
            || !long.TryParse(fields[StartTimeField], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)
            || !double.TryParse(up[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var upSeconds))
            return null;
        return Math.Max(0, upSeconds - startTicks / TicksPerSecond);
    }

    private static double? LinuxProcessAge()
    {
        try { return LinuxProcessAge(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    [NotCompiledAhead, System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static double ProcessAgeThroughProcess()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return Math.Max(0, (DateTime.Now - self.StartTime).TotalSeconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
