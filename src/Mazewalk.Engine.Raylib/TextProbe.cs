using System.Globalization;
using System.Numerics;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// For the window tests that measure how well texts read: with MAZEWALK_TEXT_PROBE set, each
/// screenshot is written with a list beside it (PATH.texts) of every run of text the frame drew,
/// its box in window pixels and its colour; set to "hidden", the frame draws no text at all, so the
/// same frame taken twice shows what stands behind each text. A run that a shade over the whole
/// window was drawn over afterwards (the screen under an open window) is marked "shaded": it is not
/// there to be read. Players never set it.
/// </summary>
public static class TextProbe
{
    public const string Variable = "MAZEWALK_TEXT_PROBE";

    private static readonly string? Mode = Environment.GetEnvironmentVariable(Variable);
    private static readonly List<string> runs = new();
    private static int shadedRuns;

    public static bool IsOn => !string.IsNullOrEmpty(Mode);
    public static bool HidesText => Mode == "hidden";

    internal static void BeginFrame()
    {
        runs.Clear();
        shadedRuns = 0;
    }

    /// <summary>A rectangle over the whole window: every run drawn so far lies under it.</summary>
    internal static void Shade() => shadedRuns = runs.Count;

    internal static void Add(string text, Vector2 topLeft, Vector2 size, Raylib_cs.Color color) =>
        runs.Add(string.Join('\t', new[] { topLeft.X, topLeft.Y, size.X, size.Y }.Select(v => v.ToString("0.#", CultureInfo.InvariantCulture)))
                 + $"\t{color.R}\t{color.G}\t{color.B}\t{color.A}\t{text.Replace('\t', ' ').Replace('\n', ' ')}");

    internal static void WriteBeside(string screenshot)
    {
        if (IsOn) File.WriteAllLines(screenshot + ".texts", runs.Select((run, i) => (i < shadedRuns ? "shaded" : "open") + "\t" + run));
    }
}
