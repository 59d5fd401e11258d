using Mazewalk.Engine.Hosting;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Autoplay.Players;

/// <summary>
/// A player as many people play: eats only when the warrior is low (below two fifths of its health)
/// and at a level-up takes a skill the warrior lacks before an upgrade of one it has; otherwise as careful.
/// </summary>
public sealed class CasualPlayer : CarefulPlayer
{
    public CasualPlayer(HeadlessHost host, int seed) : base(host, seed) { }

    public override PlayerKind Kind => PlayerKind.Casual;

    protected override double HungryBelow => 0.4;

    protected override VariantLevelUpView ChooseCard(IReadOnlyList<VariantLevelUpView> cards)
    {
        var owned = CurrentPlayer()?.GetSkills.Select(s => s.Type).ToHashSet();
        var fresh = owned == null ? new List<VariantLevelUpView>() : cards.Where(c => !owned.Contains(c.Skill!.Type)).ToList();
        return fresh.Count > 0 ? fresh[0] : base.ChooseCard(cards);
    }
}
