using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Pictures as GPU textures, loaded from their PNG file in the frame that first draws them and kept
/// for the run, except that a big picture (a room's full-screen background, the bag's sheet) not
/// drawn for a while is let go, so the rooms walked through and the windows closed do not pile up
/// in memory; it is read again in the frame it comes back. The software renderer keeps textures in
/// ordinary memory, and reading a picture leaves its decoded copy behind in the C heap: once a
/// second, after pictures came or went, those freed pages are handed back to the system.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>A texture of at least this many bytes is let go when unused (a 1080 × 1920 picture is 8 MB).</summary>
    public const long BigTextureBytes = 4L << 20;
    /// <summary>Frames (drawn or kept) without a big texture before it is let go.</summary>
    public const int UnusedFramesBeforeRelease = 300;
    /// <summary>Frames between two looks for unused textures.</summary>
    public const int CheckEveryFrames = 60;

    private sealed class Entry(Texture2D? texture)
    {
        public Texture2D? Texture { get; } = texture;
        public long LastUsed { get; set; }
        public bool Released { get; set; }
        public bool IsBig => Texture is { } t && (long)t.Width * t.Height * 4 >= BigTextureBytes;
    }

    private readonly Dictionary<string, Entry> textures = new(StringComparer.Ordinal);
    // Every frame draws the same few hundred sprites: found by their number, their paths are not hashed again.
    private Entry?[] bySprite = new Entry?[256];
    private readonly List<string> released = new();
    private readonly Func<string, Texture2D?> load;
    private readonly Action<Texture2D> unload;
    private readonly Action trim;
    private long frame;
    private long lastDrawn = -1;
    private bool changedSinceTrim;

    /// <summary>Textures read by raylib from the picture files.</summary>
    public TextureCache() : this(LoadFromFile, RL.UnloadTexture, NativeHeap.Trim) { }

    /// <summary>A cache over other loading, unloading and heap trimming (the tests count them).</summary>
    public TextureCache(Func<string, Texture2D?> load, Action<Texture2D> unload, Action trim)
    {
        this.load = load;
        this.unload = unload;
        this.trim = trim;
    }

    /// <summary>How many textures are loaded now.</summary>
    public int LoadedCount => textures.Count(e => e.Value.Texture != null);

    /// <summary>Whether the picture of that file is loaded now.</summary>
    public bool IsLoaded(string path) => textures.TryGetValue(path, out var e) && e.Texture != null;

    /// <summary>The texture of the sprite's file, or null (reported once) when the file cannot be read.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.Path == null) return null;
        if (sprite.Id < bySprite.Length && bySprite[sprite.Id] is { Released: false } seen)
        {
            seen.LastUsed = frame;
            return seen.Texture;
        }
        if (!textures.TryGetValue(sprite.Path, out var known))
        {
            var result = load(sprite.Path);
            if (result == null) DebugConsole.LogError($"Picture {sprite.Path} could not be read; '{sprite.Name}' is not drawn.");
            else changedSinceTrim = true;
            textures[sprite.Path] = known = new Entry(result);
        }
        known.LastUsed = frame;
        if (sprite.Id >= bySprite.Length) Array.Resize(ref bySprite, Math.Max(sprite.Id + 1, bySprite.Length * 2));
        bySprite[sprite.Id] = known;
        return known.Texture;
    }

    /// <summary>
    /// Called at the end of every frame, drawn or kept (a still screen whose last picture stays in the
    /// window: what that picture showed is still in use). Every second or so, big textures unused for a
    /// while are let go and the C heap is trimmed.
    /// </summary>
    public void EndFrame(bool drawn = true)
    {
        if (drawn) lastDrawn = frame;
        frame++;
        if (frame % CheckEveryFrames != 0) return;
        foreach (var (path, entry) in textures)
            if (entry.IsBig && entry.LastUsed != lastDrawn && frame - entry.LastUsed >= UnusedFramesBeforeRelease) released.Add(path);
        foreach (var path in released)
        {
            var entry = textures[path];
            unload(entry.Texture!.Value);
            entry.Released = true;
            textures.Remove(path);
            DebugConsole.Log($"Picture {path} let go: not shown for {UnusedFramesBeforeRelease} frames.");
            changedSinceTrim = true;
        }
        released.Clear();
        if (!changedSinceTrim) return;
        changedSinceTrim = false;
        trim();
    }

    public void Dispose()
    {
        foreach (var e in textures.Values) if (e.Texture is { } texture) unload(texture);
        textures.Clear();
        Array.Clear(bySprite);
    }

    private static Texture2D? LoadFromFile(string path)
    {
        var texture = RL.LoadTexture(path);
        if (!RL.IsTextureValid(texture)) return null;
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
