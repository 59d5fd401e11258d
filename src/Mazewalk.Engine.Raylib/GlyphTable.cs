using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The font's glyphs by code point, looked up directly instead of raylib's scan of the whole glyph
/// list for every character. Measures and draws text with exactly raylib's arithmetic (the same
/// rectangles from the same atlas), so the pictures stay the same.
/// </summary>
public sealed class GlyphTable
{
    // raylib's gap between the lines of a text with line breaks.
    private const float LineGap = 2f;

    private readonly Font font;
    private readonly int[] byCodepoint;
    private readonly Dictionary<int, int> beyondTable = new();
    private readonly int fallback;
    private readonly Rectangle[] recs;
    private readonly GlyphInfo[] glyphs;

    public unsafe GlyphTable(Font font)
    {
        this.font = font;
        var count = Math.Max(0, font.GlyphCount);
        recs = new Rectangle[count];
        glyphs = new GlyphInfo[count];
        for (var i = 0; i < count; i++)
        {
            recs[i] = font.Recs[i];
            glyphs[i] = font.Glyphs[i];
        }
        byCodepoint = new int[0x3000];
        Array.Fill(byCodepoint, -1);
        for (var i = count - 1; i >= 0; i--)
        {
            var value = glyphs[i].Value;
            if (value >= 0 && value < byCodepoint.Length) byCodepoint[value] = i;
            else beyondTable[value] = i;
        }
        // Like raylib, a character the font lacks is drawn as its question mark.
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == '?') fallback = i;
    }

    public int GlyphCount => glyphs.Length;

    /// <summary>The glyph that raylib would draw for this code point.</summary>
    public int IndexOf(int codepoint)
    {
        int index;
        if (codepoint >= 0 && codepoint < byCodepoint.Length) index = byCodepoint[codepoint];
        else if (!beyondTable.TryGetValue(codepoint, out index)) index = -1;
        return index < 0 ? fallback : index;
    }

    /// <summary>The size of a text as raylib's MeasureTextEx gives it.</summary>
    public Vector2 Measure(string text, float fontSize, float spacing)
    {
        if (glyphs.Length == 0 || string.IsNullOrEmpty(text)) return Vector2.Zero;
        var scale = fontSize / font.BaseSize;
        float width = 0, widest = 0, height = fontSize;
        int counter = 0, mostCounted = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            counter++;
            if (rune.Value != '\n')
            {
                var i = IndexOf(rune.Value);
                if (glyphs[i].AdvanceX > 0) width += glyphs[i].AdvanceX;
                else width += recs[i].Width + glyphs[i].OffsetX;
            }
            else
            {
                if (widest < width) widest = width;
                counter = 0;
                width = 0;
                height += fontSize + LineGap;
            }
            if (mostCounted < counter) mostCounted = counter;
        }
        if (widest < width) widest = width;
        return new Vector2(widest * scale + (mostCounted - 1) * spacing, height);
    }

    /// <summary>Draws a text as raylib's DrawTextEx does, glyph by glyph from the atlas.</summary>
    public void Draw(string text, Vector2 position, float fontSize, float spacing, Color tint)
    {
        if (glyphs.Length == 0 || string.IsNullOrEmpty(text)) return;
        var scale = fontSize / font.BaseSize;
        float x = 0, y = 0;
        var padding = (float)font.GlyphPadding;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            var i = IndexOf(codepoint);
            if (codepoint == '\n')
            {
                y += fontSize + LineGap;
                x = 0;
                continue;
            }
            if (codepoint != ' ' && codepoint != '\t')
            {
                var rec = recs[i];
                var glyph = glyphs[i];
                var dest = new Rectangle(
                    position.X + x + glyph.OffsetX * scale - padding * scale,
                    position.Y + y + glyph.OffsetY * scale - padding * scale,
                    (rec.Width + 2.0f * padding) * scale,
                    (rec.Height + 2.0f * padding) * scale);
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2.0f * padding, rec.Height + 2.0f * padding);
                RL.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, tint);
            }
            if (glyphs[i].AdvanceX == 0) x += recs[i].Width * scale + spacing;
            else x += glyphs[i].AdvanceX * scale + spacing;
        }
    }
}
