/*
 * Sets up fights in which the player owns six skills and checks where the resulting buttons lie.
 * One test resolves a pointer hit at a button's centre and then taps it, following the press
 * through to the skill event and the energy paid. The other compares the buttons' edges with the
 * shown places of the two panels.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Builders;
using static Mazewalk.Game.Tests.Fight.FightWorld;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>Every skill button of a full block can be reached between the two panels and pressed.</summary>
public class SkillBlockReachTests
{
    private static readonly TypeSkill[] SixSkills =
        { TypeSkill.SimpleAttack, TypeSkill.Defend, TypeSkill.CritAttack, TypeSkill.Poisoning, TypeSkill.Vampire, TypeSkill.Freeze };

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_second_line_button_is_on_top_at_its_centre_and_a_tap_uses_its_skill(int index)
    {
        using var world = new FightWorld();
        // Ten energy against a cost of 1 per skill leaves each button affordable.
        world.Meet(50, 10, SixSkills.Select(t => Skill(t, 1, energy: 1)).ToArray(), 100, 1, new[] { Skill(TypeSkill.SimpleAttack, 0, energy: 9) });
        var used = new List<TypeSkill>();
        world.Events.SubscribeOnPlayerUseSkill(s => used.Add(s.Type));
        world.StartFight();

        var button = world.Skills.skillButtons[index];
        Assert.True(button.ActiveInHierarchy && button.IsActive);
        var centre = HeadlessHost.CentreOf(button);
        // Anything lying over the button's centre would take the hit and fail here, before the
        // tap.
        Assert.Same(button, PointerDispatcher.HandlerOf(PointerDispatcher.HitTest(world.Host.Tree, centre)));

        var skill = button.Skill!.Type;
        world.Host.Tap(button);
        Assert.Equal(new[] { skill }, used);
        // One press costs 1 energy: 10 - 1 = 9.
        Assert.Equal(9, world.Energy(world.Player));
        Assert.False(button.IsActive);
    }

    [Fact]
    public void The_whole_block_stands_between_the_enemy_panel_and_the_player_panel()
    {
        using var world = new FightWorld();
        world.Meet(50, 10, SixSkills.Select(t => Skill(t, 1, energy: 1)).ToArray(), 100, 1, new[] { Skill(TypeSkill.SimpleAttack, 0, energy: 9) });
        world.StartFight();

        // Panel positions are centres and Y grows upwards, so the lower edge is the centre minus
        // half the height.
        var enemyBottom = CharactersWindowBuilder.EnemyPanelShown.Y - CharactersWindowBuilder.EnemyPanelSize.Y / 2;
        var playerTop = CharactersWindowBuilder.PlayerPanelShown.Y + CharactersWindowBuilder.PlayerPanelSize.Y / 2;
        Assert.All(world.Skills.skillButtons, b =>
        {
            Assert.True(b.WorldRect.Top <= enemyBottom, $"{b.Name} reaches into the enemy's panel");
            Assert.True(b.WorldRect.Bottom >= playerTop, $"{b.Name} reaches into the player's panel");
        });
    }
}
