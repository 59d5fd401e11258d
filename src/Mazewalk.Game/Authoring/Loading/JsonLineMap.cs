using System.Text;
using System.Text.Json;

namespace Mazewalk.Game.Authoring.Loading;

/// <summary>
/// The line on which each value of a JSON text starts, by JSON path ("$[3].Skills[0].Level"), so
/// that a check made after reading can still point its author at the right line.
/// </summary>
internal sealed class JsonLineMap
{
    private readonly Dictionary<string, int> lines = new();

    public JsonLineMap(byte[] utf8)
    {
        var lineStarts = new List<long> { 0 };
        for (var i = 0; i < utf8.Length; i++) if (utf8[i] == (byte)'\n') lineStarts.Add(i + 1);
        int LineOf(long offset)
        {
            var index = lineStarts.BinarySearch(offset);
            return (index >= 0 ? index : ~index - 1) + 1;
        }

        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var path = new List<string>();      // one entry per open container: "" for objects, index for arrays
        var counters = new List<int>();
        string? pendingProperty = null;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    pendingProperty = reader.GetString();
                    continue;
                }
                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    path.RemoveAt(path.Count - 1);
                    counters.RemoveAt(counters.Count - 1);
                    continue;
                }
                string here;
                if (pendingProperty != null) here = Join(path) + "." + pendingProperty;
                else if (counters.Count > 0 && counters[^1] >= 0) here = Join(path) + "[" + counters[^1]++ + "]";
                else here = "$";
                pendingProperty = null;
                lines.TryAdd(here, LineOf(reader.TokenStartIndex));
                if (reader.TokenType == JsonTokenType.StartObject) { path.Add(Suffix(here, path)); counters.Add(-1); }
                else if (reader.TokenType == JsonTokenType.StartArray) { path.Add(Suffix(here, path)); counters.Add(0); }
            }
        }
        catch (JsonException)
        {
            // A broken text is reported by the serializer with its own position.
        }
    }

    /// <summary>The line of the value at that path, or of its nearest enclosing value that is known.</summary>
    public int LineOf(string jsonPath)
    {
        var p = jsonPath;
        while (true)
        {
            if (lines.TryGetValue(p, out var line)) return line;
            var cut = Math.Max(p.LastIndexOf('.'), p.LastIndexOf('['));
            if (cut <= 0) return 1;
            p = p[..cut];
        }
    }

    private static string Join(List<string> path)
    {
        var sb = new StringBuilder();
        foreach (var part in path) sb.Append(part);
        return sb.Length == 0 ? "$" : sb.ToString();
    }

    // Paths are kept as the pieces added by each container, so that Join rebuilds them in full.
    private static string Suffix(string full, List<string> path) => path.Count == 0 ? full : full[Join(path).Length..];
}
