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

    // The enemy of one hit point falls to the poisoning held against it at the start of its turn, after the
    // player has ended his: the bag, shut for the enemy's turn, must open again.
    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Mouse)]
    public void An_enemy_felled_after_the_turn_was_ended_leaves_the_bag_free_in_the_quiet_room_that_follows(Device device)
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
        enemy.Data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 1, 5, 1, 1), 5);

        FightPresses.Skip(host, device);
        Assert.True(host.RunUntil(() => enemy.Data.GetValuePerk(TypePerk.Health) <= 0, 5), "the enemy did not fall");

        Assert.True(warrior.PlayUntil(p => p == Phase.Exploring, 30), "the warrior never stood in the next room");
        Assert.Empty(BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Room!.EnemiesInRoom);
        var bagButton = UIManager.GetWindow<CharactersWindow>().GetPlayerPanel.inventoryButton;
        Assert.True(host.RunUntil(() => KeyboardController.IsPressable(bagButton), 3), "the bag button stays shut after the fight");
        host.PressKey(Key.I);
        Assert.True(host.RunUntil(() => UIManager.GetWindow<InventoryWindow>().IsShown, 2), "the bag key did not open the bag");
        Assert.Empty(game.ConsoleErrors);
    }
}
