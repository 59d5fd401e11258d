/*
 * Boots the whole game with random seed 3 and without its tutorial, lets it run until the player
 * holds the turn, then plays out that turn with real taps until the enemy is attacking.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>The real game, booted headless: the player walks into the first room with an enemy and fights.</summary>
public class GameStartFightTests
{
    [Fact]
    public void A_new_game_walks_into_the_room_above_and_its_enemy_is_fought_through_the_real_screen()
    {
        using var game = new TestGame();
        Tweens.KillAll();
        GameRandom.SetSeed(3);
        game.Boot(TestGame.WithoutTutorial);
        // Both lookups are delegates so that each poll asks again: the controller may still be
        // null while the game boots, and the set of active buttons shrinks with each press.
        var fight = () => BoxControllers.GetController<FightController>();
        var buttons = () => UIManager.GetWindow<SkillsWindow>().FindAllInDescendants<SkillButton>(includeInactive: false)
            .Where(b => b.IsActive).ToList();

        Assert.True(game.Host.RunUntil(() => fight()?.GetAttacking is Player && buttons().Count > 0, 30), "no fight began");
        var panels = UIManager.GetWindow<CharactersWindow>();
        Assert.True(panels.GetPlayerPanel.IsShow);
        Assert.True(panels.GetEnemyPanel.IsShow);
        var enemy = BoxControllers.GetController<EnemiesController>().CurrentEnemy!;
        Assert.Same(enemy, BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Room!.EnemiesInRoom.Single());

        var health = enemy.Data.GetValuePerk(TypePerk.Health);
        game.Host.RunSeconds(0.3);
        game.Host.Tap(buttons().First(b => b.Skill!.Type == TypeSkill.SimpleAttack));
        Assert.True(enemy.Data.GetValuePerk(TypePerk.Health) < health);
        while (buttons().Count > 0) game.Host.Tap(buttons()[0]);
        // The loop above ends only when no button is active. With nothing left to press, the turn
        // has to pass to the enemy without any further input.
        Assert.True(game.Host.RunUntil(() => fight()!.GetAttacking is Enemy, 5), "the enemy never answered");
        // The seed is static state and outlives this game, so it is dropped here.
        GameRandom.Reseed();
    }
}
