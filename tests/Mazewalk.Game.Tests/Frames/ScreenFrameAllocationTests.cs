using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Frames;

/// <summary>
/// What a frame of the real game's screens leaves for the collector: a screen that stands gives it
/// nothing, one whose figures breathe next to nothing, so play never stutters on collections.
/// </summary>
public sealed class ScreenFrameAllocationTests : IDisposable
{
    private const int Frames = 120;
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fight_on_the_players_turn_allocates_nothing_while_still_and_little_while_its_figures_move()
    {
        var host = PlayersTurn.Reach(game);

        var still = BytesPerFrame(host, 0f);
        var moving = BytesPerFrame(host, HeadlessHost.FixedStep);

        Assert.True(still == 0, $"a still fight allocated {still:F0} bytes a frame");
        Assert.True(moving < 16 * 1024, $"a fight whose figures move allocated {moving:F0} bytes a frame");
        Assert.True(PlayersTurn.IsNow(), "the fight went on without the player");
    }

    [Fact]
    public void The_level_up_cards_pulsing_allocate_little_a_frame()
    {
        var host = PlayersTurn.Reach(game);
        var levelUp = BoxControllers.GetController<LevelUpController>();
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - player.Data.Experience));
        var window = UIManager.GetWindow<LevelUpWindow>();
        Assert.True(host.RunUntil(() => window.variantsAnimation.IsScaleAnim, 10), "the level-up cards never stood");

        // Over two seconds the cards pulse one after the other: the pulses' own tweens are all it may cost.
        var moving = BytesPerFrame(host, HeadlessHost.FixedStep);

        Assert.True(moving < 1024, $"the level-up screen allocated {moving:F0} bytes a frame");
        Assert.Equal(3, KeyboardController.NumberedButtons().Count);
    }

    private static double BytesPerFrame(HeadlessHost host, float step)
    {
        // The first frames of a screen may still lay out texts seen for the first time.
        for (var i = 0; i < 10; i++) host.Step(step);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) host.Step(step);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
