using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// A font file turned into glyph pictures and their atlas in memory, as raylib's <c>LoadFontEx</c>
/// does before it makes the texture; none of it needs the window, so it can be done on a worker
/// thread while the window opens. <see cref="ToFont"/> then makes the texture (window thread only).
/// </summary>
internal sealed unsafe class RasterizedFont : IDisposable
{
    // raylib's padding around each glyph of a TrueType font's atlas (FONT_TTF_DEFAULT_CHARS_PADDING).
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int size;

    private RasterizedFont(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>The glyphs of the code points at this size, or null when raylib cannot read the font file's bytes.</summary>
    public static RasterizedFont? Rasterize(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // As raylib keeps them: each glyph's picture cut from the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        // Small windows draw text at a tenth of the atlas size: without mipmaps the glyphs break up. Made
        // here rather than by the graphics driver, for which a 2048 × 2048 atlas is a fifth of a second.
        RL.ImageMipmaps(&atlas);
        return new RasterizedFont(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>The font with its atlas (and its mipmaps) as a texture; the glyphs now belong to it (unloaded with <c>UnloadFont</c>).</summary>
    public Font ToFont()
    {
        if (glyphs == null) throw new ObjectDisposedException(nameof(RasterizedFont));
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = RL.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs == null) return;
        RL.UnloadFontData(glyphs, count);
        RL.MemFree(recs);
        RL.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
