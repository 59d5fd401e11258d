/*
 * Checks the flying skill icons and the effects shown on a character, both of which report their
 * end through the same EndShowEvent. Each test counts those events while stepping the clock, so an
 * animation that ends early, late or twice shows up in the count.
 */
using System.Numerics;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.FightScreen;

public class FightAnimationWindowTests
{
    [Theory]
    [InlineData(TypeSkill.SimpleAttack, true)]
    [InlineData(TypeSkill.Freeze, true)]
    [InlineData(TypeSkill.Vampire, false)]
    public void An_icon_flies_to_its_target_in_three_tenths_turning_once_unless_it_drains_life(TypeSkill type, bool turns)
    {
        using var world = new ScreenWorld();
        var window = world.Animations;
        var ends = 0;
        window.EndShowEvent.AddListener(() => ends++);
        var from = new Vector2(-300, -200);
        var to = new Vector2(250, 500);

        window.ShowSkillApply(type, from, to);
        // Single also proves that one call uses exactly one icon from the pool.
        var icon = window.skillImages.Single(i => i.ActiveSelf);
        Assert.Equal(from, icon.Position);
        Assert.NotNull(icon.Sprite);
        world.Host.RunFrames(ScreenWorld.Frames(0.15));
        // Midway a turning icon is well past 10 degrees, while the Vampire icon must still be at
        // 0.
        Assert.Equal(turns, icon.LocalRotation > 10f);
        // One frame before 0.3 s the flight must not have ended; the next frame ends it.
        world.Host.RunFrames(ScreenWorld.Frames(0.15) - 1);
        Assert.Equal(0, ends);

        world.Host.RunFrames(1);
        Assert.Equal(1, ends);
        Assert.Equal(to, icon.Position);
        // A full turn is left at 360 and not wrapped back to 0.
        Assert.Equal(turns ? 360f : 0f, icon.LocalRotation, 2);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void When_every_pooled_icon_is_flying_the_pool_grows_and_every_flight_still_ends()
    {
        using var world = new ScreenWorld();
        var window = world.Animations;
        var pooled = window.skillImages.Count;
        var ends = 0;
        window.EndShowEvent.AddListener(() => ends++);

        // The bound is inclusive, so there is one flight more than the pool has icons and exactly
        // one icon must be added.
        for (var i = 0; i <= pooled; i++) window.ShowSkillApply(TypeSkill.SimpleAttack, Vector2.Zero, new Vector2(0, 300));
        Assert.Equal(pooled + 1, window.skillImages.Count);
        Assert.Equal(pooled + 1, window.skillImages.Count(i => i.ActiveSelf));
        world.Host.RunSeconds(0.31);
        Assert.Equal(pooled + 1, ends);

        window.ShowSkillApply(TypeSkill.Defend, Vector2.Zero, Vector2.One); // a free icon is used again
        Assert.Equal(pooled + 1, window.skillImages.Count);
    }

    [Fact]
    public void An_effect_shows_for_half_a_second_twice_as_large_on_the_enemy_and_returns_to_its_size()
    {
        using var world = new ScreenWorld();
        var window = world.Animations;
        var effect = window.EffectOf(TypeSkill.Poisoning);
        // The scale is read from the effect because doubling is relative to whatever size it was
        // built with.
        var authored = effect.LocalScale;
        var ends = 0;
        window.EndShowEvent.AddListener(() => ends++);

        window.ShowEffect(TypeSkill.Poisoning, new Vector2(300, 560), isBigScale: true);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(authored * 2, effect.LocalScale);
        Assert.Equal(new Vector2(300, 560), effect.Position);
        world.Host.RunFrames(ScreenWorld.Frames(0.5) - 1);
        Assert.Equal(0, ends);
        world.Host.RunFrames(1);
        Assert.Equal(1, ends);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(authored, effect.LocalScale);

        // Showing it again at normal scale proves that the doubling was not left behind.
        window.ShowEffect(TypeSkill.Poisoning, Vector2.Zero, isBigScale: false);
        Assert.Equal(authored, effect.LocalScale);
    }
}
