using Mazewalk.Engine.Hosting;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Autoplay.Players;

/// <summary>A player who does not think: any usable skill, the first card, no searching, never the inventory.</summary>
public sealed class CarelessPlayer : ScreenPlayer
{
    public CarelessPlayer(HeadlessHost host, int seed) : base(host, seed) { }

    public override PlayerKind Kind => PlayerKind.Careless;

    protected override bool Searches => false;

    protected override VariantLevelUpView ChooseCard(IReadOnlyList<VariantLevelUpView> cards) => cards[0];

    protected override IEnumerable<SkillButton> OrderSkills(IReadOnlyList<SkillButton> usable) =>
        usable.OrderBy(_ => choices.Next());
}
