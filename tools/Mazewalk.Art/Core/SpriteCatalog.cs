/*
 * Gathers the sprites of the whole assembly by reflection and locates the folders they are written
 * to. DrawAll creates each concrete ISpriteSource, runs it and merges the results into one list,
 * so a new source needs no registration. The folder methods share one upward search for the
 * solution file.
 */
using System.Reflection;

namespace Mazewalk.Art.Core;

/// <summary>Every picture the generator draws, from every <see cref="ISpriteSource"/>, sorted by name.</summary>
public static class SpriteCatalog
{
    public static IReadOnlyList<Sprite> DrawAll()
    {
        var sprites = new List<Sprite>();
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        // Sources run in ordinal order of their full names, so a name clash is reported with the
        // same two types in the same order on each run.
        foreach (var type in typeof(SpriteCatalog).Assembly.GetTypes()
                     .Where(t => typeof(ISpriteSource).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
                     .OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var source = (ISpriteSource)Activator.CreateInstance(type)!;
            foreach (var sprite in source.Draw())
            {
                // A repeat within one source is refused too; the message then names that type
                // twice.
                if (owners.TryGetValue(sprite.Name, out var other))
                    throw new InvalidOperationException($"The picture '{sprite.Name}' is drawn by both {other} and {type.Name}.");
                owners[sprite.Name] = type.Name;
                sprites.Add(sprite);
            }
        }
        // Names are unique by now, so the unstable sort still gives one fixed order.
        sprites.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return sprites;
    }

    /// <summary>The repository's content/Sprites folder, found upwards from <paramref name="start"/>.</summary>
    public static string FindSpritesFolder(string start) => Path.Combine(FindContentFolder(start), "Sprites");

    /// <summary>The repository's content/Icon folder: the game's own icon.</summary>
    public static string FindIconFolder(string start) => Path.Combine(FindContentFolder(start), "Icon");

    private static string FindContentFolder(string start)
    {
        // The search begins at the start folder itself and ends when the root's Parent is null.
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException($"No Mazewalk.slnx above {start}: run the generator inside the repository or name the folder.");
    }
}
