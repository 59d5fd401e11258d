/*
 * Checks which labels reach the recorder when an image lies between them. Each case starts from
 * the same opaque black cover of canvas size, changes it through an action, runs one frame and
 * compares the recorded texts in drawing order.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Rendering;

// What an opaque panel over the whole canvas covers (the scene behind the loading screen) is not drawn; anything less than that hides nothing.
public class HiddenBehindTests : EngineTest
{
    private static readonly Vector2 Canvas = new(GameHost.CanvasWidth, GameHost.CanvasHeight);

    /// <summary>
    /// Apart from the two covers that do hide, each case breaks a single condition: the flag, the
    /// alpha, the size, the place, the angle or being active. Two units less in width already
    /// count.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> Covers => new()
    {
        { "an opaque panel over the canvas", _ => { }, true },
        { "a bigger one", c => c.Size = Canvas * 1.2f, true },
        { "not marked opaque", c => c.IsOpaque = false, false },
        { "see-through", c => c.Color = Color.Black.WithAlpha(0.9f), false },
        { "smaller than the canvas", c => c.Size = Canvas - new Vector2(2, 0), false },
        { "moved aside", c => c.LocalPosition = new Vector2(0, 10), false },
        { "turned", c => c.LocalRotation = 5, false },
        { "switched off", c => c.SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_label_under_the_cover_is_drawn_only_while_the_cover_does_not_hide_the_whole_canvas(string _, Action<Image> change, bool hides)
    {
        Add(new Label { Text = "under", Size = new Vector2(600, 100) });
        var cover = Add(new Image { DrawColorWithoutSprite = true, IsOpaque = true, Size = Canvas, Color = Color.Black });
        cover.Add(new Label { Text = "on the cover", Size = new Vector2(600, 100) });
        Add(new Label { Text = "over", Size = new Vector2(600, 100) });
        change(cover);

        Host.RunFrames(1);

        // A cover that is switched off takes its own child label with it, so that case expects
        // only the labels under and over it.
        var expected = hides ? new[] { "on the cover", "over" } : cover.ActiveSelf ? new[] { "under", "on the cover", "over" } : new[] { "under", "over" };
        Assert.Equal(expected, Host.Recorder.Texts);
    }
}
