using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tutorial;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The guided first fight. A fixed script of steps, each started by a game event and ended by the
/// next: the screen darkens, one control is lifted above the darkening with an arrow pointing at it,
/// and the step waits until the player uses it. While the tutorial runs, going on and searching are
/// not offered and no advert is shown; the quest button ends it, and a plate leads to the main menu.
/// </summary>
public class TutorialController : BaseController
{
    public const float DelayQuestHighlight = 1.5f;
    /// <summary>How long the quest step waits for a quest button that cannot be pressed yet (the room still coming back in).</summary>
    public const float WaitQuestButton = 5f;

    private SceneTutorial? sceneTutorial;
    private EventsController? eventsController;
    private Routine? questHighlight;
    private bool skillSteps;

    public EventsController? GetEventsController => eventsController;

    public bool IsTutorialNow { get; private set; }
    public bool CanShowSkipButton { get; private set; }
    public bool CanOpenInventory { get; private set; }
    public bool CanMove { get; private set; }
    public bool CanRun { get; private set; }
    public bool CanSearch { get; private set; }

    public SceneTutorial? SetSceneTutorial { set => sceneTutorial = value; }
    public SceneTutorial? GetSceneTutorial => sceneTutorial;

    public override BaseController CreateCopy()
    {
        var copy = (TutorialController)base.CreateCopy();
        copy.sceneTutorial = null;
        copy.eventsController = null;
        copy.questHighlight = null;
        copy.skillSteps = false;
        return copy;
    }

    public override void Initialize()
    {
        var finished = LoadSaveManager.TutorialIsFinished;
        CanShowSkipButton = CanOpenInventory = CanMove = CanRun = CanSearch = finished;
        IsTutorialNow = !finished;
        eventsController = BoxControllers.GetController<EventsController>();
    }

    // ---- 1. the start ----

    public void StartTutor()
    {
        Report("tutor_start");
        var enemy = EnemyOfPlayerRoom();
        if (sceneTutorial == null || eventsController == null || Skills == null || enemy == null)
        {
            // Without its screen objects or its fight the script could only lock the player in.
            LogManager.LogError("The tutorial cannot run here (no fight in the first room, or its screen objects are missing); the game goes on without it.");
            GiveUp();
            return;
        }
        EnsureFirstDrop(enemy);
        skillSteps = true;
        eventsController.SubscribeOnEnemyDeath(TutorialEnemyDeath);
        sceneTutorial.ShowBlackout();
        sceneTutorial.ShowLine("TutorialLineStart", TutorialLinePlace.Room);
        Skills.EndShow.AddOnce(ShowFirstSkillPlayer);
    }

    // ---- 2. to 6. the two prompted skill uses ----

    private void ShowFirstSkillPlayer()
    {
        PromptSkill("TutorialLineStrike");
        eventsController!.SubscribeOnPlayerUseSkill(PlayerUseFirstSkill);
    }

    private void PlayerUseFirstSkill(Skill skill)
    {
        Report("tutor_player_use_skill_1");
        eventsController!.UnsubscribeOnPlayerUseSkill(PlayerUseFirstSkill);
        TakeSkillPromptAway();
        // The turn goes on: the guard is the skill still to try, and its block meets the enemy's answer.
        sceneTutorial!.ShowLine("TutorialLineGuard", () => KeyNames.OfSkill(TypeSkill.Defend), TutorialLinePlace.Room);
        eventsController.SubscribeOnEnemyEndAttack(AfterEnemyAttack);
    }

    private void AfterEnemyAttack()
    {
        eventsController!.UnsubscribeOnEnemyEndAttack(AfterEnemyAttack);
        // The darkening comes with the player's turn, so the skill cannot be used before it is pointed at.
        sceneTutorial!.ShowBlackout();
        sceneTutorial.ShowLine("TutorialLineYourTurn", TutorialLinePlace.Room);
        Skills?.EndShow.AddOnce(ShowSecondSkillPlayer);
    }

    private void ShowSecondSkillPlayer()
    {
        Report("tutor_show_skill_player_2");
        PromptSkill("TutorialLineEnergy");
        eventsController!.SubscribeOnPlayerUseSkill(PlayerUseSecondSkill);
    }

    private void PlayerUseSecondSkill(Skill skill)
    {
        Report("tutor_player_use_skill_2");
        eventsController!.UnsubscribeOnPlayerUseSkill(PlayerUseSecondSkill);
        TakeSkillPromptAway();
        WaitForPayOut(enemyDead: false);
    }

    /// <summary>Lifts the plain attack with the arrow and the step's line over the darkening; without a usable one the player is left free.</summary>
    private void PromptSkill(string line)
    {
        if (sceneTutorial!.HighlightSkillButton(TypeSkill.SimpleAttack))
        {
            sceneTutorial.ShowArrow(TypeObjectTutorialArrow.SkillButton, true);
            sceneTutorial.ShowBlackout();
            sceneTutorial.ShowLine(line, () => KeyNames.OfSkill(TypeSkill.SimpleAttack), TutorialLinePlace.BesideArrow);
            AudioManager.Instance?.PlayUISound(TypeUISound.InfoPanel);
        }
        else
        {
            sceneTutorial.HideBlackout();
            sceneTutorial.ShowLine(line, () => KeyNames.OfSkill(TypeSkill.SimpleAttack), TutorialLinePlace.Room);
        }
    }

    private void TakeSkillPromptAway()
    {
        sceneTutorial!.HideBlackout();
        sceneTutorial.HideArrow();
        sceneTutorial.HideSkillButton();
    }

    // The first enemy may fall before the second prompt (a strong hit, a poison): the skill steps
    // are dropped and the script waits for the payout as after the second use.
    private void TutorialEnemyDeath(Enemy enemy)
    {
        eventsController!.UnsubscribeOnEnemyDeath(TutorialEnemyDeath);
        if (!skillSteps) return;
        Skills?.EndShow.RemoveListener(ShowFirstSkillPlayer);
        Skills?.EndShow.RemoveListener(ShowSecondSkillPlayer);
        eventsController.UnsubscribeOnPlayerUseSkill(PlayerUseFirstSkill);
        eventsController.UnsubscribeOnPlayerUseSkill(PlayerUseSecondSkill);
        eventsController.UnsubscribeOnEnemyEndAttack(AfterEnemyAttack);
        TakeSkillPromptAway();
        WaitForPayOut(enemyDead: true);
    }

    // ---- 7. and 8. the payout: the level-up choice and the item, in either order ----

    private void WaitForPayOut(bool enemyDead)
    {
        if (!skillSteps) return;
        skillSteps = false;
        eventsController!.UnsubscribeOnEnemyDeath(TutorialEnemyDeath);
        if (enemyDead) ShowLootLine();
        else
        {
            sceneTutorial!.ShowLine("TutorialLineFightOn", TutorialLinePlace.Room);
            eventsController.SubscribeOnEnemyDeath(LootLineAtDeath);
        }
        eventsController.SubscribeOnPlayerSelectSkill(PlayerSelectSkill);
        eventsController.SubscribeOnPlayerTakeItem(PlayerTakeItems);
        // If no item could be taken after all (a full bag), coming back into the room goes on to the quest step.
        eventsController.SubscribeOnPlayerInNewRoom(NoItemTaken);
    }

    private void LootLineAtDeath(Enemy enemy)
    {
        eventsController!.UnsubscribeOnEnemyDeath(LootLineAtDeath);
        ShowLootLine();
    }

    // Above the loot window, clear of its button.
    private void ShowLootLine() => sceneTutorial!.ShowLine("TutorialLineLoot", () => KeyNames.Take, TutorialLinePlace.Top);

    private void PlayerSelectSkill()
    {
        Report("tutor_player_select_skill");
        eventsController!.UnsubscribeOnPlayerSelectSkill(PlayerSelectSkill);
    }

    private void PlayerTakeItems(Item item)
    {
        Report("tutor_player_take_item");
        QuestStep();
    }

    private void NoItemTaken()
    {
        LogManager.LogError("The tutorial's first fight gave no item to take; the tutorial goes on to the quest button.");
        QuestStep();
    }

    private void QuestStep()
    {
        eventsController!.UnsubscribeOnPlayerTakeItem(PlayerTakeItems);
        eventsController.UnsubscribeOnPlayerInNewRoom(NoItemTaken);
        eventsController.UnsubscribeOnEnemyDeath(LootLineAtDeath);
        // The loot window is still taking the rest of the drop: the line stands above it, as the loot's did.
        sceneTutorial!.ShowLine("TutorialLineBag", () => KeyNames.Bag, TutorialLinePlace.Top);
        eventsController.SubscribeOnClickQuestButton(ClickQuestButton);
        questHighlight = GameHost.Current!.StartRoutine(sceneTutorial!, CoHighlightQuestButton());
    }

    // Runs on the tutorial's screen object, so it ends with the scene; the quest click ends it too.
    private IEnumerator CoHighlightQuestButton()
    {
        yield return new WaitForSeconds(DelayQuestHighlight);
        var button = sceneTutorial!.questButton;
        var waited = 0f;
        while (button != null && !button.IsDestroyed && !(button.ActiveInHierarchy && button.IsInteractable) && waited < WaitQuestButton)
        {
            waited += GameHost.Current?.DeltaTime ?? 0f;
            yield return null;
        }
        questHighlight = null;
        if (!sceneTutorial.HighlightQuestButton())
        {
            // Nothing to point at: the lesson ends here rather than leave the player waiting for a button that is not there.
            eventsController!.UnsubscribeOnClickQuestButton(ClickQuestButton);
            EndTutorial();
            yield break;
        }
        sceneTutorial.ShowBlackout();
        sceneTutorial.ShowArrow(TypeObjectTutorialArrow.QuestButton, true);
        sceneTutorial.ShowLine("TutorialLineQuest", () => KeyNames.Quest, TutorialLinePlace.BesideArrow);
        AudioManager.Instance?.PlayUISound(TypeUISound.InfoPanel);
    }

    // ---- 9. the quest button ends the tutorial ----

    private void ClickQuestButton()
    {
        Report("tutor_click_quest_button");
        eventsController!.UnsubscribeOnClickQuestButton(ClickQuestButton);
        EndTutorial();
    }

    private void EndTutorial()
    {
        questHighlight?.Stop();
        questHighlight = null;
        sceneTutorial!.HideBlackout();
        sceneTutorial.HideArrow();
        sceneTutorial.HideQuestButton();
        sceneTutorial.HideLine();
        IsTutorialNow = false;
        LoadSaveManager.SetTutorialFinished = true;
        LoadSaveManager.SaveGame();
        ShowEndTutorialAfterQuest();
    }

    private void ShowEndTutorialAfterQuest()
    {
        var quest = UIManager.HasInstance ? UIManager.Instance.FindInDescendants<QuestWindow>() : null;
        if (quest?.GetBackground?.ActiveSelf != true)
        {
            sceneTutorial!.ShowEndTutorial();
            return;
        }
        quest.EndHide.AddListener(ShowEndTutorial);
    }

    private void ShowEndTutorial()
    {
        UIManager.GetWindow<QuestWindow>()?.EndHide.RemoveListener(ShowEndTutorial);
        if (sceneTutorial is { IsDestroyed: false }) sceneTutorial.ShowEndTutorial();
    }

    // ---- helpers ----

    /// <summary>The tutorial cannot run: the game is played without it from here on.</summary>
    private void GiveUp()
    {
        sceneTutorial?.HideBlackout();
        sceneTutorial?.HideLine();
        IsTutorialNow = false;
        CanShowSkipButton = CanOpenInventory = CanMove = CanRun = CanSearch = true;
        LoadSaveManager.SetTutorialFinished = true;
    }

    // The lesson ends with taking an item: the first enemy always leaves one.
    private static void EnsureFirstDrop(Enemy enemy)
    {
        if (enemy.Items.Length > 0) return;
        var item = BoxControllers.GetController<ItemsController>()?.GetDeathEnemyItems().FirstOrDefault();
        if (item != null) enemy.AddDropItem(item);
        else LogManager.LogError("The tutorial's first enemy drops nothing and no item could be made for it.");
    }

    private static void Report(string nameEvent)
    {
        FirebaseManager.LogEvent(nameEvent);
        AppmetricaManager.LogEvent(nameEvent);
    }

    private static SkillsWindow? Skills => UIManager.HasInstance ? UIManager.Instance.FindInDescendants<SkillsWindow>() : null;

    private static Enemy? EnemyOfPlayerRoom() =>
        BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.Data.Room?.EnemiesInRoom.FirstOrDefault();
}
