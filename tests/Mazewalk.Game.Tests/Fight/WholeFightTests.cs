using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.Tests.Fight.FightWorld;

namespace Mazewalk.Game.Tests.Fight;

public class WholeFightTests
{
    // One exchange after the player's press: the pause before the turn ends, the block out and in,
    // the enemy's choice, its icon's flight, its hit showing, the next choice finding nothing, the
    // short wait, and the two slides that bring the player's block back.
    private const double Slide = SkillsWindow.TimeSlide, Flight = FightAnimationWindow.TIME_SKILL_ANIM, Effect = FightAnimationWindow.TIME_EFFECT_BLOOD;
    private const double Exchange = FightController.WaitEndPlayerTurn + Slide + Slide + FightController.WaitEnemyChoice
        + Flight + Effect + FightController.WaitEnemyChoice + FightController.WaitEndEnemyTurn + Slide + Slide;

    [Fact]
    public void A_whole_fight_played_by_pressing_the_buttons_takes_the_time_its_steps_give()
    {
        using var world = new FightWorld();
        world.Meet(40, 1, new[] { Skill(TypeSkill.SimpleAttack, 10) }, 30, 1, new[] { Skill(TypeSkill.SimpleAttack, 3) });
        var deaths = 0;
        world.Events.SubscribeOnEnemyDeath(_ => deaths++);
        var start = world.Host.Time;
        world.Fight.StartFight();

        var presses = new List<double>();
        while (deaths == 0)
        {
            var inPlace = presses.Count == 0 ? world.Host.RunUntil(world.PlayerBlockInPlace, 2) : world.RunToNextPlayerTurn();
            Assert.True(inPlace, "the player's turn never came");
            presses.Add(world.Host.Time - start);
            world.Press(TypeSkill.SimpleAttack);
        }

        Assert.Equal(3, presses.Count);
        Assert.Equal(40 - 3 - 3, world.Health(world.Player));
        Assert.Equal(0, world.Health(world.Enemy));
        // the fixed clock may round a step up to its next frame, and the player sees the block stand
        // still one frame after it stopped: a few frames at most, less than the shortest wait (0.1 s)
        const double frames = 3 / 60.0;
        Assert.InRange(presses[0], Slide, Slide + frames);
        Assert.InRange(presses[1] - presses[0], Exchange, Exchange + frames);
        Assert.InRange(presses[2] - presses[1], Exchange, Exchange + frames);

        world.Host.RunSeconds(3);
        Assert.Empty(world.ShownButtons());
        Assert.Equal(1, deaths);
        Assert.Equal(34, world.Health(world.Player));
    }
}
