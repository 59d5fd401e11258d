using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests;

/// <summary>A character left out of the font's load list is drawn as a placeholder, so the list must hold every one the texts use.</summary>
public sealed class FontCodepointsTests
{
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog 0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    [InlineData("Съешь же ещё этих мягких французских булок, да выпей чаю. ЁЖИК Ё ё")]
    [InlineData("Ä Ö Ü ß é ç ñ ° © ± ¿ ¡ \u00A0")]
    [InlineData("— – … «» „“ № • × ← ↑ → ↓")]
    public void Every_character_of_the_game_s_texts_is_loaded(string text)
    {
        var loaded = FontCodepoints.All().ToHashSet();
        var missing = text.Where(c => !loaded.Contains(c)).Distinct().ToArray();
        Assert.True(missing.Length == 0, "Not loaded: " + string.Join(" ", missing.Select(c => $"U+{(int)c:X4}")));
    }

    [Fact]
    public void Each_code_point_is_loaded_once_in_ascending_order()
    {
        var all = FontCodepoints.All();
        Assert.Equal(all.Distinct().OrderBy(c => c), all);
    }
}
