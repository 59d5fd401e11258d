namespace Mazewalk.Engine.Raylib;

/// <summary>The characters the game's font is loaded with: Latin, Cyrillic and the symbols the texts use.</summary>
public static class FontCodepoints
{
    private static readonly int[] Symbols =
    {
        0x2013, 0x2014, // – —
        0x2018, 0x2019, 0x201C, 0x201D, 0x201E, // ‘ ’ “ ” „
        0x2022, 0x2026, // • …
        0x2116, // №
        0x00D7, // ×
        0x2190, 0x2191, 0x2192, 0x2193, 0x2194, 0x2195, // ← ↑ → ↓ ↔ ↕
        0x25B2, 0x25BC, 0x25C0, 0x25B6, // ▲ ▼ ◀ ▶
        0x2605, 0x2606, 0x2665, // ★ ☆ ♥
        0x221E, 0x2212, // ∞ −
    };

    /// <summary>Every code point, each once, in ascending order.</summary>
    public static int[] All()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c <= 126; c++) set.Add(c);
        for (var c = 160; c <= 255; c++) set.Add(c);
        // Cyrillic, without the combining marks U+0483–U+0489 that no text uses.
        for (var c = 0x0400; c <= 0x04FF; c++) if (c is < 0x0483 or > 0x0489) set.Add(c);
        foreach (var c in Symbols) set.Add(c);
        return set.ToArray();
    }
}
