/*
 * Splits marked-up text into runs of a single colour, using a stack of the colours still open.
 * Parse does the scanning, while Strip and ToAnsi only walk its runs, so all three agree on what
 * counts as a tag. An unclosed tag colours everything up to the end of the text. No state is kept
 * between calls.
 */
using System.Text;
using Mazewalk.Engine.Core;

namespace Mazewalk.Engine.Widgets;

/// <summary>
/// The colour mark-up of labels and the console: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> or a named
/// colour, nestable. A tag that is not understood stays in the text as it is.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        stack.Push(baseColor);
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var color, out var len))
                {
                    // Pending text must go out before the stack changes, because Flush colours it
                    // with the top entry.
                    Flush();
                    // Alpha is scaled by the base colour, not by the enclosing tag: tag alpha 1
                    // over base alpha 0.5 gives 0.5.
                    stack.Push(color.WithAlpha(color.A * baseColor.A));
                    i += len;
                    continue;
                }
                // The count check keeps the base colour on the stack for Peek; a surplus closing
                // tag stays as text.
                if (string.CompareOrdinal(text, i, "</color>", 0, 8) == 0 && stack.Count > 1)
                {
                    Flush();
                    stack.Pop();
                    i += 8;
                    continue;
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), stack.Peek()));
            sb.Clear();
        }
    }

    /// <summary>The text without the colour tags that <see cref="Parse"/> understands.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text, Color.White)) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>The text with colour tags turned into terminal colour codes.</summary>
    public static string ToAnsi(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text, Color.White))
        {
            if (r.Color == Color.White) sb.Append(r.Text);
            else
            {
                // The casts truncate, so 0.5 becomes 127; alpha is dropped.
                var (cr, cg, cb) = ((int)(r.Color.R * 255), (int)(r.Color.G * 255), (int)(r.Color.B * 255));
                sb.Append($"\u001b[38;2;{cr};{cg};{cb}m").Append(r.Text).Append("\u001b[0m");
            }
        }
        return sb.ToString();
    }

    private static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = Color.White;
        length = 0;
        const string open = "<color=";
        if (string.CompareOrdinal(text, at, open, 0, open.Length) != 0) return false;
        var end = text.IndexOf('>', at + open.Length);
        if (end < 0) return false;
        var value = text.Substring(at + open.Length, end - at - open.Length).Trim('"', '\'');
        if (!Color.TryParse(value, out color)) return false;
        // Length covers both brackets: "<color=red>" at 0 has end 10, so 11 characters are
        // skipped.
        length = end - at + 1;
        return true;
    }
}
