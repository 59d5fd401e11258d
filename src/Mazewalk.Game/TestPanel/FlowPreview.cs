using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.TestPanel;

/// <summary>
/// For looking at the reward windows in the real window without playing up to them: with the
/// environment variable MAZEWALK_PREVIEW set to loot, quest, review, death, dailydeath (the end of a
/// daily run, with the day's best), questinfo, map, search (a
/// real search of the player's room), inventory, itemcard, notice, enemycard, roomcard, levelup, menu, modes,
/// newquest (the question before a new quest replaces the game in progress), settings (in the main
/// menu), settingsgame or keys (the keys page over the settings), the game opens that window with sample data one second
/// after it starts; longnames teaches the player every skill and writes the longest room name on the plate, longlevelup
/// opens the level-up with the longest skill name on its first card. Players never set it.
/// </summary>
public static class FlowPreview
{
    public const string Variable = "MAZEWALK_PREVIEW";
    public const float Delay = 1f;

    /// <summary>How long the long-names previews wait for the first room and the level-up's cards before writing the longest names.</summary>
    private const float LongNamesWait = 3f;

    private static float Width(string text) => Engine.Widgets.Label.Measurer.MeasureText(text, 100f).X;

    public static void StartIfAsked()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(asked) || !UIManager.HasInstance) return;
        GameHost.Current!.StartRoutine(UIManager.Instance, CoShow(asked));
    }

    /// <summary>In the main menu asked for by a preview: the mode list or the settings over it.</summary>
    public static void StartMenuIfAsked()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (asked == "modes") BoxControllers.GetController<MenuController>()?.OpenSelectGameModeWindow();
        if (asked == "settings") BoxControllers.GetController<MenuController>()?.OpenSettingsWindow();
        if (asked == "newquest") BoxControllers.GetController<MenuController>()?.ChooseGameMode(0);
    }

    private static IEnumerator CoShow(string asked)
    {
        yield return new WaitForSeconds(Delay);
        switch (asked)
        {
            case "loot":
                var loot = UIManager.GetWindow<WinItemsWindow>();
                loot.SetWinEnemyItemsData(new[] { 231, 261, 254 }.Select(id => GameContent.Current?.GetItem(id))
                    .OfType<SCRO_DataItem>().Select(record => new Item(record)).ToArray());
                loot.Show();
                break;
            case "quest":
                var quest = UIManager.GetWindow<CompleteQuestWindow>();
                quest.SetData(LoadSaveManager.GetGold, LoadSaveManager.GetGold + 100);
                quest.Show();
                break;
            case "review":
                UIManager.ShowWindow<ReviewGameWindow>();
                break;
            case "death":
                UIManager.ShowWindow<EndGameWindow>();
                break;
            case "dailydeath":
                LoadSaveManager.DailyDate = Systems.Runs.RunSeed.DateNumber(Systems.Runs.RunSeed.UtcToday());
                UIManager.ShowWindow<EndGameWindow>();
                break;
            case "questinfo":
                UIManager.ShowWindow<QuestWindow>();
                break;
            case "map":
                UIManager.ShowWindow<MapWindow>();
                break;
            case "search":
                BoxControllers.GetController<Controllers.Actions.ActionsPlayerController>()?.SelectPlayerAction(TypePlayerAction.Search);
                break;
            case "inventory":
            case "itemcard":
                var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
                if (player == null) break;
                player.ItemsPlayer.LoadItems(new[] { 202, 212, 241, 252, 271, 274, 261, 233 }.Select(id => GameContent.Current?.GetItem(id))
                    .OfType<SCRO_DataItem>().Select(record => new Item(record)).ToList());
                var inventory = UIManager.GetWindow<InventoryWindow>();
                inventory.Show();
                if (asked == "itemcard" && inventory.ItemsUi.FirstOrDefault(i => i.Item.Data.Id == 212) is { } armor) inventory.ShowInfoPopup(armor);
                break;
            case "levelup":
                var levelUp = BoxControllers.GetController<LevelUpController>();
                var hero = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
                if (levelUp != null && hero != null) levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - hero.Data.Experience));
                break;
            case "longnames":
                var learner = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
                if (learner == null) break;
                foreach (var type in Enum.GetValues<TypeSkill>().Where(type => learner.GetSkills.All(skill => skill.Type != type)))
                    if (GameContent.Current?.GetSkill(type, 1) is { } record) learner.Data.UpgradeSkill(Data.Characters.DataCharacter.CreateSkill(record));
                yield return new WaitForSeconds(LongNamesWait);
                // The player's cards were dealt before he learned: they are dealt again.
                var cardsWindow = UIManager.GetWindow<SkillsWindow>();
                if (!cardsWindow.IsHide)
                {
                    cardsWindow.HideSkills();
                    yield return new WaitForSeconds(SkillsWindow.TimeSlide * 2);
                    cardsWindow.ShowSkills(learner.GetSkills, true, learner.Data.GetValuePerk(TypePerk.Energy));
                }
                var texts = Systems.Localization.Localizator.Instance;
                UIManager.GetWindow<RoomNameWindow>().roomNameText.ShowText(() =>
                    GameContent.Current?.Rooms.Select(room => texts.GetRoomName(room.Id)).MaxBy(Width) ?? "");
                break;
            case "longlevelup":
                var raised = BoxControllers.GetController<LevelUpController>();
                var raisedHero = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
                if (raised == null || raisedHero == null) break;
                raised.AddExperience(Math.Max(1, raised.GetExperienceNextLevel() - raisedHero.Data.Experience));
                yield return new WaitForSeconds(LongNamesWait);
                var longest = Enum.GetValues<TypeSkill>().MaxBy(type => Width(Systems.Localization.Localizator.Instance.GetNameSkills(type)));
                if (GameContent.Current?.GetSkill(longest, 1) is { } longestRecord)
                    UIManager.GetWindow<LevelUpWindow>().variantsView[0].SetData(Data.Characters.DataCharacter.CreateSkill(longestRecord), isNew: true);
                break;
            case "notice":
                UIManager.GetWindow<InfoWindow>().ShowInfo(Systems.Localization.Localizator.Instance.GetTextUI("NotEnoughEnergy"));
                break;
            case "enemycard":
                UIManager.GetWindow<InfoWindow>().ShowInfo(Data.Enums.TypeObjectAboutInfo.Enemy);
                break;
            case "menu":
            case "modes":
            case "newquest":
            case "settings":
                LoadScene.Instance.LoadMainMenu();
                break;
            case "settingsgame":
                UIManager.ShowWindow<SettingsWindow>();
                break;
            case "keys":
                UIManager.ShowWindow<SettingsWindow>();
                UIManager.ShowWindow<KeysWindow>();
                break;
            case "roomcard":
                UIManager.GetWindow<InfoWindow>().ShowInfo(Data.Enums.TypeObjectAboutInfo.Room);
                break;
        }
    }
}
