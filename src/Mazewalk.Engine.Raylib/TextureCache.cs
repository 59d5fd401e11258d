using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>Pictures as GPU textures, loaded from their PNG file on first use and kept for the run.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>The texture of the sprite's file, or null (reported once) when the file cannot be read.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.Path == null) return null;
        if (textures.TryGetValue(sprite.Path, out var known)) return known;
        Texture2D? result = null;
        var texture = RL.LoadTexture(sprite.Path);
        if (RL.IsTextureValid(texture))
        {
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            result = texture;
        }
        else DebugConsole.LogError($"Picture {sprite.Path} could not be read; '{sprite.Name}' is not drawn.");
        textures[sprite.Path] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) if (t is { } texture) RL.UnloadTexture(texture);
        textures.Clear();
    }
}
