using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Quests;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The game modes and their quests: builds the modes, selects the one the save names, counts the
/// quest's progress from the hub's deaths and taken items, and keeps that progress in the save for
/// the mode it was counted in.
/// </summary>
public class GameModeController : BaseController
{
    /// <summary>The authored modes in the order played; when none are given, those of the loaded content.</summary>
    public IReadOnlyList<SCRO_DataGameMode>? dataGameModes;

    private List<DataGameMode> gameModes = new();
    private DataGameMode? currentGameMode;

    public override void Initialize()
    {
        // The menu's boot at launch comes before the content is ready; it has no mode list to show then.
        var records = dataGameModes ?? (GameContent.IsReady ? GameContent.Current?.GameModes : null) ?? Array.Empty<SCRO_DataGameMode>();
        gameModes = records.Select(record => new DataGameMode(record)).ToList();
        SelectGameMode();
        if (currentGameMode == null && gameModes.Count > 0)
        {
            // A finished game has moved past the last mode; the maze still needs one to be rebuilt from.
            currentGameMode = gameModes[^1];
            if (!LoadSaveManager.GameIsFinished)
            {
                LogManager.LogError($"The save names game mode {LoadSaveManager.GetIdGameMode}, which does not exist; mode {currentGameMode.Id} is played instead.");
                // The next save names the mode really played, so the game goes on from it.
                LoadSaveManager.SetIdCurrentMode = currentGameMode.Id;
            }
            SelectGameMode();
        }
        RestoreQuestProgress();
    }

    public IReadOnlyList<DataGameMode> GetModes => gameModes;
    public DataGameMode? GetCurrentGameMode => currentGameMode;
    public SCRO_Room[] GetDataRooms => currentGameMode?.Rooms ?? Array.Empty<SCRO_Room>();
    public SCRO_Enemy[] GetDataEnemies => currentGameMode?.Enemies ?? Array.Empty<SCRO_Enemy>();
    public bool IsSpawnRandowmRooms => currentGameMode?.SpawnRandomRooms ?? false;
    public bool IsSpawnRandowmEnemies => currentGameMode?.SpawnRandomEnemies ?? false;
    /// <summary>Mode 1 is the last mode of the game.</summary>
    public bool IsLastQuest => currentGameMode is { Id: 1, IsComplete: true };

    public bool CheckCompleteQuest() => currentGameMode?.IsComplete ?? false;

    /// <summary>
    /// Goes on to the mode the save now names (the game flow has just raised it): the quest starts
    /// from nothing, new rooms, enemies and found items come from the new mode, its way, from the
    /// positions <see cref="KeepStartPositionsOf"/> put in the save, and the quest slider shows the
    /// new quest. A game resumed from that save plays the same.
    /// </summary>
    public void SelectNextGameMode()
    {
        var previous = currentGameMode;
        SelectGameMode();
        if (currentGameMode == null) return;
        if (currentGameMode != previous) KeepProgress(currentGameMode.Quest);
        BoxControllers.GetController<RoomsController>()?.SetRoomsFromMode(currentGameMode.Rooms, currentGameMode.SpawnRandomRooms);
        BoxControllers.GetController<EnemiesController>()?.GetCreator.SetEnemiesFromMode(currentGameMode.Enemies, currentGameMode.SpawnRandomEnemies);
        BoxControllers.GetController<Items.ItemsController>()?.SetItemsFromMode(currentGameMode, LoadSaveManager.GetCounterItems);
        ChangeQuestSlider();
    }

    /// <summary>
    /// Puts in the save where the lists of the mode with that id begin: its rooms after its start
    /// room, its enemies and found items from the first. Called when that mode is about to be
    /// played, so the save written then holds its positions and not the old mode's.
    /// </summary>
    public void KeepStartPositionsOf(int modeId)
    {
        var mode = gameModes.FirstOrDefault(m => m.Id == modeId);
        if (mode == null) return;
        LoadSaveManager.SetCounterRooms = mode.Rooms.Length > 1 ? 1 : 0;
        LoadSaveManager.SetCounterEnemies = 0;
        LoadSaveManager.SetCounterItems = 0;
    }

    private void SelectGameMode()
    {
        foreach (var mode in gameModes)
        {
            if (mode.Id != LoadSaveManager.GetIdGameMode) continue;
            currentGameMode = mode;
            break;
        }
        var events = BoxControllers.GetController<EventsController>();
        events?.UnsubscribeOnEnemyDeath(EnemyDeath);
        events?.UnsubscribeOnPlayerTakeItem(PlayerTakeItem);
        if (currentGameMode == null) return;
        var quest = currentGameMode.Quest;
        if (quest.TypeQuest == TypeQuest.FindObjects) events?.SubscribeOnPlayerTakeItem(PlayerTakeItem);
        else events?.SubscribeOnEnemyDeath(EnemyDeath);
        quest.ChangeProgreesEvent.RemoveListener(ChangeQuestSlider);
        quest.ChangeProgreesEvent.AddListener(ChangeQuestSlider);
    }

    // The saved count belongs to the mode the save names; a new game starts its quest from nothing.
    // The main menu builds the modes only for its list: the count of the game in progress stays as it is.
    private void RestoreQuestProgress()
    {
        if (currentGameMode == null || LoadScene.HasInstance && !LoadScene.Instance.IsGameSceneNow) return;
        var isResumed = LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame;
        var saved = LoadSaveManager.ProgressQuestValue;
        var restored = isResumed ? currentGameMode.Quest.RestoreProgress(saved, LoadSaveManager.ProgressQuestIds) : 0;
        if (isResumed && restored != saved)
            LogManager.LogError($"The saved quest progress {saved} is more than the quest of mode {currentGameMode.Id} asks for; it is taken as {restored}.");
        KeepProgress(currentGameMode.Quest);
    }

    // Into the save data: the count and the ids that made it.
    private static void KeepProgress(DataQuest quest)
    {
        LoadSaveManager.ProgressQuestValue = quest.ProgressValue;
        LoadSaveManager.ProgressQuestIds = quest.GetCountedIds.ToList();
    }

    private void EnemyDeath(Enemy enemy) => Count(enemy.IdSave);

    private void PlayerTakeItem(Item item) => Count(item.Data.Id);

    private void Count(int id)
    {
        if (currentGameMode == null) return;
        currentGameMode.Quest.TryAddIdObject(id);
        KeepProgress(currentGameMode.Quest);
    }

    private void ChangeQuestSlider()
    {
        if (currentGameMode == null || !UIManager.HasInstance) return;
        UIManager.GetWindow<UiButtonsWindow>()?.ChangeValueQuestSlider(currentGameMode.Quest.NeedValue, currentGameMode.Quest.ProgressValue);
    }
}
