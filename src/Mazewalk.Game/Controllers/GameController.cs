using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Items;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.TestPanel;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Runs a game from the start of the game scene to its end: puts the player into the maze, moves
/// the player from room to room, starts the fight of a room, pays out a dead enemy (experience,
/// level-up, loot), completes quests, goes on to the next mode, and answers the player's death and
/// the restart. It waits for the windows the player must close through their end-of-hide events.
/// </summary>
public class GameController : BaseController
{
    public const int COUNT_ROOMS_TO_INTERSTITIAL = 2;
    public const int COUNT_ROOMS_TO_REWARD = 2;
    public const float WaitAfterEnemyDeath = 2f;
    public const float WaitBeforeEndGame = 0.7f;

    /// <summary>The item sets an advert reward hands out, in turn; the potions and food of the content when none are given.</summary>
    public AdRewardData[]? adRewardData;

    private ActionsPlayerController? actionsController;
    private int counterItemsRewards;
    private int counterInterstitial;
    private int counterReward;
    private bool prevAdIsReward;
    private bool completingQuest;
    private bool showQuestAfterPayOut;

    public override BaseController CreateCopy()
    {
        var copy = (GameController)base.CreateCopy();
        copy.counterItemsRewards = copy.counterInterstitial = copy.counterReward = 0;
        copy.prevAdIsReward = false;
        copy.completingQuest = false;
        copy.showQuestAfterPayOut = false;
        return copy;
    }

    public override void Initialize()
    {
        actionsController = BoxControllers.GetController<ActionsPlayerController>();
        BoxControllers.GetController<EventsController>()?.SubscribeOnEnemyDeath(EnemyDeath);
        adRewardData ??= DefaultRewards();
    }

    // ---- start ----

    /// <summary>Starts or resumes the game; a won game shows only the review window.</summary>
    public void StartGame()
    {
        if (LoadSaveManager.GameIsFinished)
        {
            UIManager.ShowWindow<ReviewGameWindow>();
            return;
        }
        var isResumed = LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame;
        Players?.CreatePlayer();
        if (isResumed && Players?.CurrentPlayer?.Data.GetValuePerk(TypePerk.Health) <= 0) ResumeDeath();
        else if (EnemyOfPlayerRoom() != null) ResumeFight();
        else if (isResumed) PayOutPending();
        else PlayerGoToNextRoom(DataDirection.Up);

        if (LoadSaveManager.TutorialIsFinished) AppmetricaManager.LogEvent($"start_game {LoadSaveManager.GetIdGameMode}");
        else BoxControllers.GetController<TutorialController>()?.StartTutor();
        LoadSaveManager.SetIsNewGame = false;
        LoadSaveManager.SaveGame();
        FlowPreview.StartIfAsked();
    }

    // The fight of the player's room, shown in its own room's picture.
    private void ResumeFight()
    {
        ShowRoomBackground();
        PlayerInNewRoom();
    }

    // A game saved in death starts again on the way back the death window offers.
    private void ResumeDeath()
    {
        ShowRoomBackground();
        UIManager.HideWindow<BlackoutWindow>();
        UIManager.ShowWindow<EndGameWindow>();
    }

    // A game saved after a kill and before its payout was over (the 2 s wait, the level-up screen,
    // the loot window, the quest-complete window not yet reached) goes on with what is still owed:
    // the level the experience reached, the loot lying in the room, the completed quest.
    private void PayOutPending()
    {
        // Quit on the quest-complete window: the next mode was stored with the reward, but its
        // quest was never shown. A mode not yet begun shows it on the way out of the room.
        showQuestAfterPayOut = NewModeNotBegun();
        var room = Players?.CurrentPlayer?.Data.Room;
        ShowRoomBackground();
        UIManager.ShowWindow<BlackoutWindow>();
        RefreshPlayer();
        var loot = room?.ItemsInRoom.ToArray() ?? Array.Empty<Item>();
        var levelUp = BoxControllers.GetController<LevelUpController>();
        if (levelUp == null)
        {
            GetWinItems(loot);
            return;
        }
        levelUp.EndUpLevel.AddOnce(isUpgrade => EndUpLevel(levelUp, isUpgrade, loot));
        levelUp.CheckUpLevel();
        LoadSaveManager.SaveGame();
    }

    // ---- moving ----

    /// <summary>Moves the player one cell (creating the room there if needed) and arrives.</summary>
    public void PlayerGoToNextRoom(DataDirection direction)
    {
        UIManager.HideWindow<MapWindow>();
        var panels = UIManager.GetWindow<CharactersWindow>();
        panels?.HidePlayerPanel();
        panels?.HideEnemyPanel();

        var rooms = BoxControllers.GetController<RoomsController>();
        rooms?.PlayerGoToNextRoom(direction);
        UIManager.GetWindow<BackgroundWindow>()?.SetBackground(rooms?.CurrentRoom?.BackgroundSprite);

        if (BoxControllers.GetController<TutorialController>()?.IsTutorialNow == true) PlayerInNewRoom();
        else AdvertStep();
    }

    /// <summary>The room shows through the fading blackout; then the fight starts or the room actions are offered.</summary>
    private void PlayerInNewRoom()
    {
        var blackout = UIManager.GetWindow<BlackoutWindow>();
        if (blackout == null)
        {
            ArriveInRoom();
            return;
        }
        blackout.EndHide.AddOnce(ArriveInRoom);
        blackout.Hide();
    }

    private void ArriveInRoom()
    {
        var panels = UIManager.GetWindow<CharactersWindow>();
        var enemy = EnemyOfPlayerRoom();
        if (enemy == null)
        {
            AudioManager.Instance?.PlayBackAudio(TypeMusic.Simple);
            actionsController?.SelectPlayerActions();
        }
        else
        {
            AudioManager.Instance?.PlayBackAudio(TypeMusic.Fight);
            var enemies = BoxControllers.GetController<EnemiesController>();
            if (enemies != null) enemies.CurrentEnemy = enemy;
            panels?.ShowEnemy();
            BoxControllers.GetController<FightController>()?.StartFight();
        }
        UIManager.ShowWindow<RoomNameWindow>();
        panels?.ShowPlayer();
        var buttons = UIManager.GetWindow<UiButtonsWindow>();
        buttons?.ShowQuestButton();
        buttons?.ChangeInteractebleQuestButton(true);
        BoxControllers.GetController<EventsController>()?.PlayerInNewRoom();
    }

    // With the ad network not connected neither an interstitial nor a reward can show, and the
    // arrival follows at once; the counters keep the rhythm for the day one can.
    private void AdvertStep()
    {
        var ads = AdManager.Instance;
        counterInterstitial++;
        counterReward++;
        if (ads != null && counterReward >= COUNT_ROOMS_TO_REWARD && !prevAdIsReward && ads.CanShowReward && OfferReward()) return;
        var consultAgain = prevAdIsReward;
        prevAdIsReward = false;
        if (ads != null && (counterInterstitial >= COUNT_ROOMS_TO_INTERSTITIAL || consultAgain) && ads.CanShowInterstitial)
        {
            counterInterstitial = 0;
            ads.EndShowInterstitialEvent.AddOnce(PlayerInNewRoom);
            ads.ShowInterstitial();
            return;
        }
        PlayerInNewRoom();
    }

    private bool OfferReward()
    {
        var window = UIManager.GetWindow<AdRewardWindow>();
        if (window == null || adRewardData is not { Length: > 0 }) return false;
        counterReward = 0;
        var set = adRewardData[counterItemsRewards++ % adRewardData.Length];
        window.EndHide.AddOnce(PlayerInNewRoom);
        window.SetWinEnemyItemsData(set.Items.Select(record => new Item(record)).ToArray());
        window.Show();
        return true;
    }

    // ---- paying out a dead enemy ----

    private void EnemyDeath(Enemy enemy)
    {
        UIManager.GetWindow<UiButtonsWindow>()?.ChangeInteractebleQuestButton(false);
        AudioManager.Instance?.PlayBackAudio(TypeMusic.Simple);
        AudioManager.Instance?.PlayAnimationSound(TypeAnimationSound.WinFight);
        AppmetricaManager.LogEvent($"enemy_death_{enemy.Data.Id_SCRO}");
        EarnAtDeath(enemy);
        if (UIManager.HasInstance) GameHost.Current!.StartRoutine(UIManager.Instance, CoPayOut(enemy));
    }

    // What a death earns is the player's at once: the experience goes to the player and the drop
    // lies in the room, so the save that follows the death keeps them whatever happens next. The
    // kill quest counts the death in the same announcement. The windows come after the wait.
    private void EarnAtDeath(Enemy enemy)
    {
        var player = Players?.CurrentPlayer;
        if (player == null) return;
        var room = player.Data.Room;
        if (room != null && enemy.Items.Length > 0)
        {
            foreach (var item in enemy.Items)
                if (!room.ItemsInRoom.Contains(item)) room.AddItemInRoom(item);
            room.Data.CanSearch = true;
        }
        var levelUp = BoxControllers.GetController<LevelUpController>();
        if (levelUp != null) levelUp.BankExperience(enemy.Data.Experience);
        else player.Data.AddExperience(enemy.Data.Experience, 0);
    }

    private IEnumerator CoPayOut(Enemy enemy)
    {
        yield return new WaitForSeconds(WaitAfterEnemyDeath);
        UIManager.ShowWindow<BlackoutWindow>();
        RefreshPlayer();
        AfterAdReward(enemy);
    }

    // After a fight: no effect held against the player, every skill ready, energy full.
    private static void RefreshPlayer()
    {
        var player = Players?.CurrentPlayer;
        if (player == null) return;
        var data = player.Data;
        data.RemoveAllReceivedSkills();
        data.ReloadAllSkills();
        data.UpValuePerk(TypePerk.Energy, data.GetValuePerk(TypePerk.MaxEnergy) - data.GetValuePerk(TypePerk.Energy));
    }

    private void AfterAdReward(Enemy enemy)
    {
        var levelUp = BoxControllers.GetController<LevelUpController>();
        if (levelUp == null)
        {
            GetWinItems(enemy.Items);
            return;
        }
        levelUp.EndUpLevel.AddOnce(isUpgrade => EndUpLevel(levelUp, isUpgrade, enemy.Items));
        // The experience was paid at the death; this is where the level it reached is given. While
        // its pick is pending nothing is saved, so a quit on the level-up screen offers it again.
        levelUp.CheckUpLevel();
        LoadSaveManager.SaveGame();
    }

    private void EndUpLevel(LevelUpController levelUp, bool isUpgrade, Item[] loot)
    {
        var blackout = UIManager.GetWindow<BlackoutWindow>();
        var levelUpWindow = isUpgrade ? UIManager.GetWindow<LevelUpWindow>() : null;
        if (levelUpWindow == null)
        {
            blackout?.EndShow.RemoveAllListeners();
            GetWinItems(loot);
            return;
        }
        levelUpWindow.EndHide.AddOnce(() =>
        {
            blackout?.EndShow.RemoveAllListeners();
            GetWinItems(loot);
        });
    }

    /// <summary>Offers the dead enemy's drop in the loot window, then checks the quest.</summary>
    private void GetWinItems(Item[] items)
    {
        var window = items.Length > 0 ? UIManager.GetWindow<WinItemsWindow>() : null;
        if (window == null)
        {
            CheckCompleteQuest();
            return;
        }
        window.EndHide.AddOnce(CheckCompleteQuest);
        window.SetWinEnemyItemsData(items);
        window.Show();
        LoadSaveManager.SaveGame();
    }

    private void CheckCompleteQuest()
    {
        if (Modes?.CheckCompleteQuest() == true)
        {
            CompleteQuest();
            return;
        }
        // The lesson ends in the room of its fight: walking on would start a second fight behind its last prompt.
        if (BoxControllers.GetController<TutorialController>()?.IsTutorialNow == true)
        {
            PlayerInNewRoom();
            return;
        }
        PlayerGoToNextRoom(DataDirection.Up);
        if (!showQuestAfterPayOut) return;
        showQuestAfterPayOut = false;
        UIManager.ShowWindow<QuestWindow>();
    }

    private bool NewModeNotBegun()
    {
        var mode = Modes?.GetCurrentGameMode;
        return mode != null && mode.Id > 0 && mode.Quest.ProgressValue == 0
            && LoadSaveManager.GetCompleteSelectedModes.Contains(mode.Id - 1);
    }

    // ---- quests ----

    /// <summary>Pays the quest's gold, stores the next mode and shows the quest-complete window.</summary>
    public void CompleteQuest()
    {
        // One completion at a time: a second call while its window is up (the test panel's button)
        // would pay the gold twice and skip a mode; a won game has nothing left to complete.
        if (completingQuest || LoadSaveManager.GameIsFinished) return;
        var mode = Modes?.GetCurrentGameMode;
        if (mode == null) return;
        AppmetricaManager.LogEvent($"complete_quest_{mode.Id}");
        FirebaseManager.LogEvent($"complete_quest_{mode.Id}");

        var oldGold = LoadSaveManager.GetGold;
        var newGold = Data.Perks.Perk.Saturated((long)oldGold + mode.Reward);
        LoadSaveManager.SetGold = newGold;
        LoadSaveManager.SetCompleteGameMode = mode.Id;
        LoadSaveManager.SetIdCurrentMode = Data.Perks.Perk.Saturated((long)mode.Id + 1);
        // The kill count belonged to the quest just done; the next quest starts from nothing, and
        // the next mode's lists from their beginnings.
        LoadSaveManager.ProgressQuestValue = 0;
        LoadSaveManager.ProgressQuestIds = new List<int>();
        Modes?.KeepStartPositionsOf(LoadSaveManager.GetIdGameMode);
        // The last quest done means the game is won, even if the player quits before the window's button.
        if (Modes?.IsLastQuest == true) LoadSaveManager.SetGameFinished = true;
        LoadSaveManager.SaveGame();

        var window = UIManager.GetWindow<CompleteQuestWindow>();
        if (window == null) return;
        completingQuest = true;
        window.SetData(oldGold, newGold);
        window.Show();
        window.EndHide.AddOnce(() =>
        {
            completingQuest = false;
            if (Modes?.IsLastQuest == true)
            {
                AppmetricaManager.LogEvent("game_finished");
                LoadSaveManager.SetGameFinished = true;
                LoadSaveManager.SaveGame();
                UIManager.ShowWindow<ReviewGameWindow>();
                return;
            }
            PlayerGoToNextRoom(DataDirection.Up);
        });
    }

    /// <summary>The quest-complete window's button: on to the next mode, whose quest is then shown.</summary>
    public void ClickCompleteQuest()
    {
        var mode = Modes?.GetCurrentGameMode;
        var name = mode?.Name ?? "";
        AppmetricaManager.LogEvent("click_complete_quest_" + name);
        FirebaseManager.LogEvent("click_complete_quest_" + name);
        NextQuest();
    }

    private void NextQuest()
    {
        var window = UIManager.GetWindow<CompleteQuestWindow>();
        if (Modes?.IsLastQuest != true)
        {
            Modes?.SelectNextGameMode();
            window?.EndHide.AddOnce(() => UIManager.ShowWindow<QuestWindow>());
        }
        window?.Hide();
        UIManager.HideWindow<BlackoutWindow>();
    }

    // ---- death, restart, the refused reward ----

    /// <summary>The player's death has been shown: report it, then offer the way back.</summary>
    public virtual void PlayerDeath()
    {
        var quest = Modes?.GetCurrentGameMode;
        var name = quest?.Name ?? "";
        var progress = $"{quest?.Quest.ProgressValue ?? 0}/{quest?.Quest.NeedValue ?? 0}";
        AppmetricaManager.LogEvent("player_death", new Dictionary<string, object> { [name] = progress });
        FirebaseManager.LogEvent("player_death", name, progress);
        if (UIManager.HasInstance) GameHost.Current!.StartRoutine(UIManager.Instance, CoShowEndGame());
    }

    private static IEnumerator CoShowEndGame()
    {
        yield return new WaitForSeconds(WaitBeforeEndGame);
        UIManager.ShowWindow<EndGameWindow>();
    }

    /// <summary>Wipes the save and starts a new game, without the tutorial, in a new game scene.</summary>
    public void RestartGame()
    {
        LoadSaveManager.DeleteSave();
        LoadSaveManager.SetGameFinished = false;
        LoadSaveManager.SetIsNewGame = true;
        LoadSaveManager.SetTutorialFinished = true;
        LoadSaveManager.SaveGame();
        LoadScene.Instance?.LoadGameScene();
    }

    /// <summary>The player turned the advert reward down: the next room may show an interstitial.</summary>
    public void PlayerSkipReward()
    {
        prevAdIsReward = true;
        counterInterstitial = 2;
        AppmetricaManager.LogEvent("skip_reward");
    }

    private static void ShowRoomBackground() =>
        UIManager.GetWindow<BackgroundWindow>()?.SetBackground(Players?.CurrentPlayer?.Data.Room?.BackgroundSprite);

    private static PlayersController? Players => BoxControllers.GetController<PlayersController>();

    private static GameModeController? Modes => BoxControllers.GetController<GameModeController>();

    private static Enemy? EnemyOfPlayerRoom() => Players?.CurrentPlayer?.Data.Room?.EnemiesInRoom.FirstOrDefault();

    private static AdRewardData[] DefaultRewards()
    {
        var content = GameContent.Current;
        if (content == null) return Array.Empty<AdRewardData>();
        int[][] sets = { new[] { 261, 271 }, new[] { 262, 272 }, new[] { 263, 273 } };
        return sets.Select(ids => new AdRewardData { Items = ids.Select(content.GetItem).OfType<SCRO_DataItem>().ToArray() }).ToArray();
    }
}
