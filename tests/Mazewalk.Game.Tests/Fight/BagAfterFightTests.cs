using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>However a fight ends, the warrior left standing in a quiet room can open his bag.</summary>
public sealed class BagAfterFightTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    public enum Device { Keys, Pad, Mouse }

    /// <summary>How the enemy of one hit point left falls after the player has ended his turn.</summary>
    public enum Fall
    {
        /// <summary>The strike is used after all, in the pause before the skill block slides away.</summary>
        StrikeInThePauseAfterTheSkip,
        /// <summary>A poisoning held against it strikes at the start of its turn.</summary>
        PoisonAtItsTurnStart,
    }

    public static TheoryData<Fall, Device> Falls()
    {
        var data = new TheoryData<Fall, Device>();
        foreach (var fall in Enum.GetValues<Fall>())
            foreach (var device in Enum.GetValues<Device>()) data.Add(fall, device);
        return data;
    }

    [Theory]
    [MemberData(nameof(Falls))]
    public void An_enemy_felled_after_the_turn_was_ended_leaves_the_bag_free_in_the_quiet_room_that_follows(Fall fall, Device device)
    {
        var host = game.Launch(seed: 3);
        var warrior = new CarefulPlayer(host, 3);
        var fight = BoxControllers.GetController<FightController>();
        // On this seed the second fight, in the room two steps up, is followed by a room without an enemy.
        Assert.True(warrior.PlayUntil(p => p == Phase.Fighting && BoxControllers.GetController<RoomsController>().CurrentRoom!.Position.PosY == 2
            && fight.GetAttacking is Player && !fight.IsApplyNow && KeyboardController.NumberedButtons().Any(KeyboardController.IsPressable), 60),
            "the second fight never came to the player's turn");
        host.RunSeconds(1);
        var enemy = BoxControllers.GetController<EnemiesController>().CurrentEnemy!;
        enemy.Data.DownValuePerk(TypePerk.Health, enemy.Data.GetValuePerk(TypePerk.Health) - 1);
        if (fall == Fall.PoisonAtItsTurnStart) enemy.Data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 1, 5, 1, 1), 5);

        var strike = KeyboardController.NumberedButtons().OfType<SkillButton>()
            .First(b => KeyboardController.IsPressable(b) && b.Skill!.Type == TypeSkill.SimpleAttack);
        PressSkip(host, device);
        if (fall == Fall.StrikeInThePauseAfterTheSkip)
        {
            PressStrike(host, device, strike);
            Assert.True(enemy.Data.GetValuePerk(TypePerk.Health) <= 0, "the strike after the skip did not land");
        }
        Assert.True(host.RunUntil(() => enemy.Data.GetValuePerk(TypePerk.Health) <= 0, 5), "the enemy did not fall");

        Assert.True(warrior.PlayUntil(p => p == Phase.Exploring, 30), "the warrior never stood in the next room");
        Assert.Empty(BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Room!.EnemiesInRoom);
        var bagButton = UIManager.GetWindow<CharactersWindow>().GetPlayerPanel.inventoryButton;
        Assert.True(host.RunUntil(() => KeyboardController.IsPressable(bagButton), 3), "the bag button stays shut after the fight");
        host.PressKey(Key.I);
        Assert.True(host.RunUntil(() => UIManager.GetWindow<InventoryWindow>().IsShown, 2), "the bag key did not open the bag");
        Assert.Empty(game.ConsoleErrors);
    }

    private static void PressSkip(HeadlessHost host, Device device)
    {
        switch (device)
        {
            case Device.Keys: host.PressKey(Key.Space); break;
            case Device.Pad: host.PressKey(Key.PadX); break;
            case Device.Mouse: host.Tap(UIManager.GetWindow<SkillsWindow>().skipAttackButton); break;
        }
    }

    private static void PressStrike(HeadlessHost host, Device device, SkillButton strike)
    {
        switch (device)
        {
            case Device.Keys:
                host.PressKey(Key.D1 + KeyboardController.NumberedButtons().ToList().IndexOf(strike));
                break;
            case Device.Pad:
                var keys = (KeyboardController)host.KeyRouter!;
                for (var i = 0; i < 30 && keys.Focused != strike; i++) host.PressKey(Key.PadRightShoulder);
                host.PressKey(Key.PadA);
                break;
            case Device.Mouse:
                host.Tap(strike);
                break;
        }
    }
}
