using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Pictures as GPU textures, loaded from their PNG file on first use and kept for the run, except
/// that a big picture (a room's full-screen background) not drawn for a while is let go, so the
/// rooms walked through do not pile up in memory; it is read again if it comes back.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>A texture of at least this many bytes is let go when unused (a 1080 × 1920 picture is 8 MB).</summary>
    public const long BigTextureBytes = 4L << 20;
    /// <summary>Drawn frames without a big texture before it is let go.</summary>
    public const int UnusedFramesBeforeRelease = 300;

    private sealed class Entry(Texture2D? texture)
    {
        public Texture2D? Texture { get; } = texture;
        public long LastUsed { get; set; }
        public bool IsBig => Texture is { } t && (long)t.Width * t.Height * 4 >= BigTextureBytes;
    }

    private readonly Dictionary<string, Entry> textures = new(StringComparer.Ordinal);
    private readonly List<string> released = new();
    private long frame;

    /// <summary>How many textures are loaded now.</summary>
    public int LoadedCount => textures.Count(e => e.Value.Texture != null);

    /// <summary>The texture of the sprite's file, or null (reported once) when the file cannot be read.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.Path == null) return null;
        if (textures.TryGetValue(sprite.Path, out var known))
        {
            known.LastUsed = frame;
            return known.Texture;
        }
        Texture2D? result = null;
        var texture = RL.LoadTexture(sprite.Path);
        if (RL.IsTextureValid(texture))
        {
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            result = texture;
        }
        else DebugConsole.LogError($"Picture {sprite.Path} could not be read; '{sprite.Name}' is not drawn.");
        textures[sprite.Path] = new Entry(result) { LastUsed = frame };
        return result;
    }

    /// <summary>Called once per drawn frame: every second or so, big textures unused for a while are let go.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var (path, entry) in textures)
            if (entry.IsBig && frame - entry.LastUsed >= UnusedFramesBeforeRelease) released.Add(path);
        foreach (var path in released)
        {
            RL.UnloadTexture(textures[path].Texture!.Value);
            textures.Remove(path);
        }
        released.Clear();
    }

    public void Dispose()
    {
        foreach (var e in textures.Values) if (e.Texture is { } texture) RL.UnloadTexture(texture);
        textures.Clear();
    }
}
