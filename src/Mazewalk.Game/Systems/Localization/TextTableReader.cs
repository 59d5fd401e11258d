using System.Text;
namespace Mazewalk.Game.Systems.Localization;

/// <summary>
/// Cuts a text table into entries. Lines end at a line feed only (a line feed at the very end of
/// the file ends the last line and starts none), fields at a semicolon; nothing is trimmed; field
/// 1 is the key, fields 2 and 3 the Russian and English texts, further fields are ignored. A line
/// that breaks the format (not UTF-8, empty, fewer than three fields, a key seen before) is
/// reported once with its number and left out, so its key reads as missing.
/// </summary>
public static class TextTableReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static Dictionary<string, string[]> Read(byte[] bytes, string fileLabel, Action<string> reportBrokenLine)
    {
        var lines = new List<string?>();
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        while (start <= bytes.Length)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0) end = bytes.Length;
            if (end == bytes.Length && start == bytes.Length && lines.Count > 0) break;
            try { lines.Add(StrictUtf8.GetString(bytes, start, end - start)); }
            catch (DecoderFallbackException) { lines.Add(null); }
            start = end + 1;
        }
        return Read(lines, fileLabel, reportBrokenLine);
    }

    public static Dictionary<string, string[]> Read(string text, string fileLabel, Action<string> reportBrokenLine)
    {
        var lines = text.Split('\n').ToList();
        if (lines.Count > 1 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return Read(lines.Cast<string?>().ToList(), fileLabel, reportBrokenLine);
    }

    private static Dictionary<string, string[]> Read(List<string?> lines, string fileLabel, Action<string> reportBrokenLine)
    {
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (var i = 0; i < lines.Count; i++)
        {
            var number = i + 1;
            var line = lines[i];
            var fields = line?.Split(';') ?? Array.Empty<string>();
            string? problem = null;
            if (line == null) problem = "the text is not UTF-8";
            else if (line.Length == 0) problem = "the line is empty";
            else if (fields.Length < 3) problem = $"it has {fields.Length} field(s), a key and two texts are needed";
            else if (table.ContainsKey(fields[0])) problem = $"the key '{fields[0]}' is already used above";
            if (problem != null)
            {
                reportBrokenLine($"{fileLabel}, line {number}: {problem}; the line is left out");
                continue;
            }
            table.Add(fields[0], new[] { fields[1], fields[2] });
        }
        return table;
    }
}
