/*
 * Turns a picture name into a Sprite holding its path and pixel size, without decoding the image.
 * Get looks in the current game's cache, then vets the name, then has TryReadPngSize read the
 * file's header. Failures are cached too, as sprites with a null path, so a file added later stays
 * unseen until ClearCache.
 */
using System.Buffers.Binary;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Rendering;

/// <summary>Finds pictures by name under the content folder; each name is read once per game (whose content folder it is).</summary>
public static class Sprites
{
    private sealed class Cache : Dictionary<string, Sprite>;

    private static Dictionary<string, Sprite> cache => GameState.Current.Get<Cache>();

    /// <summary>The sprite of that name, or null (with one console line per name) when no file has it.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var cache = Sprites.cache;
        if (cache.TryGetValue(name, out var known)) return known.Exists ? known : null;
        // Path.Combine would drop the sprites folder for a rooted name, and ".." could climb out
        // of it; a subfolder name such as "ui/play" passes.
        if (name.Contains("..") || System.IO.Path.IsPathRooted(name))
        {
            DebugConsole.LogError($"Sprite name '{name}' is not a plain name.");
            cache[name] = new Sprite(name, Vector2.Zero, null);
            return null;
        }
        var path = System.IO.Path.Combine(ContentPaths.Sprites, name + ".png");
        Sprite sprite;
        if (File.Exists(path) && TryReadPngSize(path, out var size)) sprite = new Sprite(name, size, path);
        else
        {
            if (File.Exists(path)) DebugConsole.LogError($"Sprite '{name}' could not be read: {path} is not a PNG picture.");
            else DebugConsole.LogWarning($"Sprite '{name}' not found at {path}.");
            sprite = new Sprite(name, Vector2.Zero, null);
        }
        cache[name] = sprite;
        return sprite.Exists ? sprite : null;
    }

    /// <summary>
    /// The next Get of a name builds a new Sprite with a new Id, which RetainedFrames treats as a
    /// changed picture.
    /// </summary>
    public static void ClearCache() => cache.Clear();

    private static bool TryReadPngSize(string path, out Vector2 size)
    {
        size = Vector2.Zero;
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var f = File.OpenRead(path);
            if (f.Read(header) < 24) return false;
            if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return false;
            // PNG stores width at byte 16 and height at byte 20, high byte first: 00 00 01 00 is
            // 256.
            var w = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
            var h = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
            size = new Vector2(w, h);
            // Read as signed, a size above int.MaxValue turns negative and is refused like zero.
            return w > 0 && h > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
