using Mazewalk.Engine.Hosting;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Autoplay.Players;

/// <summary>
/// A player who hits as hard as it can: the usable skill worth most in one use whatever its energy,
/// the level-up card worth most in one use; searches every room for loot, never opens the bag.
/// </summary>
public sealed class StrikerPlayer : ScreenPlayer
{
    public StrikerPlayer(HeadlessHost host, int seed) : base(host, seed) { }

    public override PlayerKind Kind => PlayerKind.Striker;

    protected override bool Searches => true;

    protected override VariantLevelUpView ChooseCard(IReadOnlyList<VariantLevelUpView> cards) =>
        cards.OrderByDescending(c => CarefulPlayer.Worth(c.Skill!)).First();

    protected override IEnumerable<SkillButton> OrderSkills(IReadOnlyList<SkillButton> usable) =>
        usable.OrderByDescending(b => CarefulPlayer.Worth(b.Skill!));
}
