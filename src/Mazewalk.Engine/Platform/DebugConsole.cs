using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// The debug console: standard error (colour mark-up as terminal colours on a terminal, stripped
/// otherwise), also kept in memory so tests can read it.
/// </summary>
public static class DebugConsole
{
    private static readonly List<ConsoleLine> lines = new();
    private static readonly bool isTerminal = !Console.IsErrorRedirected;

    public static IReadOnlyList<ConsoleLine> Lines => lines;
    /// <summary>Set false in tests that do not want standard error output.</summary>
    public static bool EchoToStandardError { get; set; } = true;
    /// <summary>
    /// Plain debug lines reach standard error only when this is set (the --verbose option); warnings
    /// and errors always do. Every line is kept in memory either way.
    /// </summary>
    public static bool EchoInfo { get; set; }
    /// <summary>Lines kept in memory; the oldest go first.</summary>
    public static int MaxLines { get; set; } = 5000;

    public static void Log(string message) => Write(ConsoleLevel.Info, message);
    public static void LogWarning(string message) => Write(ConsoleLevel.Warning, message);
    public static void LogError(string message) => Write(ConsoleLevel.Error, message);

    public static void Clear() => lines.Clear();

    public static bool Contains(string fragment) => lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    public static int Count(string fragment) => lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    private static void Write(ConsoleLevel level, string message)
    {
        lines.Add(new ConsoleLine(level, message));
        if (lines.Count > MaxLines) lines.RemoveRange(0, lines.Count - MaxLines);
        if (!EchoToStandardError || (level == ConsoleLevel.Info && !EchoInfo)) return;
        var prefix = level switch { ConsoleLevel.Warning => "[warn] ", ConsoleLevel.Error => "[error] ", _ => "" };
        var text = isTerminal ? RichText.ToAnsi(message) : RichText.Strip(message);
        try { Console.Error.WriteLine(prefix + text); } catch (IOException) { }
    }
}
