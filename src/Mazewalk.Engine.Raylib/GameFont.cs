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

    private sealed record ReadingAhead(string Path, Task<Prepared> Glyphs);

    private static ReadingAhead? readingAhead;

    /// <summary>
    /// Starts turning the font file into glyphs on a worker thread, so that it overlaps the opening of
    /// the window; the next <see cref="Load"/> takes the result. Nothing is drawn or logged there.
    /// </summary>
    public static void ReadAhead()
    {
        var path = RegularPath;
        readingAhead = new ReadingAhead(path, Task.Run(() => Prepare(path)));
    }

    /// <summary>Loads the regular face from content/Fonts; falls back to raylib's own font (ASCII only) with a console line.</summary>
    public static GameFont Load()
    {
        var ahead = Interlocked.Exchange(ref readingAhead, null);
        var path = RegularPath;
        var prepared = ahead != null && ahead.Path == path ? ahead.Glyphs.GetAwaiter().GetResult() : Prepare(path);
        // Glyphs made ahead for another font folder are not wanted.
        if (ahead != null && ahead.Path != path) ahead.Glyphs.ContinueWith(t => t.Result.Glyphs?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        if (prepared.Glyphs is { } glyphs)
        {
            var font = glyphs.ToFont();
            if (RL.IsFontValid(font) && font.GlyphCount > 95)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new GameFont(font, owned: true);
            }
            RL.UnloadFont(font);
        }
        DebugConsole.LogError(prepared.Problem ?? $"Font {path} could not be read; texts fall back to the built-in font (no Cyrillic).");
        return new GameFont(RL.GetFontDefault(), owned: false);
    }

    private static string RegularPath => Path.Combine(ContentPaths.Fonts, RegularFile);

    // The glyphs made from the file, or the line that says why there are none.
    private sealed record Prepared(RasterizedFont? Glyphs, string? Problem);

    private static Prepared Prepare(string path)
    {
        if (!File.Exists(path)) return new(null, $"Font {path} is missing; texts fall back to the built-in font (no Cyrillic).");
        try
        {
            var file = File.ReadAllBytes(path);
            if (FontFileCheck.FindFault(file) is { } fault)
                return new(null, $"Font {path} could not be read ({fault}); texts fall back to the built-in font (no Cyrillic).");
            return new(RasterizedFont.Rasterize(file, LoadSize, FontCodepoints.All()), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, $"Font {path} could not be read ({e.Message}); texts fall back to the built-in font (no Cyrillic).");
        }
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
