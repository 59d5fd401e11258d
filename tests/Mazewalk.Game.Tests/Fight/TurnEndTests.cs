/*
 * Checks, in a launched game, that ending the player's turn closes it to further strikes, with
 * keys, gamepad and mouse alike. PlayersTurn brings a seeded game to the warrior's pick and
 * returns the pieces a test needs; FightPresses then strikes and skips through the chosen device.
 * One test skips and then strikes, the other strikes and then skips, and both compare health and
 * energy with values read beforehand and end by waiting for the enemy's turn.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>Ending the turn ends it: the skill block lingers for a pause, but nothing in it strikes.</summary>
public sealed class TurnEndTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each one gets its own launch and save,
    /// released by Dispose.
    /// </summary>
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each device presses both at once after the skip and 0.6 s later, when the pause is well
    /// under way but the block is still up.
    /// </summary>
    [Theory]
    [InlineData(Device.Keys, 0.0)]
    [InlineData(Device.Pad, 0.0)]
    [InlineData(Device.Mouse, 0.0)]
    [InlineData(Device.Keys, 0.6)]
    [InlineData(Device.Pad, 0.6)]
    [InlineData(Device.Mouse, 0.6)]
    public void A_skill_pressed_in_the_pause_after_the_turn_was_ended_does_nothing_and_the_enemys_turn_comes(Device device, double intoPause)
    {
        var (host, fight, warrior, enemy, strike) = PlayersTurn(device);
        var health = enemy.Data.GetValuePerk(TypePerk.Health);
        var energy = warrior.Data.GetValuePerk(TypePerk.Energy);

        FightPresses.Skip(host, device);
        host.RunSeconds(intoPause);
        // Read after the skip, so anything the skip itself saved is already in it and a difference
        // can only come from the later press.
        var saved = File.ReadAllText(game.SavePath);
        var block = UIManager.GetWindow<SkillsWindow>();
        // Guards the test itself: with the block gone, the press would do nothing for the wrong
        // reason.
        Assert.False(block.IsHide, "the block left before the pause was over");
        FightPresses.Strike(host, device, strike);

        Assert.Equal(health, enemy.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(energy, warrior.Data.GetValuePerk(TypePerk.Energy));
        Assert.True(strike.IsActive, "the card was used up after the turn was ended");
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
        Assert.False(strike.IsInteractable, "the card still offers itself to be pressed after the turn was ended");
        Assert.False(block.skipAttackButton.IsInteractable, "the skip button still offers itself after the turn was ended");
        Assert.True(host.RunUntil(() => fight.GetAttacking is Enemy, 2), "the enemy's turn never came");
        Assert.Empty(game.ConsoleErrors);
    }

    // A card pressed before the skip took its action at the press: the blow stands, once, and the turn ends.
    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Mouse)]
    public void A_skill_pressed_just_before_the_turn_was_ended_strikes_once_and_the_enemys_turn_follows(Device device)
    {
        var (host, fight, warrior, enemy, strike) = PlayersTurn(device);
        var skill = strike.Skill!;
        var health = enemy.Data.GetValuePerk(TypePerk.Health);
        var energy = warrior.Data.GetValuePerk(TypePerk.Energy);

        FightPresses.Strike(host, device, strike);
        FightPresses.Skip(host, device);

        // The blow and its cost are in place as soon as both presses are made, before the host is
        // run on.
        Assert.Equal(health - skill.Value, enemy.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(energy - skill.Energy, warrior.Data.GetValuePerk(TypePerk.Energy));
        Assert.Equal(FightStage.PlayerTurnEnd, fight.GetStage);
        Assert.True(host.RunUntil(() => fight.GetAttacking is Enemy, 2), "the enemy's turn never came");
        // Checked again once the enemy is attacking, since a blow landing a second time during the
        // pause would show only now.
        Assert.Equal(health - skill.Value, enemy.Data.GetValuePerk(TypePerk.Health));
        Assert.Empty(game.ConsoleErrors);
    }

    // The first fight of seed 1, at the warrior's pick, the enemy given health enough to outlast a strike;
    // the pad has framed the strike.
    private (HeadlessHost, FightController, Player, Enemy, SkillButton) PlayersTurn(Device device)
    {
        var host = game.Launch(seed: 1);
        GameLaunch.PlayToPlayersTurn(host, 1);
        var fight = BoxControllers.GetController<FightController>();
        var warrior = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        var enemy = BoxControllers.GetController<EnemiesController>().CurrentEnemy!;
        enemy.Data.UpValuePerk(TypePerk.MaxHealth, 1000);
        enemy.Data.UpValuePerk(TypePerk.Health, 1000);
        // Takes a simple attack that can be pressed right now; First throws if the seeded fight
        // offers none, so a changed opening fails here and not in a later check.
        var strike = KeyboardController.NumberedButtons().OfType<SkillButton>()
            .First(b => KeyboardController.IsPressable(b) && b.Skill!.Type == TypeSkill.SimpleAttack);
        // Framing sends pad input to the host, so it is done here, before the tests read their
        // starting values.
        if (device == Device.Pad) FightPresses.FrameWithPad(host, strike);
        return (host, fight, warrior, enemy, strike);
    }
}
