using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save;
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
    public const float WAIT_END_PLAYER_TURN = 0.8f;
    public const float WAIT_ENEMY_CHOICE = 0.3f;
    public const float WAIT_END_ENEMY_TURN = 0.1f;
    /// <summary>No sane enemy uses this many skills in one turn; a skill that costs nothing and never reloads would.</summary>
    public const int MAX_ENEMY_USES_IN_TURN = 20;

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

    public ApplySkill? GetApplySkill => applySkill;
    public Character? GetAttacking => attacking;
    public bool IsApplyNow => isApplyNow;

    public override BaseController CreateCopy()
    {
        var copy = (FightController)base.CreateCopy();
        copy.currentSkills = new();
        return copy;
    }

    public override void OnStart()
    {
        eventsController = BoxControllers.GetController<EventsController>();
    }

    /// <summary>Begins a fight with the enemy of the player's room.</summary>
    public void StartFight()
    {
        applySkill = new ApplySkill();
        skillWindow = UIManager.GetWindow<SkillsWindow>();
        player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        enemy = BoxControllers.GetController<EnemiesController>()?.CurrentEnemy;
        if (player == null || enemy == null)
        {
            LogManager.LogError("A fight cannot start without a player and an enemy");
            return;
        }
        eventsController ??= BoxControllers.GetController<EventsController>();
        eventsController.SubscribeOnEnemyDeath(EnemyDeath);
        PlayerAttack();
    }

    /// <summary>The start of the player's turn: full energy, the effects held against the player, then the skills.</summary>
    public void PlayerAttack()
    {
        isApplyNow = false;
        isPlayerTurnEnding = false;
        attacking = player;
        defensive = enemy;
        currentSkills = player!.GetSkills;
        RefillEnergy(player);
        applySkill!.EndApplyReceivedEvent.AddListener(() =>
        {
            applySkill.EndApplyReceivedEvent.RemoveAllListeners();
            skillWindow!.ShowInfoMove(true);
            skillWindow.ShowSkills(player.GetSkills, true, player.Data.GetValuePerk(TypePerk.Energy));
        });
        applySkill.ApplyReceivedSkills(player);
    }

    /// <summary>Uses the button's skill: pressed by the player, or chosen by the loop for the enemy.</summary>
    public void SelectSkill(SkillButton button)
    {
        if (isApplyNow) return;
        button.UseButton();
        isApplyNow = true;
        if (enemy!.Data.GetValuePerk(TypePerk.Health) <= 0) return;

        var skill = button.Skill!;
        eventsController!.PlayerUseSkill(skill);
        applySkill!.EndApplyEvent.AddListener(() =>
        {
            applySkill.EndApplyEvent.RemoveAllListeners();
            isApplyNow = false;
            AfterUseSkill();
        });
        attacking!.Data.DownValuePerk(TypePerk.Energy, skill.Energy);
        skillWindow!.UpdateDataButtons(attacking.Data.GetValuePerk(TypePerk.Energy));
        applySkill.Apply(button, defensive!, attacking);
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
        TurnStep(WAIT_END_PLAYER_TURN, () =>
        {
            SetInventoryButton(false);
            skillWindow!.EndHide.AddListener(() =>
            {
                skillWindow.EndHide.RemoveAllListeners();
                foreach (var skill in player!.GetSkills) skill.SkipGame();
                // Both fighters as the turn left them: a quit now neither heals nor undoes a blow.
                LoadSaveManager.SaveGame();
                EnemyAttack();
            });
            skillWindow.HideSkills();
        });
    }

    /// <summary>The start of the enemy's turn: full energy, its effects, then its choices.</summary>
    public void EnemyAttack()
    {
        attacking = enemy;
        defensive = player;
        currentSkills = enemy!.GetSkills;
        enemyUsesInTurn = 0;
        RefillEnergy(enemy);
        applySkill!.EndApplyReceivedEvent.AddListener(() =>
        {
            applySkill.EndApplyReceivedEvent.RemoveAllListeners();
            skillWindow!.ShowInfoMove(false);
            skillWindow.EndShow.AddListener(OnEnemySkillsShown);
            if (enemy.Data.GetValuePerk(TypePerk.Health) <= 0)
            {
                skillWindow.EndShow.RemoveListener(OnEnemySkillsShown);
                return;
            }
            skillWindow.ShowSkills(enemy.GetSkills, false, enemy.Data.GetValuePerk(TypePerk.Energy));
        });
        applySkill.ApplyReceivedSkills(enemy);
    }

    /// <summary>The enemy's choice, after a short pause: a random usable skill, or the end of its turn.</summary>
    public void SelectEnemySkill()
    {
        TurnStep(WAIT_ENEMY_CHOICE, () =>
        {
            var energy = enemy!.Data.GetValuePerk(TypePerk.Energy);
            // Only skills the block shows can be used: a skill beyond the last button has none.
            var candidates = currentSkills.Where(s => s.CurrentReload <= 0 && s.Energy <= energy && !s.IsFreeze && skillWindow!.GetSkillButton(s) != null).ToList();
            if (candidates.Count > 0 && enemyUsesInTurn >= MAX_ENEMY_USES_IN_TURN)
            {
                LogManager.LogError($"Enemy {enemy.Data.Name} ({enemy.Data.Id_SCRO}) used {MAX_ENEMY_USES_IN_TURN} skills in one turn; its turn ends here");
                candidates.Clear();
            }
            if (candidates.Count == 0)
            {
                TurnStep(WAIT_END_ENEMY_TURN, () =>
                {
                    SetInventoryButton(true);
                    skillWindow!.EndHide.AddListener(() =>
                    {
                        skillWindow.EndHide.RemoveAllListeners();
                        EndEnemyTurn();
                    });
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
    }

    private void OnEnemySkillsShown()
    {
        skillWindow!.EndShow.RemoveAllListeners();
        SelectEnemySkill();
    }

    private void EndEnemyTurn()
    {
        foreach (var skill in enemy!.GetSkills) skill.SkipGame();
        LoadSaveManager.SaveGame();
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

    private static void RefillEnergy(Character character)
    {
        var data = character.Data;
        data.UpValuePerk(TypePerk.Energy, data.GetValuePerk(TypePerk.MaxEnergy) - data.GetValuePerk(TypePerk.Energy));
    }

    private static void SetInventoryButton(bool isActive) =>
        UIManager.GetWindow<CharactersWindow>()?.GetPlayerPanel?.ChangeStateInventoryButton(isActive);
}
