using Mazewalk.Game.Authoring;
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
        var records = dataGameModes ?? GameContent.Current?.GameModes ?? Array.Empty<SCRO_DataGameMode>();
        gameModes = records.Select(record => new DataGameMode(record)).ToList();
        SelectGameMode();
        if (currentGameMode == null && gameModes.Count > 0)
        {
            // A finished game has moved past the last mode; the maze still needs one to be rebuilt from.
            currentGameMode = gameModes[^1];
            if (!LoadSaveManager.GameIsFinished)
                LogManager.LogError($"The save names game mode {LoadSaveManager.GetIdGameMode}, which does not exist; mode {currentGameMode.Id} is played instead.");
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
    /// from nothing, new enemies come from the new mode, the quest slider shows the new quest.
    /// New rooms still come from the mode the scene started with.
    /// </summary>
    public void SelectNextGameMode()
    {
        var previous = currentGameMode;
        SelectGameMode();
        if (currentGameMode == null) return;
        if (currentGameMode != previous) LoadSaveManager.ProgressQuestValue = currentGameMode.Quest.ProgressValue;
        BoxControllers.GetController<EnemiesController>()?.GetCreator.SetEnemiesFromMode(currentGameMode.Enemies);
        ChangeQuestSlider();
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
    private void RestoreQuestProgress()
    {
        if (currentGameMode == null) return;
        var isResumed = LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame;
        var saved = LoadSaveManager.ProgressQuestValue;
        var restored = isResumed ? currentGameMode.Quest.RestoreProgress(saved) : 0;
        if (isResumed && restored != saved)
            LogManager.LogError($"The saved quest progress {saved} is more than the quest of mode {currentGameMode.Id} asks for; it is taken as {restored}.");
        LoadSaveManager.ProgressQuestValue = restored;
    }

    private void EnemyDeath(Enemy enemy) => Count(enemy.IdSave);

    private void PlayerTakeItem(Item item) => Count(item.Data.Id);

    private void Count(int id)
    {
        if (currentGameMode == null) return;
        currentGameMode.Quest.TryAddIdObject(id);
        LoadSaveManager.ProgressQuestValue = currentGameMode.Quest.ProgressValue;
    }

    private void ChangeQuestSlider()
    {
        if (currentGameMode == null || !UIManager.HasInstance) return;
        UIManager.GetWindow<UiButtonsWindow>()?.ChangeValueQuestSlider(currentGameMode.Quest.NeedValue, currentGameMode.Quest.ProgressValue);
    }
}
