using System.Numerics;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The game's font, loaded once at a large size with every character the texts use and drawn scaled
/// down, so text stays sharp at any window size. Measures text the way it is drawn.
/// </summary>
public sealed class GameFont : ITextMeasurer, IDisposable
{
    /// <summary>Glyph size in the atlas; text is drawn smaller than this, hardly ever larger.</summary>
    public const int LoadSize = 112;
    public const string RegularFile = "DejaVuSans.ttf";

    private readonly bool owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        Glyphs = new GlyphTable(font);
    }

    public Font Font { get; }
    /// <summary>The font's glyphs by code point; text is measured and drawn through it.</summary>
    public GlyphTable Glyphs { get; }

    /// <summary>Loads the regular face from content/Fonts; falls back to raylib's own font (ASCII only) with a console line.</summary>
    public static GameFont Load()
    {
        var path = Path.Combine(ContentPaths.Fonts, RegularFile);
        var fault = File.Exists(path) ? FontFileCheck.FindFault(path) : null;
        if (fault != null)
            DebugConsole.LogError($"Font {path} could not be read ({fault}); texts fall back to the built-in font (no Cyrillic).");
        else if (File.Exists(path))
        {
            var codepoints = FontCodepoints.All();
            var font = RL.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 95)
            {
                // Small windows draw text at a tenth of the atlas size: without mipmaps the glyphs break up.
                var texture = font.Texture;
                RL.GenTextureMipmaps(ref texture);
                font.Texture = texture;
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new GameFont(font, owned: true);
            }
            DebugConsole.LogError($"Font {path} could not be read; texts fall back to the built-in font (no Cyrillic).");
        }
        else DebugConsole.LogError($"Font {path} is missing; texts fall back to the built-in font (no Cyrillic).");
        return new GameFont(RL.GetFontDefault(), owned: false);
    }

    /// <summary>Extra space between characters; the face's own advances are spacing enough.</summary>
    public const float Spacing = 0f;

    public Vector2 MeasureText(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return new Vector2(0, Math.Max(0, fontSize));
        return Glyphs.Measure(text, fontSize, Spacing);
    }

    public void Dispose()
    {
        if (owned) RL.UnloadFont(Font);
    }
}
