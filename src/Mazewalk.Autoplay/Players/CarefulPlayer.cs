using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Autoplay.Players;

/// <summary>
/// A player who thinks a little: food from the bag when hurt, better gear put on, junk thrown out of
/// a full bag; the skills worth most for their energy first, the level-up card that adds most to what a turn is worth, every room searched while the bag
/// has room.
/// </summary>
public class CarefulPlayer : ScreenPlayer
{
    public CarefulPlayer(HeadlessHost host, int seed) : base(host, seed) { }

    public override PlayerKind Kind => PlayerKind.Careful;

    protected override bool Searches => true;

    private readonly HashSet<Mazewalk.Game.Objects.Item> dealtWith = new();
    private bool bagInFight;

    /// <summary>The share of the maximum health below which the player eats between fights: any wound.</summary>
    protected virtual double HungryBelow => 1;

    protected override bool TapBeforeMoving() => OpenBagFor(inFight: false);

    private bool OpenBagFor(bool inFight)
    {
        var hero = CurrentPlayer();
        if (hero == null || BagPlan.Next(hero, inFight, dealtWith, HungryBelow) == null) return false;
        // The tutorial keeps the bag shut until it shows it.
        if (BoxControllers.GetController<TutorialController>() is { CanOpenInventory: false }) return false;
        bagInFight = inFight;
        return TryTap(Window<CharactersWindow>().GetPlayerPanel.inventoryButton, "bag");
    }

    // Select the item, then tap it again to eat or wear it, or tap the bin to throw it out; close when done.
    protected override bool TapInBag()
    {
        var bag = Window<InventoryWindow>();
        var hero = CurrentPlayer();
        var plan = hero == null ? null : BagPlan.Next(hero, bagInFight, dealtWith, HungryBelow);
        var ui = plan == null ? null : bag.ItemsUi.FirstOrDefault(u => u.Item == plan.Item);
        if (plan == null || ui == null) return base.TapInBag();
        if (bag.CurrentItemUi != ui) return TryTap(ui, "pick " + plan.Item.Data.TypeItem);
        dealtWith.Add(plan.Item);
        if (plan.Action == BagAction.Drop) return TryTap(bag.garbageButton, "throw out " + plan.Item.Data.TypeItem);
        if (plan.Action == BagAction.Wear) ItemsWornByChoice++;
        return TryTap(ui, (plan.Action == BagAction.Use ? "eat " : "wear ") + plan.Item.Data.TypeItem);
    }

    protected override VariantLevelUpView ChooseCard(IReadOnlyList<VariantLevelUpView> cards)
    {
        var hero = CurrentPlayer();
        if (hero == null) return cards[0];
        var energy = hero.Data.GetValuePerk(TypePerk.MaxEnergy);
        var owned = hero.GetSkills.ToList();
        double With(Skill offered) => TurnWorth(owned.Where(s => s.Type != offered.Type).Append(offered), energy);
        return cards.OrderByDescending(c => With(c.Skill!)).First();
    }

    protected override IEnumerable<SkillButton> OrderSkills(IReadOnlyList<SkillButton> usable) =>
        usable.OrderByDescending(b => Worth(b.Skill!) / Math.Max(1, b.Skill!.Energy));

    /// <summary>
    /// What a turn with these skills is roughly worth: the skills worth most for their energy fill the
    /// turn's energy, each counted by how often its reload lets it be used.
    /// </summary>
    public static double TurnWorth(IEnumerable<Skill> skills, int energy)
    {
        var left = (double)energy;
        var worth = 0.0;
        foreach (var s in skills.OrderByDescending(s => Worth(s) / Math.Max(1, s.Energy)))
        {
            if (s.Energy > left) continue;
            var every = Math.Max(1, s.Reload);
            worth += Worth(s) / every;
            left -= s.Energy / (double)every;
        }
        return worth;
    }

    /// <summary>A rough worth of one use of a skill in damage dealt or kept off, by what its kind does besides.</summary>
    public static double Worth(Skill skill) => skill switch
    {
        VampireSkill v => skill.Value * (1 + v.ProcentVampire / 100.0),
        FreezeSkill f => skill.Value + 6 * f.FreezeCount,
        _ => skill.Type switch
        {
            TypeSkill.Poisoning => skill.Value * 1.5,
            TypeSkill.Defend => skill.Value * 1.2,
            _ => skill.Value,
        },
    };
}
