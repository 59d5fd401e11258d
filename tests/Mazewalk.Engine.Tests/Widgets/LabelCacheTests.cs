/*
 * Checks that a label reuses its measured layout while nothing changes and drops it as soon as
 * something that affects it does. One group of tests changes a property and reads the texts drawn
 * in the next frame; another counts calls to a measurer of its own; the last compares what is
 * drawn before and after the parent is scaled.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Widgets;

// A label's layout is kept between frames; these make sure a kept layout never shows stale text.
public class LabelCacheTests : EngineTest
{
    /// <summary>
    /// Makes reuse visible: a label that lays out again has to call MeasureText, so an unchanged
    /// count means the kept layout was used.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;
        public Vector2 MeasureText(string text, float fontSize)
        {
            Calls++;
            return new Vector2(text.Length * fontSize * 0.5f, fontSize);
        }
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change, and the drawn runs joined by
    /// bars. At size 20 a character is 10 wide, so "alpha beta" takes 100 and breaks in a box of
    /// 60. At size 90 it takes 450 and breaks in the box of 400. In the mark-up row the bar
    /// separates two colours on one line, not two lines.
    /// </summary>
    public static TheoryData<string, Action<Label>, string> Changes => new()
    {
        { "text", l => l.Text = "gamma delta", "gamma delta" },
        { "language", l => l.Text = "альфа бета", "альфа бета" },
        { "box", l => l.Size = new Vector2(60, 400), "alpha|beta" },
        { "font size", l => l.FontSize = 90, "alpha|beta" },
        { "wrapping", l => { l.Size = new Vector2(60, 400); l.Wrap = false; }, "alpha beta" },
        { "colour mark-up", l => l.Text = "alpha <color=red>beta</color>", "alpha |beta" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_in_the_frame_that_follows_it(string what, Action<Label> change, string expected)
    {
        // AutoShrink is off so that text too wide for its box wraps instead of getting smaller.
        var label = Add(new Label { Text = "alpha beta", FontSize = 20, Size = new Vector2(400, 400), AutoShrink = false });
        Host.RunFrames(2);
        Assert.Equal(new[] { "alpha beta" }, Host.VisibleTexts);

        change(label);
        Host.RunFrames(1);
        Assert.True(expected == string.Join("|", Host.VisibleTexts), $"after a change of {what}: {string.Join("|", Host.VisibleTexts)}");
    }

    [Fact]
    public void A_colour_change_recolours_the_runs_but_a_fade_keeps_the_layout()
    {
        var measurer = new CountingMeasurer();
        // Measurer is static and so shared by labels; it is set before the label is first laid out
        // so that the first measurement is counted too.
        Label.Measurer = measurer;
        var label = Add(new Label { Text = "alpha", Color = Color.Blue });
        Host.RunFrames(1);
        var laidOut = measurer.Calls;

        label.Alpha = 0.5f;
        Host.RunFrames(3);
        Assert.Equal(laidOut, measurer.Calls);

        // The new colour must appear in the runs on the next Layout call, without a frame in
        // between.
        label.Color = Color.Red;
        Assert.Equal(Color.Red, label.Layout().Lines[0][0].Color);
    }

    [Fact]
    public void An_unchanged_label_is_measured_once_however_many_frames_draw_it()
    {
        var measurer = new CountingMeasurer();
        Label.Measurer = measurer;
        Add(new Label { Text = "one two three four five", FontSize = 30, Size = new Vector2(200, 300) });
        Host.RunFrames(1);
        var first = measurer.Calls;
        // Without this check the test would pass with a measurer that is never called, as 0 equals
        // 0.
        Assert.True(first > 0);
        Host.RunFrames(30);
        Assert.Equal(first, measurer.Calls);
    }

    /// <summary>
    /// Scale belongs to the parent, so no property of the label itself changes between the two
    /// draws. The font size must still go from 20 to 20 * 2 = 40, and the left edge from -400 / 2 =
    /// -200 to -400.
    /// </summary>
    [Fact]
    public void A_label_scaled_by_its_parent_is_measured_again_at_the_size_it_is_drawn()
    {
        var parent = Add(new Node("parent"));
        parent.Add(new Label { Text = "abcd", FontSize = 20, Align = TextAlign.Left, Size = new Vector2(400, 100) });
        var drawn = new List<(string Text, Vector2 At, float Size)>();
        var renderer = new CapturingRenderer(drawn);
        Host.Draw(renderer);
        parent.LocalScale = new Vector2(2, 2);
        Host.Draw(renderer);
        Assert.Equal(20f, drawn[0].Size);
        Assert.Equal(40f, drawn[1].Size);
        // Left-aligned in a box twice as wide: the text starts twice as far left.
        Assert.Equal(-200f, drawn[0].At.X);
        Assert.Equal(-400f, drawn[1].At.X);
    }

    /// <summary>
    /// Records text, position and size of each DrawText call in the caller's list, so entry 0
    /// belongs to the first draw and entry 1 to the second.
    /// </summary>
    private sealed class CapturingRenderer(List<(string, Vector2, float)> drawn) : IRenderer
    {
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot) { }
        public void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false) { }
        public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => drawn.Add((text, topLeft, fontSize));
        public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }
}
