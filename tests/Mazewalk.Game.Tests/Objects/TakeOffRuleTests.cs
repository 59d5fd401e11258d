/*
 * Checks the wear and take-off arithmetic of a player's items. A test loads items into
 * ItemsPlayer, wears them with ClotheItem, removes them with TakeOffItem, and reads the outcome
 * through Data.GetValuePerk. Most bonuses are reversed exactly on removal, but a Health bonus is a
 * heal that stays, health is held to the maximum, and energy stops at 0. Fixed cases pin each rule
 * with numbers, and a seeded random run looks for sequences that would let bonuses pile up.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Tests.Objects;

/// <summary>Putting items on and off in any order never leaves the warrior stronger than wearing them once.</summary>
public class TakeOffRuleTests
{
    /// <summary>
    /// The armour lowers the maximum from 100 to 60. In the first row health ends at 60 although
    /// the maximum is back at 100, so what the lower maximum cut is not returned. In the second row
    /// 30 + 25 = 55 fits under 60 and is left alone.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 60)]   // full health above the lowered maximum comes down to it
    [InlineData(30, 100, 100, 55)]    // the heal given when it was put on is kept
    public void Taking_off_gives_back_every_bonus_but_the_heal_and_keeps_health_within_the_new_maximum(
        int health, int maxHealth, int expectedMax, int expectedHealth)
    {
        using var world = new RulesWorld();
        var player = world.NewPlayer(health, maxHealth, places: 5);
        var armour = RulesWorld.NewItem(1, TypeItem.Armor,
            (TypePerk.MaxHealth, -40), (TypePerk.Health, 25), (TypePerk.InventoryItems, 2), (TypePerk.MaxEnergy, 1));

        player.ItemsPlayer.LoadItems(new() { armour });
        player.ItemsPlayer.ClotheItem(armour);
        player.ItemsPlayer.TakeOffItem(armour);

        Assert.Equal(expectedMax, player.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Equal(expectedHealth, player.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(5, player.Data.GetValuePerk(TypePerk.InventoryItems));
        Assert.Equal(3, player.Data.GetValuePerk(TypePerk.MaxEnergy));
        // TakeOffItem reports a perk it cannot reverse on the console, so the absence of that line
        // shows that all four perks were handled.
        Assert.False(DebugConsole.Contains("Not have logic take off item!"));
    }

    [Fact]
    public void Energy_spent_while_an_energy_bonus_was_worn_is_not_owed_back_when_it_comes_off()
    {
        using var world = new RulesWorld();
        var player = world.NewPlayer(50, 100);
        var charm = RulesWorld.NewItem(1, TypeItem.Shield, (TypePerk.Energy, 2));
        player.ItemsPlayer.LoadItems(new() { charm });
        player.ItemsPlayer.ClotheItem(charm);
        // By plain arithmetic 3 + 2 - 4 leaves 1, and taking the bonus of 2 back would give -1;
        // the expected result is 0.
        player.Data.DownValuePerk(TypePerk.Energy, 4);

        player.ItemsPlayer.TakeOffItem(charm);

        Assert.Equal(0, player.Data.GetValuePerk(TypePerk.Energy));
    }

    [Fact]
    public void Health_above_a_lowered_maximum_is_brought_down_to_it()
    {
        using var world = new RulesWorld();
        var player = world.NewPlayer(100, 100);
        // Health and maximum go from 100/100 to 100/120 when worn, to 120/120 after the heal, and
        // to 100/100 once the shield is off.
        var shield = RulesWorld.NewItem(1, TypeItem.Shield, (TypePerk.MaxHealth, 20));
        player.ItemsPlayer.LoadItems(new() { shield });
        player.ItemsPlayer.ClotheItem(shield);
        player.Data.UpValuePerk(TypePerk.Health, 20);  // healed up to the raised maximum
        player.ItemsPlayer.TakeOffItem(shield);
        Assert.Equal((100, 100), (player.Data.GetValuePerk(TypePerk.Health), player.Data.GetValuePerk(TypePerk.MaxHealth)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Random_sequences_of_wearing_and_removing_never_exceed_wearing_each_item_once(int seed)
    {
        using var world = new RulesWorld();
        // The fixed seed makes a failure repeatable. Adding, removing or reordering any draw below
        // changes the items and steps that a seed stands for.
        var random = new Random(seed);
        var player = world.NewPlayer(40, 100, places: 20);
        var perks = new[] { TypePerk.MaxHealth, TypePerk.Health, TypePerk.InventoryItems, TypePerk.MaxEnergy, TypePerk.Energy, TypePerk.Level };
        // The kinds cycle through 0 to 4, so eight items include three pairs of the same kind.
        // Each item has one to three perks worth -5 to 29, and a perk may repeat on one item. The
        // final ToList is needed: a lazy query would draw different items on each enumeration.
        var items = Enumerable.Range(0, 8).Select(i => RulesWorld.NewItem(i, (TypeItem)(i % 5),
            Enumerable.Range(0, random.Next(1, 4)).Select(_ => (perks[random.Next(perks.Length)], random.Next(-5, 30))).ToArray())).ToList();
        player.ItemsPlayer.LoadItems(items);
        // Taken after loading and before anything is worn, so these are the values that full
        // removal must return to.
        var start = perks.ToDictionary(p => p, p => player.Data.GetValuePerk(p));
        // The most any perk can be: the start plus every positive bonus of every item, worn once.
        var bound = perks.ToDictionary(p => p, p => start[p] + items.SelectMany(i => i.Data.Perks).Where(b => b.Type == p && b.Value > 0).Sum(b => b.Value));
        // Heals may fill health up to the highest maximum that wearing can reach, never beyond.
        bound[TypePerk.Health] = Math.Max(start[TypePerk.Health], bound[TypePerk.MaxHealth]);

        for (var step = 0; step < 400; step++)
        {
            // The draw ignores whether the item is worn, so many steps wear a worn item or remove
            // an unworn one, which must change nothing.
            var item = items[random.Next(items.Count)];
            var takeOff = random.Next(2) == 0;
            if (takeOff) player.ItemsPlayer.TakeOffItem(item);
            else player.ItemsPlayer.ClotheItem(item);
            // Occasional damage of 0 to 29 opens a gap that repeated heals could fill, which is
            // where health might creep past its bound.
            if (random.Next(10) == 0) player.Data.DownValuePerk(TypePerk.Health, random.Next(0, 30));

            foreach (var perk in perks) Assert.True(player.Data.GetValuePerk(perk) <= bound[perk], $"{perk} above wearing everything once at step {step}");
            if (takeOff)
            {
                // Harmful bonuses can add up to 8 * 3 * -5 = -120, enough to push a maximum of 100
                // below 0. Math.Max then keeps the range valid, with 0 as the one value allowed.
                Assert.InRange(player.Data.GetValuePerk(TypePerk.Health), 0, Math.Max(0, player.Data.GetValuePerk(TypePerk.MaxHealth)));
                Assert.True(player.Data.GetValuePerk(TypePerk.Energy) >= 0, $"energy below 0 after a take-off at step {step}");
            }
        }

        // Removes items whether worn or not, relying on the removal of an unworn one doing
        // nothing.
        foreach (var item in items) player.ItemsPlayer.TakeOffItem(item);
        // Energy that a harmful bonus would have taken below 0 is not owed back, so it may end higher.
        foreach (var perk in perks.Where(p => p is not (TypePerk.Health or TypePerk.Energy))) Assert.Equal(start[perk], player.Data.GetValuePerk(perk));
        Assert.True(player.Data.GetValuePerk(TypePerk.Energy) >= start[TypePerk.Energy]);
        // Health has no exact expected value, since heals are kept and random damage is not
        // undone; only the range is certain.
        Assert.InRange(player.Data.GetValuePerk(TypePerk.Health), 0, start[TypePerk.MaxHealth]);
    }

    [Fact]
    public void Wearing_an_item_already_worn_or_removing_one_not_worn_changes_nothing()
    {
        using var world = new RulesWorld();
        var player = world.NewPlayer(50, 100);
        var helm = RulesWorld.NewItem(1, TypeItem.Head, (TypePerk.MaxHealth, 10));
        player.ItemsPlayer.LoadItems(new() { helm });
        // Removing the helm before it was worn must leave 100, not 90, and wearing it twice must
        // give 110, not 120.
        player.ItemsPlayer.TakeOffItem(helm);
        Assert.Equal(100, player.Data.GetValuePerk(TypePerk.MaxHealth));
        player.ItemsPlayer.ClotheItem(helm);
        player.ItemsPlayer.ClotheItem(helm);
        Assert.Equal(110, player.Data.GetValuePerk(TypePerk.MaxHealth));
    }
}
