/*
 * Checks how colour tags in a string become coloured runs, and how they are stripped or turned
 * into terminal codes. The table pairs an input with the runs Parse must return, in order; a
 * separate test covers Strip and ToAnsi.
 */
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Widgets;

public class RichTextTests
{
    private static readonly Color Base = Color.White;

    /// <summary>
    /// A closing tag returns to the enclosing colour, so "c" is red again after the green "b". A
    /// tag left open lasts to the end of the text. Unknown names, five-digit colours and a closing
    /// tag with nothing open stay as literal text in the base colour. Eight digits include alpha:
    /// 80 hex is 128.
    /// </summary>
    public static TheoryData<string, (string Text, Color Color)[]> Cases => new()
    {
        { "plain", new[] { ("plain", Base) } },
        { "Hit <color=#FF0000>12</color> hp", new[] { ("Hit ", Base), ("12", Color.Red), (" hp", Base) } },
        { "<color=red>a<color=#00FF00>b</color>c</color>d", new[] { ("a", Color.Red), ("b", Color.Green), ("c", Color.Red), ("d", Base) } },
        { "<color=#0000FF80>half</color>", new[] { ("half", Color.FromBytes(0, 0, 255, 128)) } },
        { "<b>bold</b> <color=nosuch>x</color>", new[] { ("<b>bold</b> <color=nosuch>x</color>", Base) } },
        { "a</color>b", new[] { ("a</color>b", Base) } },
        { "<color=yellow>open to the end", new[] { ("open to the end", Color.Yellow) } },
        { "<color=#12345>short</color>", new[] { ("<color=#12345>short</color>", Base) } },
        { "1 < 2 <color=", new[] { ("1 < 2 <color=", Base) } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_mark_up_is_read_nested_and_named_and_anything_else_stays_text(string text, (string Text, Color Color)[] expected)
    {
        var runs = RichText.Parse(text, Base);
        Assert.Equal(expected, runs.Select(r => (r.Text, r.Color)).ToArray());
    }

    /// <summary>
    /// Tags other than colour survive stripping. In the terminal form 38;2;r;g;b sets the text
    /// colour and 0 resets it; text outside a tag gets no code.
    /// </summary>
    [Fact]
    public void Strip_keeps_only_the_text_and_terminal_colours_replace_tags()
    {
        Assert.Equal("Hit 12 <i>hp</i>", RichText.Strip("Hit <color=red>12</color> <i>hp</i>"));
        Assert.Equal("a\u001b[38;2;255;0;0mb\u001b[0m", RichText.ToAnsi("a<color=red>b</color>"));
    }
}
