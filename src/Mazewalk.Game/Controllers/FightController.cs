using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.Systems.Skills;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Runs a fight between the player and the enemy of the room, turn by turn, the player first. Each
/// step waits for the end of an animation or a short delay; the loop never decides who wins: the
/// enemy's death reaches it through the event hub.
/// </summary>
public class FightController : BaseController
{
    public const float WaitEndPlayerTurn = 0.8f;
    public const float WaitEnemyChoice = 0.3f;
    public const float WaitEndEnemyTurn = 0.1f;
    /// <summary>No sane enemy uses this many skills in one turn; a skill that costs nothing and never reloads would.</summary>
    public const int MaxEnemyUsesInTurn = 20;

    private ApplySkill? applySkill;
    private Player? player;
    private Enemy? enemy;
    private Character? attacking;
    private Character? defensive;
    private List<Skill> currentSkills = new();
    private SkillsWindow? skillWindow;
    private EventsController? eventsController;
    private bool isApplyNow;
    private bool isPlayerTurnEnding;
    private int enemyUsesInTurn;
    private FightStage stage;
    private List<Skill> usedSkills = new();
    // The fight a resumed game was saved in, until the fight in the player's room takes it up.
    private SaveDataFight? resumeState;
    // The step the warrior's death stopped, taken up again if he is brought back.
    private Action? afterReturn;

    public ApplySkill? GetApplySkill => applySkill;
    public Character? GetAttacking => attacking;
    public bool IsApplyNow => isApplyNow;
    public FightStage GetStage => stage;

    public override BaseController CreateCopy()
    {
        var copy = (FightController)base.CreateCopy();
        copy.currentSkills = new();
        copy.usedSkills = new();
        copy.resumeState = null;
        copy.afterReturn = null;
        return copy;
    }

    public override void OnStart()
    {
        eventsController = BoxControllers.GetController<EventsController>();
        if (LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame && LoadSaveManager.HasInstance)
            resumeState = LoadSaveManager.Instance.GetSaveFight;
    }

    /// <summary>Begins the fight with the enemy of the player's room; a resumed game goes on where its fight was saved.</summary>
    public void StartFight()
    {
        applySkill = new ApplySkill();
        // Every blow and every effect that strikes is saved at once: a quit neither undoes nor repeats it.
        applySkill.TookEffectEvent.AddListener(LoadSaveManager.SaveGame);
        skillWindow = UIManager.GetWindow<SkillsWindow>();
        player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        enemy = BoxControllers.GetController<EnemiesController>()?.CurrentEnemy;
        afterReturn = null;
        var resumed = resumeState;
        resumeState = null;
        if (player == null || enemy == null)
        {
            LogManager.LogError("A fight cannot start without a player and an enemy");
            return;
        }
        eventsController ??= BoxControllers.GetController<EventsController>();
        eventsController.SubscribeOnEnemyDeath(EnemyDeath);
        if (resumed == null) PlayerAttack();
        else Resume(resumed);
    }

    /// <summary>The start of the player's turn: full energy, the effects held against the player, then the skills.</summary>
    public void PlayerAttack()
    {
        BeginPlayerTurn(FightStage.PlayerEffects);
        if (StopAtPlayerDeath(PlayerAttack)) return;
        RefillEnergy(player!);
        StrikeEffects(player!, null, ShowPlayerSkills);
    }

    /// <summary>Uses the button's skill: pressed by the player, or chosen by the loop for the enemy.</summary>
    public void SelectSkill(SkillButton button)
    {
        if (isApplyNow) return;
        // A fallen warrior does nothing more, nor does one who has ended his turn.
        if (attacking is Player && (IsDead(player!) || isPlayerTurnEnding)) return;
        button.UseButton();
        isApplyNow = true;
        if (enemy!.Data.GetValuePerk(TypePerk.Health) <= 0) return;

        var skill = button.Skill!;
        if (attacking is Player) usedSkills.Add(skill);
        eventsController!.PlayerUseSkill(skill);
        ListenEndApply();
        attacking!.Data.DownValuePerk(TypePerk.Energy, skill.Energy);
        skillWindow!.UpdateDataButtons(attacking.Data.GetValuePerk(TypePerk.Energy));
        applySkill!.Apply(button, defensive!, attacking);
        // The enemy's choice is made: a quit before its blow lands does not let it choose again.
        if (attacking is Enemy) LoadSaveManager.SaveGame();
    }

    public void AfterUseSkill()
    {
        if (attacking is Enemy)
        {
            SelectEnemySkill();
            return;
        }
        if (skillWindow!.CheckActiveSkills()) return;
        eventsController!.EndActivePlayerSkills();
        SkipPlayerAttack();
    }

    /// <summary>The end of the player's turn: a pause, the block slides out, reloads count down, the enemy's turn.</summary>
    public void SkipPlayerAttack()
    {
        if (enemy == null || enemy.Data.GetValuePerk(TypePerk.Health) <= 0) return;
        // A second skip, or one outside the player's turn, would hand the enemy an extra turn.
        if (attacking is not Player || isPlayerTurnEnding) return;
        isPlayerTurnEnding = true;
        stage = FightStage.PlayerTurnEnd;
        // The block stays in place through the pause, but the turn is over: no card strikes in it.
        skillWindow!.EndPlayerChoice();
        LoadSaveManager.SaveGame();
        TurnStep(WaitEndPlayerTurn, () =>
        {
            if (IsDead(enemy!)) return;
            SetInventoryButton(false);
            skillWindow!.EndHide.AddOnce(EndPlayerTurn);
            skillWindow.HideSkills();
        });
    }

    /// <summary>The start of the enemy's turn: full energy, its effects, then its choices.</summary>
    public void EnemyAttack()
    {
        BeginEnemyTurn(FightStage.EnemyEffects);
        RefillEnergy(enemy!);
        StrikeEffects(enemy!, null, () => ShowEnemySkills(null));
    }

    /// <summary>The enemy's choice, after a short pause: a random usable skill, or the end of its turn.</summary>
    public void SelectEnemySkill()
    {
        TurnStep(WaitEnemyChoice, () =>
        {
            var energy = enemy!.Data.GetValuePerk(TypePerk.Energy);
            // Only skills the block shows can be used: a skill beyond the last button has none.
            var candidates = currentSkills.Where(s => s.CurrentReload <= 0 && s.Energy <= energy && !s.IsFreeze && skillWindow!.GetSkillButton(s) != null).ToList();
            // A fallen warrior is struck no more: the enemy's turn ends.
            if (IsDead(player!)) candidates.Clear();
            if (candidates.Count > 0 && enemyUsesInTurn >= MaxEnemyUsesInTurn)
            {
                LogManager.LogError($"Enemy {enemy.Data.Name} ({enemy.Data.Id_SCRO}) used {MaxEnemyUsesInTurn} skills in one turn; its turn ends here");
                candidates.Clear();
            }
            if (candidates.Count == 0)
            {
                // Not saved: the save of its last blow, resumed, finds nothing to choose either.
                stage = FightStage.EnemyTurnEnd;
                TurnStep(WaitEndEnemyTurn, () =>
                {
                    SetInventoryButton(true);
                    skillWindow!.EndHide.AddOnce(EndEnemyTurn);
                    skillWindow.HideSkills();
                });
                return;
            }
            enemyUsesInTurn++;
            var chosen = candidates[GameRandom.Range(0, candidates.Count)];
            SelectSkill(skillWindow!.GetSkillButton(chosen));
        });
    }

    /// <summary>The enemy died: the loop stops listening and the block slides away.</summary>
    public void EnemyDeath(Enemy enemy)
    {
        eventsController!.UnsubscribeOnEnemyDeath(EnemyDeath);
        skillWindow!.HideSkills();
        // The bag, shut for the enemy's turn, opens again: the enemy may fall in its own turn, to its effects.
        SetInventoryButton(true);
    }

    /// <summary>The fallen warrior was brought back: the fight goes on from the step his death stopped.</summary>
    public void PlayerReturned()
    {
        var step = afterReturn;
        afterReturn = null;
        step?.Invoke();
    }

    /// <summary>
    /// The fight as it stands, for the save: the stage, the effects still to strike at a turn start,
    /// the player's skills used this turn, the enemy's blow in flight. Outside a fight, the start of
    /// the player's turn.
    /// </summary>
    public SaveDataFight GetSaveState()
    {
        if (resumeState != null) return resumeState;
        var room = player?.Data.Room;
        if (player == null || enemy == null || applySkill == null || room == null || !room.EnemiesInRoom.Contains(enemy)
            || enemy.Data.GetValuePerk(TypePerk.Health) <= 0)
            return new SaveDataFight();
        var state = new SaveDataFight { Stage = stage };
        state.EffectsToStrike.AddRange(applySkill.EffectsToStrike);
        foreach (var used in usedSkills)
        {
            var at = player.GetSkills.IndexOf(used);
            if (at >= 0) state.UsedSkills.Add(at);
        }
        if (applySkill.SkillInFlight is { } inFlight) state.SkillInFlight = enemy.GetSkills.IndexOf(inFlight);
        return state;
    }

    private void BeginPlayerTurn(FightStage at)
    {
        BeginTurn(player!, enemy!, at);
        isPlayerTurnEnding = at == FightStage.PlayerTurnEnd;
        usedSkills.Clear();
    }

    private void BeginEnemyTurn(FightStage at)
    {
        BeginTurn(enemy!, player!, at);
        enemyUsesInTurn = 0;
        usedSkills.Clear();
    }

    private void BeginTurn(Character side, Character other, FightStage at)
    {
        isApplyNow = false;
        attacking = side;
        defensive = other;
        currentSkills = side.GetSkills;
        stage = at;
    }

    // The turn-start effects of a side, then the next step. A resumed turn start strikes only the
    // effects it still owed, and thaws nothing: the freezes of this turn have been dealt.
    private void StrikeEffects(Character side, IReadOnlyList<TypeSkill>? stillToStrike, Action then)
    {
        applySkill!.EndApplyReceivedEvent.AddOnce(then);
        if (stillToStrike == null) applySkill.ApplyReceivedSkills(side);
        else applySkill.ApplyRemainingReceivedSkills(side, stillToStrike);
    }

    private void ShowPlayerSkills()
    {
        stage = FightStage.PlayerChoosing;
        // A poison tick at the turn start may have felled him: his death takes over, not his skills.
        if (StopAtPlayerDeath(ShowPlayerSkills)) return;
        LoadSaveManager.SaveGame();
        skillWindow!.ShowInfoMove(true);
        skillWindow.ShowSkills(player!.GetSkills, true, player.Data.GetValuePerk(TypePerk.Energy));
    }

    private void ShowEnemySkills(Skill? inFlight)
    {
        stage = FightStage.EnemyChoosing;
        skillWindow!.ShowInfoMove(false);
        // Died of its effects: its death takes over.
        if (enemy!.Data.GetValuePerk(TypePerk.Health) <= 0) return;
        LoadSaveManager.SaveGame();
        skillWindow.EndShow.AddOnce(() =>
        {
            if (inFlight != null) LandAgain(inFlight);
            else SelectEnemySkill();
        });
        skillWindow.ShowSkills(enemy.GetSkills, false, enemy.Data.GetValuePerk(TypePerk.Energy));
    }

    // A resumed fight whose enemy had chosen a skill before the quit: its icon flies again and the
    // blow lands; the energy was spent at the choice.
    private void LandAgain(Skill skill)
    {
        var button = skillWindow!.GetSkillButton(skill);
        if (button == null)
        {
            SelectEnemySkill();
            return;
        }
        button.UseButton();
        isApplyNow = true;
        enemyUsesInTurn++;
        ListenEndApply();
        applySkill!.Apply(button, player!, enemy!);
    }

    private void ListenEndApply()
    {
        applySkill!.EndApplyEvent.AddOnce(() =>
        {
            isApplyNow = false;
            AfterUseSkill();
        });
    }

    // The reloads counted down are saved in the same step, by the other side's turn start: its
    // first effect to strike, or its skills coming in.
    private void EndPlayerTurn()
    {
        foreach (var skill in player!.GetSkills) skill.SkipGame();
        stage = FightStage.EnemyTurnStart;
        EnemyAttack();
    }

    private void EndEnemyTurn()
    {
        foreach (var skill in enemy!.GetSkills) skill.SkipGame();
        stage = FightStage.PlayerTurnStart;
        PlayerAttack();
        eventsController!.EnemyEndAttack();
    }

    /// <summary>Ends the fight where it stands: no waiting step of a turn goes on (the scene is being left).</summary>
    public override void OnLeaveScene()
    {
        Tweens.Kill(this);
        applySkill?.Stop();
    }

    // A pause between two steps of a turn, ended with the fight.
    private void TurnStep(float seconds, Action then) => Tweens.Delay(seconds, then).SetId(this);

    // A resumed game: the fight takes up the step it was saved at.
    private void Resume(SaveDataFight saved)
    {
        if (saved.Stage >= FightStage.EnemyTurnStart) SetInventoryButton(false);
        switch (saved.Stage)
        {
            case FightStage.PlayerEffects:
                BeginPlayerTurn(FightStage.PlayerEffects);
                StrikeEffects(player!, saved.EffectsToStrike, ShowPlayerSkills);
                break;
            case FightStage.PlayerChoosing:
                BeginPlayerTurn(FightStage.PlayerChoosing);
                usedSkills.AddRange(SavedSkills(saved.UsedSkills, player!, "UsedSkills"));
                ShowPlayerSkills();
                if (skillWindow!.IsHide) break;
                foreach (var used in usedSkills) skillWindow.GetSkillButton(used)?.UseButton();
                if (!skillWindow.CheckActiveSkills())
                {
                    eventsController!.EndActivePlayerSkills();
                    SkipPlayerAttack();
                }
                break;
            case FightStage.PlayerTurnEnd:
                BeginPlayerTurn(FightStage.PlayerTurnEnd);
                SetInventoryButton(false);
                EndPlayerTurn();
                break;
            case FightStage.EnemyTurnStart:
                EnemyAttack();
                break;
            case FightStage.EnemyEffects:
                BeginEnemyTurn(FightStage.EnemyEffects);
                StrikeEffects(enemy!, saved.EffectsToStrike, () => ShowEnemySkills(null));
                break;
            case FightStage.EnemyChoosing:
                BeginEnemyTurn(FightStage.EnemyChoosing);
                var inFlight = saved.SkillInFlight < 0 ? null : SavedSkills(new List<int> { saved.SkillInFlight }, enemy!, "SkillInFlight").FirstOrDefault();
                ShowEnemySkills(inFlight);
                break;
            case FightStage.EnemyTurnEnd:
                BeginEnemyTurn(FightStage.EnemyTurnEnd);
                SetInventoryButton(true);
                EndEnemyTurn();
                break;
            default:
                PlayerAttack();
                break;
        }
    }

    // Places in a fighter's skill list, as saved; one that the list does not have is left out with a report.
    private static IEnumerable<Skill> SavedSkills(List<int> places, Character owner, string what)
    {
        foreach (var at in places)
        {
            if (at >= 0 && at < owner.GetSkills.Count) yield return owner.GetSkills[at];
            else LogManager.LogError($"The saved fight names skill {at} in {what}, which {owner.Data.Name} does not have; it is left out");
        }
    }

    private bool StopAtPlayerDeath(Action step)
    {
        if (!IsDead(player!)) return false;
        afterReturn = step;
        // A resumed fight strikes its first effects before the warrior's panel (which hears his
        // health run out) is shown: his death must not wait for a notice that never comes.
        if (!player!.IsDeath) player.Death();
        return true;
    }

    private static bool IsDead(Character character) => character.Data.GetValuePerk(TypePerk.Health) <= 0;

    private static void RefillEnergy(Character character)
    {
        var data = character.Data;
        data.UpValuePerk(TypePerk.Energy, data.GetValuePerk(TypePerk.MaxEnergy) - data.GetValuePerk(TypePerk.Energy));
    }

    private static void SetInventoryButton(bool isActive) =>
        UIManager.GetWindow<CharactersWindow>()?.GetPlayerPanel?.ChangeStateInventoryButton(isActive);
}
