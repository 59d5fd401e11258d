using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Widgets;

// The headless measurer gives every character half the font size: at size 20 a character is 10 wide.
public class LabelTests : EngineTest
{
    private static string Lines(Label label) =>
        string.Join("|", label.Layout().Lines.Select(line => string.Concat(line.Select(r => r.Text))));

    [Theory]
    [InlineData("aaa bbb ccc", 70, "aaa bbb|ccc")]                 // a space at the end of a line takes no room
    [InlineData("aaa bbb ccc", 69, "aaa|bbb|ccc")]
    [InlineData("<color=red>10</color>% off", 30, "10%|off")]       // a word in two colours stays whole
    [InlineData("first\nsecond line", 1000, "first|second line")]
    [InlineData("abcdefghij xy", 50, "abcdefghij|xy")]              // a long word gets a line of its own
    [InlineData("", 50, "")]
    public void Text_wraps_at_spaces_within_the_width(string text, float width, string expected)
    {
        var label = new Label { Text = text, FontSize = 20, Size = new Vector2(width, 0), AutoShrink = false };
        Assert.Equal(expected, Lines(label));
    }

    [Fact]
    public void Wrapping_keeps_each_runs_colour()
    {
        var label = new Label { Text = "a <color=#00FF00>bb cc</color> d", FontSize = 20, Size = new Vector2(50, 0), AutoShrink = false, Color = Color.Blue };
        var lines = label.Layout().Lines;
        Assert.Equal(new[] { ("a ", Color.Blue), ("bb", Color.Green) }, lines[0].Select(r => (r.Text, r.Color)));
        Assert.Equal(new[] { ("cc", Color.Green), (" d", Color.Blue) }, lines[1].Select(r => (r.Text, r.Color)));
    }

    [Theory]
    [InlineData(60f, 100f, 30f)]    // too wide: shrinks until the word fits
    [InlineData(20f, 100f, 18f)]    // stops at the smallest size
    [InlineData(1000f, 1000f, 40f)] // fits: stays
    public void Auto_shrink_lowers_the_size_until_the_text_fits(float width, float height, float expected)
    {
        var label = new Label { Text = "aaaa", FontSize = 40, Size = new Vector2(width, height), AutoShrink = true, MinFontSize = 18 };
        Assert.Equal(expected, label.Layout().FontSize);
    }

    [Fact]
    public void Drawn_text_is_the_plain_text_without_mark_up_and_an_invisible_label_draws_nothing()
    {
        Add(new Label { Text = "Gold: <color=yellow>15</color>", Size = new Vector2(1000, 100) });
        Add(new Label { Text = "faded", Color = Color.White.WithAlpha(0) });
        Host.RunFrames(1);
        Assert.Equal(new[] { "Gold: ", "15" }, Host.VisibleTexts);
        Assert.True(Host.IsTextVisible("Gold"));
        Assert.False(Host.IsTextVisible("faded"));
    }
}
