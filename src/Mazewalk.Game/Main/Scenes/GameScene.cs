using Mazewalk.Game.UI.Theme;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Tutorial;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Main.Scenes;

/// <summary>Scene 1, where the game is played: its controllers, its windows and the tutorial's screen objects.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>
    /// Each controller's Initialize may read only the controllers above it: the event hub first,
    /// the game modes ahead of enemies and items, enemies, items and figures ahead of the rooms,
    /// the tutorial and the game flow last.
    /// </summary>
    public static BaseController[] Controllers() => new BaseController[]
    {
        new EventsController(),
        new GameModeController(),
        new IconsController(),
        new DataController(),
        new CreatorAnimController(),
        new EnemiesController(),
        new ItemsController(),
        new UseItemController(),
        new RoomsController(),
        new PlayersController(),
        new ActionsPlayerController(),
        new FightController(),
        new LevelUpController(),
        new TutorialController(),
        new GameController(),
    };

    public static void Build(Node root)
    {
        var skills = SkillsWindowBuilder.Build();
        var buttons = UiButtonsWindowBuilder.Build();
        var tutorial = SceneTutorialBuilder.Build();
        tutorial.parentSkillButton = skills.lines;
        tutorial.questButton = buttons.questButton;
        tutorial.parentQuestButton = buttons.questButton.Parent!;
        root.With(
            new GameSceneControllers { scenecontrollers = Controllers(), sceneTutorial = tutorial },
            UIManagerBuilder.Build(
                BackgroundWindowBuilder.Build(),
                TitlePlateWindowBuilder.Build(),
                RoomNameWindowBuilder.Build(),
                // The skill block rises from behind the player's panel.
                skills,
                CharactersWindowBuilder.Build(),
                buttons,
                ActionsPlayerWindowBuilder.Build(),
                MapWindowBuilder.Build(),
                FightAnimationWindowBuilder.Build(),
                BlackoutWindowBuilder.Build(),
                LevelUpWindowBuilder.Build(),
                // Over the blackout: the windows that end a fight, a quest or the game.
                WinItemsWindowBuilder.Build(),
                AdRewardWindowBuilder.Build(),
                CompleteQuestWindowBuilder.Build(),
                QuestWindowBuilder.Build(),
                EndGameWindowBuilder.Build(),
                ReviewGameWindowBuilder.Build(),
                // Over everything: the inventory, then the cards and notices.
                InventoryWindowBuilder.Build(),
                SettingsWindowBuilder.Build(),
                KeysWindowBuilder.Build(),
                InfoWindowBuilder.Build()),
            tutorial);
    }
}
