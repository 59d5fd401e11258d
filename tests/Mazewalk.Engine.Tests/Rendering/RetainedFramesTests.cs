/*
 * Checks when RetainedFrames passes a frame on to the renderer behind it and when it keeps the
 * last one. The host draws into RetainedFrames, which wraps a CountingRenderer, which in turn
 * forwards to a RecordingRenderer. The tests compare backendFrames before and after running
 * frames, so they see only what got through.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Rendering;

// A still screen is not drawn again; anything that changes what is on screen is drawn in the frame it changes.
public class RetainedFramesTests : EngineTest
{
    private readonly RecordingRenderer backend = new();
    private readonly RetainedFrames frames;
    private int backendFrames;

    public RetainedFramesTests()
    {
        // The counter sits behind RetainedFrames; in front of it, it would count kept frames as
        // well.
        frames = new RetainedFrames(new CountingRenderer(backend, () => backendFrames++));
        Host.Renderer = frames;
    }

    [Fact]
    public void A_still_screen_is_drawn_once_and_then_kept_while_the_game_goes_on_running()
    {
        var kept = 0;
        frames.FrameKept += () => kept++;
        Add(new Label { Text = "Pick a card", Size = new Vector2(600, 100) });
        Add(new Image { DrawColorWithoutSprite = true, Size = new Vector2(100, 100) });

        Host.RunFrames(120);

        // The first of the 120 frames is drawn and the other 119 are kept, while Host.Frame still
        // counts them all.
        Assert.Equal(1, backendFrames);
        Assert.Equal(119, kept);
        Assert.Equal(120, Host.Frame);
        Assert.Equal(new[] { "Pick a card" }, backend.Texts);
    }

    public static TheoryData<string, Action<Label, Image>> Changes => new()
    {
        { "new text", (l, _) => l.Text = "Level 2" },
        { "moved picture", (_, i) => i.LocalPosition += new Vector2(1, 0) },
        { "fade step", (_, i) => i.Alpha = 0.99f },
        { "recoloured text", (l, _) => l.Color = Color.Red },
        { "picture switched off", (_, i) => i.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_on_screen_is_drawn_in_the_frame_it_happens(string what, Action<Label, Image> change)
    {
        var label = Add(new Label { Text = "Level 1", Size = new Vector2(600, 100) });
        var image = Add(new Image { DrawColorWithoutSprite = true, Size = new Vector2(100, 100) });
        // Lets the first draw pass and the screen settle, so that a later rise in the count can
        // come only from the change.
        Host.RunFrames(10);
        var before = backendFrames;

        change(label, image);
        Host.RunFrames(1);

        Assert.True(before + 1 == backendFrames, $"a {what} was not drawn");
        Host.RunFrames(10);
        Assert.True(before + 1 == backendFrames, $"the screen after a {what} was drawn again though still");
    }

    [Fact]
    public void A_press_on_a_still_screen_is_answered_and_drawn_in_the_frame_of_the_press()
    {
        var label = Add(new Label { Text = "Tap to go on", Size = new Vector2(600, 100), LocalPosition = new Vector2(0, 300) });
        var button = Add(new Button { Size = new Vector2(200, 100) });
        button.Click += () => label.Text = "Going on";
        Host.RunFrames(30);
        var before = backendFrames;

        // Tap runs the frame itself: the count rises by one without a RunFrames call here, and the
        // click handler's new text is already in that drawing.
        Host.Tap(button);

        Assert.Equal(before + 1, backendFrames);
        Assert.Contains("Going on", backend.Texts);
    }

    /// <summary>
    /// Half a second is 30 frames at 60 a second, so the first 30 frames each bring a new position
    /// and a draw, and the next 30 bring none.
    /// </summary>
    [Fact]
    public void A_running_tween_is_drawn_every_frame_and_the_screen_is_kept_once_it_ends()
    {
        var image = Add(new Image { DrawColorWithoutSprite = true, Size = new Vector2(100, 100) });
        Host.RunFrames(2);
        var before = backendFrames;
        image.DoLocalMove(new Vector2(300, 0), 0.5f);

        Host.RunFrames(30);
        Assert.Equal(before + 30, backendFrames);
        Host.RunFrames(30);
        Assert.Equal(before + 30, backendFrames);
    }

    /// <summary>
    /// MustDraw is a question put to the backend, which forces a draw while it answers true. Redraw
    /// is a request that is used up by one frame: it is set once, and of the four frames that
    /// follow only the first is drawn. Together that makes two draws.
    /// </summary>
    [Fact]
    public void The_backend_can_ask_for_a_frame_to_be_drawn_whatever_it_holds()
    {
        var resized = false;
        frames.MustDraw = () => resized;
        Add(new Image { DrawColorWithoutSprite = true, Size = new Vector2(100, 100) });
        Host.RunFrames(5);
        var before = backendFrames;

        resized = true;
        Host.RunFrames(1);
        resized = false;
        frames.Redraw = true;
        Host.RunFrames(1);
        Host.RunFrames(3);

        Assert.Equal(before + 2, backendFrames);
    }

    /// <summary>
    /// Counts a frame at BeginFrame and forwards every call unchanged. MeasureText does not count,
    /// so measuring text for layout is not mistaken for drawing.
    /// </summary>
    private sealed class CountingRenderer(RecordingRenderer inner, Action counted) : IRenderer
    {
        public void BeginFrame(Color clear) { counted(); inner.BeginFrame(clear); }
        public void EndFrame() => inner.EndFrame();
        public void DrawRect(Rect rect, Color color, float rotation, Vector2 pivot) => inner.DrawRect(rect, color, rotation, pivot);
        public void DrawSprite(Sprite sprite, Rect rect, Color tint, float rotation, Vector2 pivot, bool flipX = false, bool flipY = false) =>
            inner.DrawSprite(sprite, rect, tint, rotation, pivot, flipX, flipY);
        public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => inner.DrawText(text, topLeft, fontSize, color);
        public Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);
        public void PushClip(Rect rect) => inner.PushClip(rect);
        public void PopClip() => inner.PopClip();
    }
}
