using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Systems.Skills;

/// <summary>
/// The rules of the fight: what one use of a skill does to both sides, and what the effects held
/// against a character (defence, poisoning, freeze) do at the start of its turn. Every number comes
/// from the skills' values. The end of each operation is announced through its event.
/// </summary>
public class ApplySkill
{
    public const float TimeBetweenReceived = 0.5f;

    private readonly FightAnimationWindow fightAnimWindow;
    private Character? defensive;
    private Character? attacking;
    private SkillButton? button;
    private Skill? skill;

    public ApplySkill()
    {
        fightAnimWindow = UIManager.GetWindow<FightAnimationWindow>();
    }

    /// <summary>One use of a skill is over.</summary>
    public GameEvent EndApplyEvent { get; } = new();

    /// <summary>The effects held against a character at its turn start have been applied.</summary>
    public GameEvent EndApplyReceivedEvent { get; } = new();

    // The turn-start effects run on the routine host that outlives scenes; a fight left behind stops them.
    private Routine? receivedRoutine;

    /// <summary>Stops the turn-start effects still ticking and forgets who waits for either end.</summary>
    public void Stop()
    {
        receivedRoutine?.Stop();
        EndApplyEvent.RemoveAllListeners();
        EndApplyReceivedEvent.RemoveAllListeners();
    }

    /// <summary>A use has taken effect, or an effect has struck at a turn start: the fighters changed.</summary>
    public GameEvent TookEffectEvent { get; } = new();

    /// <summary>The enemy's skill whose icon is flying: chosen and paid for, its blow not landed yet.</summary>
    public Skill? SkillInFlight { get; private set; }

    /// <summary>While the effects of a turn start strike: the kinds still to strike, in order.</summary>
    public IReadOnlyList<TypeSkill> EffectsToStrike => effectsToStrike;

    private readonly List<TypeSkill> effectsToStrike = new();

    /// <summary>
    /// One use of the button's skill by <paramref name="attacking"/> against <paramref name="defensive"/>.
    /// A player's skill takes effect at the press, while its icon flies; an enemy's when the icon arrives.
    /// </summary>
    public void Apply(SkillButton button, Character defensive, Character attacking)
    {
        try
        {
            this.button = button;
            this.defensive = defensive;
            this.attacking = attacking;
            skill = button.Skill ?? throw new InvalidOperationException("The pressed skill button shows no skill.");
            skill.UseSkill();
            // The user of the skill acts it out: a guard for a defence, a blow for every other skill.
            attacking.ShowAnim(skill.Type == TypeSkill.Defend ? TypeAnimationCharacter.Defense : TypeAnimationCharacter.Attack);

            var endPoint = skill.Type == TypeSkill.Defend ? attacking.GetBloodPosition : defensive.GetBloodPosition;
            if (attacking is Enemy)
            {
                SkillInFlight = skill;
                fightAnimWindow.EndShowEvent.AddOnce(AfterApply);
            }
            fightAnimWindow.ShowSkillApply(skill.Type, button.GetPositionIcon, endPoint);
            if (attacking is Player) AfterApply();
        }
        catch (Exception e)
        {
            ReportAndGoOn("Apply", e, EndApplyEvent);
        }
    }

    /// <summary>
    /// The turn-start effects of <paramref name="defensive"/>: its skills thaw, then each poisoning or
    /// freeze strikes, half a second apart. Without effects the end is announced before returning.
    /// </summary>
    public void ApplyReceivedSkills(Character defensive)
    {
        try
        {
            foreach (var own in defensive.GetSkills) own.ChangeStateFreeze = false;
            StrikeReceivedSkills(defensive, defensive.Data.GetReceivedSkills().Where(s => s.Type != TypeSkill.Defend).ToList());
        }
        catch (Exception e)
        {
            ReportAndGoOn("ApplyReceivedSkills", e, EndApplyReceivedEvent);
        }
    }

    /// <summary>
    /// A turn start taken up again in a resumed fight: only the effects of the given kinds strike,
    /// and the skills frozen by the effects that struck before stay frozen.
    /// </summary>
    public void ApplyRemainingReceivedSkills(Character defensive, IReadOnlyList<TypeSkill> stillToStrike)
    {
        try
        {
            StrikeReceivedSkills(defensive, defensive.Data.GetReceivedSkills()
                .Where(s => s.Type != TypeSkill.Defend && stillToStrike.Contains(s.Type)).ToList());
        }
        catch (Exception e)
        {
            ReportAndGoOn("ApplyRemainingReceivedSkills", e, EndApplyReceivedEvent);
        }
    }

    private void StrikeReceivedSkills(Character defensive, List<Skill> list)
    {
        this.defensive = defensive;
        effectsToStrike.Clear();
        effectsToStrike.AddRange(list.Select(s => s.Type));
        if (list.Count == 0) EndApplyReceivedEvent.Invoke();
        else receivedRoutine = Coroutines.StartRoutine(CoApplyReceivedSkills(list));
    }

    private void AfterApply()
    {
        try
        {
            var used = skill!;
            SkillInFlight = null;
            PlaySkillSound(used.Type);
            if (used.Type != TypeSkill.Defend) AttackSkill();
            if (used.Type is TypeSkill.Defend or TypeSkill.Poisoning or TypeSkill.Freeze)
            {
                var holder = used.Type == TypeSkill.Defend ? attacking! : defensive!;
                var value = used is FreezeSkill freeze ? freeze.FreezeCount : used.Value;
                if (holder.Data.GetValueReceivedSkill(used.Type) < 1) holder.Data.AddReceivedSkill(used, value);
                else holder.Data.UpValueReceivedSkill(used.Type, value);
            }
            TookEffectEvent.Invoke();
            ShowEffect(used);
        }
        catch (Exception e)
        {
            ReportAndGoOn("AfterApply", e, EndApplyEvent);
        }
    }

    /// <summary>Damage of the current skill's value to the defender, through its defence; life drain heals the user.</summary>
    private void AttackSkill()
    {
        var target = defensive!.Data;
        var defence = target.GetValueReceivedSkill(TypeSkill.Defend);
        var damage = skill!.Value;
        if (defence >= damage)
        {
            target.DownValueReceivedSkill(TypeSkill.Defend, damage);
            if (target.GetValueReceivedSkill(TypeSkill.Defend) == 0) target.RemoveReceivedSkill(TypeSkill.Defend);
            return;
        }
        if (defence > 0)
        {
            target.RemoveReceivedSkill(TypeSkill.Defend);
            damage -= defence;
        }
        target.DownValuePerk(TypePerk.Health, damage);

        if (skill.Type == TypeSkill.Vampire && skill is VampireSkill vampire)
            attacking!.Data.UpValuePerk(TypePerk.Health, VampireHeal(damage, vampire.ProcentVampire));
    }

    /// <summary>The share of the damage that returns as health, worked in 32-bit floats and cut toward zero; at least 1.</summary>
    public static int VampireHeal(int damage, int procentVampire)
    {
        var heal = (int)((float)damage / 100.0f * (float)procentVampire);
        return heal == 0 ? 1 : heal;
    }

    private void ShowEffect(Skill shown)
    {
        var onWhom = shown.Type == TypeSkill.Defend ? attacking! : defensive!;
        var position = shown.Type == TypeSkill.Defend ? onWhom.GetDefendPosition : onWhom.GetBloodPosition;
        var isBigScale = onWhom is Enemy;
        if (attacking is Enemy)
        {
            fightAnimWindow.EndShowEvent.AddOnce(EndApplyEvent.Invoke);
        }
        fightAnimWindow.ShowEffect(shown.Type, position, isBigScale);
        if (attacking is not Enemy) EndApplyEvent.Invoke();
    }

    private IEnumerator CoApplyReceivedSkills(List<Skill> receivedSkills)
    {
        foreach (var effect in receivedSkills)
        {
            if (!TryApplyReceivedSkill(effect)) yield break;
            yield return new WaitForSeconds(TimeBetweenReceived);
        }
        EndApplyReceivedEvent.Invoke();
    }

    private bool TryApplyReceivedSkill(Skill effect)
    {
        try
        {
            var holder = defensive!;
            skill = effect;
            PlaySkillSound(effect.Type);
            AttackSkill();
            if (effect.Type == TypeSkill.Freeze) FreezeSkills(holder.GetSkills, effect.Value);
            holder.Data.DownValueReceivedSkill(effect.Type, 1);
            if (holder.Data.GetValueReceivedSkill(effect.Type) <= 0) holder.Data.RemoveReceivedSkill(effect.Type);
            effectsToStrike.Remove(effect.Type);
            TookEffectEvent.Invoke();
            ShowEffect(effect);
            return true;
        }
        catch (Exception e)
        {
            ReportAndGoOn("CoApplyReceivedSkills", e, EndApplyReceivedEvent);
            return false;
        }
    }

    // A pick that lands on a frozen skill goes to the first skill still thawed; with all frozen it changes nothing.
    private static void FreezeSkills(List<Skill> skills, int count)
    {
        if (skills.Count == 0)
        {
            DebugConsole.LogError("<color=red>A freeze strikes a character without skills of its own</color>");
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var picked = skills[GameRandom.Range(0, skills.Count)];
            if (picked.IsFreeze) picked = skills.FirstOrDefault(s => !s.IsFreeze);
            if (picked != null) picked.ChangeStateFreeze = true;
        }
    }

    private static void PlaySkillSound(TypeSkill type)
    {
        if (AudioManager.HasInstance) AudioManager.Instance.PlaySkillSound(type);
    }

    // A broken record or a missing object must not leave the turn loop waiting for an end that never
    // comes: the failure is reported and the step's end is announced anyway, so the fight goes on.
    private void ReportAndGoOn(string step, Exception e, GameEvent endEvent)
    {
        DebugConsole.LogError($"<color=red>ApplySkill.{step} failed - {e.GetType().Name}: {e.Message}</color>");
        SkillInFlight = null;
        effectsToStrike.Clear();
        fightAnimWindow?.EndShowEvent.RemoveAllListeners();
        endEvent.Invoke();
    }
}
