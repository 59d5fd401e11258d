/*
 * Exercises slider, vertical layout, image, canvas group and text input through the headless host,
 * with pointer and key input where they react to it. Positions are measured from the centre with y
 * pointing up, which the expected numbers rely on.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Widgets;

public class WidgetTests : EngineTest
{
    /// <summary>
    /// The bar runs from -200 to 200, so the value is (x + 200) / 400: -100 gives 0.25, 100 gives
    /// 0.75, and 900 is clamped to 1. A drag after the release changes nothing and raises no event.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_pointer_from_0_to_1_while_dragged()
    {
        var slider = Add(new Slider { Size = new Vector2(400, 40) });
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        Host.PointerDown(new Vector2(-100, 0));
        Assert.Equal(0.25f, slider.Value);
        Host.PointerDrag(new Vector2(100, 300)); // off the bar: the drag still belongs to the slider
        Assert.Equal(0.75f, slider.Value);
        Host.PointerDrag(new Vector2(900, 0));
        Assert.Equal(1f, slider.Value);
        Host.PointerUp(new Vector2(900, 0));
        Host.PointerDrag(new Vector2(-200, 0));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes);

        slider.Interactable = false;
        // This press is at the left end and would set 0 if the slider still took input.
        Host.PointerDown(new Vector2(-200, 0));
        Assert.Equal(1f, slider.Value);
        // NaN can't be ordered against the limits, so it needs an outcome of its own: 0.
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);
    }

    /// <summary>
    /// The top edge is 300, less 20 of padding: 280. Child a (100 high) is centred at 230 and ends
    /// at 180. After a gap of 10, b is 50 * 2 = 100 high, centred at 120, and ends at 70. Child c
    /// starts at 60; its pivot is the top left corner, so it sits at (-20, 60). The inactive child
    /// takes no room and keeps its position.
    /// </summary>
    [Fact]
    public void A_vertical_layout_stacks_active_children_from_the_top_centred()
    {
        var layout = new VerticalLayout { Size = new Vector2(300, 600), Spacing = 10, PaddingTop = 20, Enabled = false };
        var a = layout.Add(new Node { Size = new Vector2(100, 100), LocalPosition = new Vector2(70, 0) });
        var off = layout.Add(new Node { Size = new Vector2(100, 100) });
        off.SetActive(false);
        var b = layout.Add(new Node { Size = new Vector2(100, 50), LocalScale = new Vector2(1, 2) });
        var c = layout.Add(new Node { Size = new Vector2(40, 30), Pivot = new Vector2(0, 1) });

        layout.Enabled = true; // switching on arranges at once

        Assert.Equal(new Vector2(0, 230), a.LocalPosition);
        Assert.Equal(new Vector2(0, 120), b.LocalPosition);
        Assert.Equal(new Vector2(-20, 60), c.LocalPosition);
        Assert.Equal(Vector2.Zero, off.LocalPosition);
    }

    /// <summary>
    /// RectCount covers the latest frame, not a running total, as it falls back to 0 once the fill
    /// is empty.
    /// </summary>
    [Fact]
    public void An_image_without_a_picture_draws_nothing_unless_asked_to_draw_its_colour()
    {
        var plain = Add(new Image { Size = new Vector2(10, 10) });
        Host.RunFrames(1);
        Assert.Equal(0, Host.Recorder.RectCount);
        plain.DrawColorWithoutSprite = true;
        Host.RunFrames(1);
        Assert.Equal(1, Host.Recorder.RectCount);
        plain.FillAmount = 0;
        Host.RunFrames(1);
        Assert.Equal(0, Host.Recorder.RectCount);
    }

    /// <summary>
    /// Alphas multiply down the tree: 0.5 * 0.5 * 0.8 = 0.2.
    /// </summary>
    [Fact]
    public void A_canvas_group_fades_everything_inside_it()
    {
        var outer = Add(new CanvasGroup { Alpha = 0.5f });
        var inner = outer.Add(new CanvasGroup { Alpha = 0.5f });
        var image = inner.Add(new Image { Color = Color.Red.WithAlpha(0.8f) });
        Assert.Equal(0.2f, image.EffectiveAlpha, 5);
    }

    [Fact]
    public void A_text_input_takes_typing_while_focused_by_a_tap()
    {
        var field = Add(new TextInput { Size = new Vector2(400, 80), MaxLength = 5 });
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        Host.TypeText("lost");
        Assert.Equal("", field.Text);

        Host.Tap(field);
        Assert.True(field.IsFocused);
        // The control character is dropped before the length is counted; otherwise it would use up
        // the fifth place and the space would be lost.
        Host.TypeText("Hero\u0001 42");
        Assert.Equal("Hero ", field.Text); // control characters dropped, cut at the longest length
        // Backspace removes the trailing space, which is why "Hero" is submitted without it.
        Host.PressKey(Key.Backspace);
        Host.PressKey(Key.Enter);
        Assert.Equal(new[] { "Hero" }, submitted);

        Host.Tap(new Vector2(0, 800));
        Assert.False(field.IsFocused);
    }
}
