using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// The debug console: standard error (colour mark-up as terminal colours on a terminal, stripped
/// otherwise), also kept in memory so tests can read it. Each game has its own kept lines and
/// switches (<see cref="GameState"/>); standard error is the process's.
/// </summary>
public static class DebugConsole
{
    private sealed class Kept
    {
        public readonly LineRing Lines = new();
        public bool EchoToStandardError = true;
        public bool EchoInfo;
        public int MaxLines = 5000;
    }

    private static Kept Game => GameState.Current.Get<Kept>();
    private static LineRing lines => Game.Lines;
    private static readonly bool isTerminal = !Console.IsErrorRedirected;

    public static IReadOnlyList<ConsoleLine> Lines => lines;
    /// <summary>Set false in tests that do not want standard error output.</summary>
    public static bool EchoToStandardError { get => Game.EchoToStandardError; set => Game.EchoToStandardError = value; }
    /// <summary>
    /// Plain debug lines reach standard error only when this is set (the --verbose option); warnings
    /// and errors always do. Every line is kept in memory either way.
    /// </summary>
    public static bool EchoInfo { get => Game.EchoInfo; set => Game.EchoInfo = value; }
    /// <summary>Lines kept in memory; the oldest go first.</summary>
    public static int MaxLines { get => Game.MaxLines; set => Game.MaxLines = value; }

    public static void Log(string message) => Write(ConsoleLevel.Info, message);
    public static void LogWarning(string message) => Write(ConsoleLevel.Warning, message);
    public static void LogError(string message) => Write(ConsoleLevel.Error, message);
    /// <summary>A line for whoever reads the kept lines (tests, the on-screen log), not for standard error: one per room loaded, say.</summary>
    public static void Trace(string message) => Write(ConsoleLevel.Trace, message);

    public static void Clear()
    {
        lock (lines) lines.Clear();
    }

    public static bool Contains(string fragment) => lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    public static int Count(string fragment) => lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    private static void Write(ConsoleLevel level, string message)
    {
        // The worker thread that makes the font's glyphs at launch may pass on raylib's warnings.
        var game = Game;
        lock (game.Lines) game.Lines.Add(new ConsoleLine(level, message), game.MaxLines);
        if (!game.EchoToStandardError || level == ConsoleLevel.Trace || (level == ConsoleLevel.Info && !game.EchoInfo)) return;
        var prefix = level switch { ConsoleLevel.Warning => "[warn] ", ConsoleLevel.Error => "[error] ", _ => "" };
        var text = isTerminal ? RichText.ToAnsi(message) : RichText.Strip(message);
        try { Console.Error.WriteLine(prefix + text); } catch (IOException) { }
    }

    // The kept lines: the newest MaxLines, the oldest dropped in constant time.
    private sealed class LineRing : IReadOnlyList<ConsoleLine>
    {
        private ConsoleLine[] items = new ConsoleLine[64];
        private int start;

        public int Count { get; private set; }

        public ConsoleLine this[int index] =>
            (uint)index < (uint)Count ? items[(start + index) % items.Length] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Add(ConsoleLine line, int max)
        {
            max = Math.Max(1, max);
            while (Count > max - 1 && Count > 0) { start = (start + 1) % items.Length; Count--; }
            if (Count == items.Length && items.Length < max) Grow(Math.Min(max, items.Length * 2));
            if (Count == items.Length) { start = (start + 1) % items.Length; Count--; }
            items[(start + Count) % items.Length] = line;
            Count++;
        }

        public void Clear()
        {
            start = 0;
            Count = 0;
            Array.Clear(items);
        }

        private void Grow(int size)
        {
            var bigger = new ConsoleLine[size];
            for (var i = 0; i < Count; i++) bigger[i] = items[(start + i) % items.Length];
            items = bigger;
            start = 0;
        }

        public IEnumerator<ConsoleLine> GetEnumerator()
        {
            for (var i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
