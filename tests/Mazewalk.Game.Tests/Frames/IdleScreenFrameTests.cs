using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.Tests.Frames;

/// <summary>
/// A game that rests when the player does: on an idle fight the figures breathe in poses, all in the
/// same frames, so most frames are the same picture as the last and are kept instead of drawn; a tap is
/// still drawn in the frame that handles it.
/// </summary>
public sealed class IdleScreenFrameTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_idle_fight_is_drawn_in_at_most_a_quarter_of_its_frames_and_a_tap_in_its_own_frame()
    {
        var host = PlayersTurn.Reach(game);
        var frames = new RetainedFrames(host.Recorder);
        host.Renderer = frames;
        host.RunSeconds(1);

        var drawnBefore = frames.FramesDrawn;
        host.RunSeconds(2);
        var drawn = frames.FramesDrawn - drawnBefore;

        Assert.True(drawn <= 120 / 4, $"an idle fight drew {drawn} of 120 frames");
        Assert.True(drawn >= 2, $"an idle fight drew {drawn} of 120 frames: its figures no longer breathe");
        for (var i = 0; i < 3; i++)
        {
            // Taps land between two poses too: the frame that handles one is drawn whatever the figures do.
            host.RunFrames(1);
            if (!frames.LastFrameDrawn) break;
        }
        host.Tap(KeyboardController.NumberedButtons().First(KeyboardController.IsPressable));
        Assert.True(frames.LastFrameDrawn, "the frame that handled the tap on a skill was kept, not drawn");
    }
}
