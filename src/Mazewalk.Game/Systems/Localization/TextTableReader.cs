namespace Mazewalk.Game.Systems.Localization;

/// <summary>
/// Cuts a text table into entries. Lines end at a line feed only, fields at a semicolon; nothing is
/// trimmed; field 1 is the key, fields 2 and 3 the Russian and English texts, further fields are
/// ignored. A line that breaks the format (empty, fewer than three fields, a key seen before) is
/// reported once with its number and left out, so its key reads as missing.
/// </summary>
public static class TextTableReader
{
    public static Dictionary<string, string[]> Read(string text, string fileLabel, Action<string> reportBrokenLine)
    {
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            var fields = lines[i].Split(';');
            string? problem = null;
            if (lines[i].Length == 0) problem = "the line is empty";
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
