using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Data;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Autoplay.Players;

/// <summary>
/// A player who thinks a little: the strongest attack first and the guard last, the level-up card
/// that adds the most to the warrior, every room searched while the bag has room.
/// </summary>
public class CarefulPlayer : ScreenPlayer
{
    public CarefulPlayer(HeadlessHost host, int seed) : base(host, seed) { }

    public override PlayerKind Kind => PlayerKind.Careful;

    protected override bool Searches => true;

    protected override VariantLevelUpView ChooseCard(IReadOnlyList<VariantLevelUpView> cards) =>
        cards.OrderByDescending(c => Gain(c.Skill!)).First();

    protected override IEnumerable<SkillButton> OrderSkills(IReadOnlyList<SkillButton> usable) =>
        usable.OrderBy(b => b.Skill!.Type == TypeSkill.Defend).ThenByDescending(b => Worth(b.Skill!));

    // What the card adds over the skill of its kind that the warrior has now.
    private static double Gain(Skill offered)
    {
        var owned = CurrentPlayer()?.GetSkills.FirstOrDefault(s => s.Type == offered.Type);
        return Worth(offered) - (owned == null ? 0 : Worth(owned));
    }

    /// <summary>A rough worth of a skill in damage per energy spent, by what its kind does besides.</summary>
    public static double Worth(Skill skill)
    {
        double value = skill.Value;
        value *= skill switch
        {
            VampireSkill v => 1 + v.ProcentVampire / 100.0,
            FreezeSkill f => 1 + 0.5 * f.FreezeCount,
            _ => skill.Type switch
            {
                TypeSkill.Poisoning => 2,
                TypeSkill.CritAttack => 1.3,
                TypeSkill.Defend => 0.8,
                _ => 1,
            },
        };
        return value / Math.Max(1, skill.Energy) / (1 + 0.25 * skill.Reload);
    }
}
