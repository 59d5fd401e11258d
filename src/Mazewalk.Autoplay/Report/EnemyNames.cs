/*
 * Builds a map from enemy id to name out of a semicolon-separated text file; a missing file gives
 * an empty map, with which AutoplayReport shows bare ids.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Report;

/// <summary>The enemies' English names from the game's text table, for the report.</summary>
public static class EnemyNames
{
    public static Dictionary<int, string> Read()
    {
        var names = new Dictionary<int, string>();
        var path = Path.Combine(ContentPaths.Localization, "Enemies.txt");
        if (!File.Exists(path)) return names;
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(';');
            if (parts.Length < 3 || !parts[0].EndsWith("_name", StringComparison.Ordinal)) continue;
            // "7_name;x;Rat" stores "Rat" under 7; a key without a whole number is skipped, and a
            // repeated id keeps the last name.
            if (int.TryParse(parts[0][..^"_name".Length], out var id)) names[id] = parts[2].Trim();
        }
        return names;
    }
}
