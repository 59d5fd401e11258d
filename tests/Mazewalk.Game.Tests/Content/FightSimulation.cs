/*
 * Plays out a fight on the characters' data alone, with no scene or figures. PlayerWins alternates
 * the turns; a turn refills energy, applies the effects received, and then uses skills until none
 * can be used or the target is dead. Use sends damage through Attack and lays defence or effects
 * on their holder. Both characters are changed in place, so a second fight with the same objects
 * would start from what the first one left.
 */
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;

namespace Mazewalk.Game.Tests.Content;

/// <summary>
/// A quick, animation-free fight between two characters by the fight rules (energy refill, poison
/// and frost at turn start, defence absorbing damage, life drain), to check the content's balance.
/// The warrior uses every skill it can in a fixed order of preference; the enemy picks at random.
/// </summary>
internal sealed class FightSimulation
{
    /// <summary>
    /// Earlier means preferred. A type missing here gets index -1 from IndexOf and would be chosen
    /// before all the others.
    /// </summary>
    private static readonly TypeSkill[] playerPreference =
        { TypeSkill.CritAttack, TypeSkill.Freeze, TypeSkill.Vampire, TypeSkill.Poisoning, TypeSkill.SimpleAttack, TypeSkill.Defend };

    private readonly Random random;

    /// <summary>
    /// The seed makes the enemy's choices and the frozen skills repeat from run to run.
    /// </summary>
    public FightSimulation(int seed) => random = new Random(seed);

    /// <summary>True when the player wins; the fight is called off as a loss after 100 rounds.</summary>
    public bool PlayerWins(DataCharacter player, DataCharacter enemy)
    {
        for (var round = 0; round < 100; round++)
        {
            Turn(player, enemy, isPlayer: true);
            if (Health(enemy) <= 0) return true;
            // The one who acts can fall as well, by an effect at the start of its own turn, so
            // both are checked after each turn.
            if (Health(player) <= 0) return false;
            Turn(enemy, player, isPlayer: false);
            if (Health(player) <= 0) return false;
            if (Health(enemy) <= 0) return true;
        }
        return false;
    }

    private static int Health(DataCharacter c) => c.GetValuePerk(TypePerk.Health);

    private void Turn(DataCharacter user, DataCharacter target, bool isPlayer)
    {
        // Adds just what is missing: with 1 of 3 energy left it adds 2.
        user.UpValuePerk(TypePerk.Energy, user.GetValuePerk(TypePerk.MaxEnergy) - user.GetValuePerk(TypePerk.Energy));
        ApplyReceived(user);
        if (Health(user) <= 0) return;

        var used = new HashSet<Skill>();
        while (Health(target) > 0)
        {
            // The player uses each skill at most once a turn, while the enemy may repeat one as
            // long as it is ready and the energy lasts.
            var candidates = user.GetSkills.Where(s => s.IsReady && !s.IsFreeze && s.Energy <= user.GetValuePerk(TypePerk.Energy)
                && !(isPlayer && used.Contains(s))).ToList();
            if (candidates.Count == 0) break;
            var skill = isPlayer
                ? candidates.OrderBy(s => Array.IndexOf(playerPreference, s.Type)).First()
                : candidates[random.Next(candidates.Count)];
            used.Add(skill);
            user.DownValuePerk(TypePerk.Energy, skill.Energy);
            skill.UseSkill();
            Use(skill, user, target);
        }
        foreach (var skill in user.GetSkills) skill.SkipGame();
    }

    private static void Use(Skill skill, DataCharacter user, DataCharacter target)
    {
        if (skill.Type != TypeSkill.Defend) Attack(skill.Type, skill.Value, skill as VampireSkill, user, target);
        var (holder, value) = skill switch
        {
            { Type: TypeSkill.Defend } => (user, skill.Value),
            { Type: TypeSkill.Poisoning } => (target, skill.Value),
            FreezeSkill freeze => (target, freeze.FreezeCount),
            _ => (null, 0),
        };
        // Skills that only do damage leave nothing behind.
        if (holder == null) return;
        if (holder.GetValueReceivedSkill(skill.Type) < 1) holder.AddReceivedSkill(skill, value);
        else holder.UpValueReceivedSkill(skill.Type, value);
    }

    private static void Attack(TypeSkill type, int value, VampireSkill? drain, DataCharacter user, DataCharacter target)
    {
        var defence = target.GetValueReceivedSkill(TypeSkill.Defend);
        // Defence 8 against 5 leaves 3 and no health is lost. Defence 3 against 5 is used up, and
        // 2 go through to health.
        if (defence >= value && defence > 0)
        {
            target.DownValueReceivedSkill(TypeSkill.Defend, value);
            if (target.GetValueReceivedSkill(TypeSkill.Defend) <= 0) target.RemoveReceivedSkill(TypeSkill.Defend);
            return;
        }
        if (defence > 0)
        {
            target.RemoveReceivedSkill(TypeSkill.Defend);
            value -= defence;
        }
        target.DownValuePerk(TypePerk.Health, value);
        // The drain is reckoned from what got past the defence, rounded down but at least 1: 5 at
        // 30 percent is 1.5, so 1.
        if (drain != null) user.UpValuePerk(TypePerk.Health, Math.Max(1, (int)(value / 100f * drain.ProcentVampire)));
    }

    private void ApplyReceived(DataCharacter c)
    {
        // Freezing lasts one turn: it is lifted here, and an effect still active freezes skills
        // anew below.
        foreach (var skill in c.GetSkills) skill.ChangeStateFreeze = false;
        // ToList takes a copy, since effects are removed inside the loop.
        foreach (var effect in c.GetReceivedSkills().Where(s => s.Type != TypeSkill.Defend).ToList())
        {
            Attack(effect.Type, effect.Value, null, c, c);
            if (effect.Type == TypeSkill.Freeze)
                for (var i = 0; i < effect.Value; i++)
                {
                    var pick = c.GetSkills[random.Next(c.GetSkills.Count)];
                    // If the pick is already frozen, the first free skill is taken instead, so
                    // each count freezes another one until none is left.
                    var frozen = pick.IsFreeze ? c.GetSkills.FirstOrDefault(s => !s.IsFreeze) : pick;
                    if (frozen != null) frozen.ChangeStateFreeze = true;
                }
            c.DownValueReceivedSkill(effect.Type, 1);
            if (c.GetValueReceivedSkill(effect.Type) <= 0) c.RemoveReceivedSkill(effect.Type);
        }
    }
}
