namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>At every text size, in both languages, every text of every screen fits its box and the window.</summary>
public sealed class TextSizeLayoutTests
{
    [Fact]
    public void Every_text_of_every_screen_fits_its_box_at_every_text_size_in_both_languages()
    {
        var faults = new List<string>();
        new ScreenTour().Walk(stop => faults.AddRange(TextFit.Faults(stop.Host).Select(f => $"{stop}: {f}")));
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit:\n" + string.Join("\n", faults.Distinct().Take(400)));
    }
}
