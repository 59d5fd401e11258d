using Mazewalk.Game.Authoring;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;

namespace Mazewalk.Autoplay.Players;

/// <summary>What a careful player wants to do in the bag now: eat, put on something better, or throw something out.</summary>
public sealed record BagPlan(Item Item, BagAction Action)
{
    /// <summary>The next thing to do in the bag, or null; <paramref name="done"/> holds items already dealt with.</summary>
    /// <param name="hungryBelow">The share of the maximum health below which the player eats between fights (any wound when 1).</param>
    public static BagPlan? Next(Player hero, bool inFight, IReadOnlySet<Item> done, double hungryBelow = 1)
    {
        var data = hero.Data;
        var health = data.GetValuePerk(TypePerk.Health);
        var max = data.GetValuePerk(TypePerk.MaxHealth);
        var level = data.GetValuePerk(TypePerk.Level);
        var items = hero.ItemsPlayer.GetAllItems.Where(i => !done.Contains(i)).ToList();

        // Food when hurt: the biggest dish that does not heal past the maximum (in a fight only when badly hurt).
        if (inFight ? health < max / 2 : health < max * hungryBelow)
        {
            var dish = items.Where(i => i.Data.TypeItem == TypeItem.Food && Heal(i) > 0 && health + Heal(i) <= max)
                .OrderByDescending(Heal).FirstOrDefault();
            if (dish != null) return new BagPlan(dish, BagAction.Use);
        }
        if (inFight) return null;

        // A better piece of gear of a kind, that the warrior's level allows.
        foreach (var item in items.Where(i => !i.IsClothe && i.IsCanClothe && i.Data.NeedLevel <= level))
        {
            var worn = hero.ItemsPlayer.GetClotheItems.FirstOrDefault(w => w.Data.TypeItem == item.Data.TypeItem);
            if (worn == null || Score(item) > Score(worn)) return new BagPlan(item, BagAction.Wear);
        }

        // A full bag throws out the least useful thing it carries, never a thing the quest wants.
        if (!hero.ItemsPlayer.CanTakeItem())
        {
            var wanted = WantedIds();
            var junk = items.Where(i => !i.IsClothe && !wanted.Contains(i.Data.Id) && i.Data.TypeItem != TypeItem.Food)
                .OrderBy(Score).FirstOrDefault()
                ?? items.Where(i => !i.IsClothe && i.Data.TypeItem == TypeItem.Food).OrderBy(Heal).FirstOrDefault();
            if (junk != null) return new BagPlan(junk, BagAction.Drop);
        }
        return null;
    }

    private static int Heal(Item item) => item.Data.Perks.Where(p => p.Type == TypePerk.Health).Sum(p => p.Value);

    // Gear by what it gives: maximum health, and a turn's energy worth about fifteen of it.
    private static int Score(Item item) => item.Data.Perks.Sum(p => p.Type switch
    {
        TypePerk.MaxHealth => p.Value,
        TypePerk.MaxEnergy => 15 * p.Value,
        TypePerk.InventoryItems => 4 * p.Value,
        _ => 0,
    });

    private static HashSet<int> WantedIds()
    {
        var mode = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode;
        var record = GameContent.Current?.GameModes.FirstOrDefault(m => m.Id == mode?.Id);
        return record?.Quest.IdObjects.ToHashSet() ?? new HashSet<int>();
    }
}
