/*
 * Checks the rules for what a player carries and wears: taking, putting on, dropping, eating and
 * loading items, with their effect on the player's perks. Each test builds a RulesWorld first,
 * which collects the sounds, notices and events the rules give off, and then a WatchedPlayer,
 * whose figure logs each change of clothes. Items come in by two ways that must not be confused:
 * AddItem acts at once, drinking a potion or putting gear on, while LoadItems only stores them as
 * a save would. Most results are small sums on the perks set in NewPlayer.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Tests.Objects;

public class ItemsPlayerTests
{
    /// <summary>A player whose figure records what it is dressed in.</summary>
    private sealed class WatchedPlayer : Player
    {
        public WatchedPlayer(SCRO_Player data) : base(data) { }
        public List<string> Figure { get; } = new();
        /// <summary>
        /// The overrides only write to the list and do not call the base, so the log holds each
        /// dressing and undressing in the order it happened.
        /// </summary>
        public override void ClotheItem(Item item) => Figure.Add("on " + item.Data.Id);
        public override void TakeOffItem(Item item) => Figure.Add("off " + item.Data.Id);
    }

    /// <summary>
    /// By default the player is hurt, so healing has room to show, and has three free places in the
    /// bag.
    /// </summary>
    private static WatchedPlayer NewPlayer(int health = 50, int maxHealth = 100, int level = 1, int places = 3) =>
        new(RulesWorld.PlayerRecord(health, maxHealth, level, places));

    [Fact]
    public void A_potion_taken_is_drunk_at_once_capped_at_full_health_kept_nowhere_and_still_announced()
    {
        using var world = new RulesWorld();
        var player = NewPlayer(95, 100);
        var taken = new List<Item>();
        world.Events.SubscribeOnPlayerTakeItem(taken.Add);
        // 95 + 10 would be 105; the maximum of 100 cuts it off.
        var potion = RulesWorld.NewItem(1, TypeItem.Potion, (TypePerk.Health, 10));

        player.ItemsPlayer.AddItem(potion);

        Assert.Equal(100, player.Data.GetValuePerk(TypePerk.Health));
        Assert.Empty(player.ItemsPlayer.GetAllItems);
        // Listeners hear of the potion once, even though it never stays among the items.
        Assert.Equal(new[] { potion }, taken);
        Assert.Equal(new[] { "drinkPotion" }, world.Sounds);
    }

    [Fact]
    public void Taking_a_helmet_while_wearing_one_takes_the_old_one_off_into_the_bag_and_wears_the_new()
    {
        using var world = new RulesWorld();
        var player = NewPlayer(50, 100);
        var oldHelm = RulesWorld.NewItem(1, TypeItem.Head, (TypePerk.MaxHealth, 5));
        var newHelm = RulesWorld.NewItem(2, TypeItem.Head, (TypePerk.MaxHealth, 12));
        player.ItemsPlayer.AddItem(oldHelm);

        // The old helmet's bonus has to go before the new one counts: 100 + 5 - 5 + 12 = 112. Were
        // it kept, the maximum would be 117.
        player.ItemsPlayer.AddItem(newHelm);

        Assert.False(oldHelm.IsClothe);
        Assert.True(newHelm.IsClothe);
        Assert.Equal(new[] { oldHelm }, player.ItemsPlayer.GetInventoryItems);
        Assert.Equal(new[] { newHelm }, player.ItemsPlayer.GetClotheItems);
        Assert.Equal(112, player.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Equal(new[] { "on 1", "off 1", "on 2" }, player.Figure);
        Assert.Equal(new[] { "clotheItem", "takeOffItem", "clotheItem" }, world.Sounds);
    }

    [Fact]
    public void Taking_an_item_puts_it_on_whatever_its_needed_level()
    {
        using var world = new RulesWorld();
        var player = NewPlayer(level: 1);
        // Needs level 5 while the player has level 1: taking an item does not ask for the level,
        // unlike CanClotheItem.
        var sword = new Item(RulesWorld.ItemRecord(3, TypeItem.Weapon, 5, (TypePerk.MaxEnergy, 1)));
        player.ItemsPlayer.AddItem(sword);
        Assert.True(sword.IsClothe);
        // One more than the 3 the player's record starts with, so the sword's bonus was applied.
        Assert.Equal(4, player.Data.GetValuePerk(TypePerk.MaxEnergy));
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(0, 0, false)]
    public void The_bag_counts_only_items_not_worn(int places, int carried, bool canTake)
    {
        using var world = new RulesWorld();
        var player = NewPlayer(places: places);
        // Four worn items of four different kinds. Together with two carried ones they make six,
        // more than the three places, and yet one more can be taken.
        var worn = Enumerable.Range(0, 4).Select(i => RulesWorld.NewItem(10 + i, (TypeItem)i)).ToList();
        foreach (var item in worn) item.IsClothe = true;
        player.ItemsPlayer.LoadItems(worn);
        player.ItemsPlayer.LoadItems(Enumerable.Range(0, carried).Select(i => RulesWorld.NewItem(20 + i, TypeItem.Food)).ToList());

        Assert.Equal(canTake, player.ItemsPlayer.CanTakeItem());
        // A worn item that is taken off moves into the bag, so it needs a free place just like a
        // new one.
        Assert.Equal(canTake, player.ItemsPlayer.CanTakeOffItem(worn[0]));
        Assert.Equal(places, player.ItemsPlayer.GetMaxItems);
        // The notice names taking off, the question asked last; when there is room, nothing is
        // shown.
        Assert.Equal(canTake ? "" : "No room in the backpack to take this off", world.Info.LastMessage);
    }

    /// <summary>
    /// The needed level itself is enough (4 for 4), and 0 asks for nothing. Only a refusal leaves a
    /// notice, in the language of the game.
    /// </summary>
    [Theory]
    [InlineData("en", 3, 4, false, "Requires level 4")]
    [InlineData("ru", 3, 4, false, "Нужен уровень 4")]
    [InlineData("en", 4, 4, true, "")]
    [InlineData("en", 5, 0, true, "")]
    public void An_item_can_be_worn_from_its_needed_level_and_a_refusal_says_which(string language, int level, int needed, bool can, string notice)
    {
        using var world = new RulesWorld(language);
        var player = NewPlayer(level: level);
        Assert.Equal(can, player.ItemsPlayer.CanClotheItem(new Item(RulesWorld.ItemRecord(1, TypeItem.Shield, needed))));
        Assert.Equal(notice, world.Info.LastMessage);
    }

    [Fact]
    public void Dropping_a_worn_item_takes_it_off_and_leaves_it_on_the_floor_of_the_players_room()
    {
        using var world = new RulesWorld();
        var player = NewPlayer(100, 100);
        var room = new Room(RulesWorld.RoomRecord(), new DataPosition(0, 0));
        // DropItem lays the item in the room the player's data points to, so the room must be set
        // first.
        player.Data.Room = room;
        var armour = RulesWorld.NewItem(4, TypeItem.Armor, (TypePerk.MaxHealth, 20));
        player.ItemsPlayer.AddItem(armour);
        Assert.Equal(120, player.Data.GetValuePerk(TypePerk.MaxHealth));

        // Taking the armour off is part of dropping it: the maximum goes from 120 back to 100, and
        // the sound of taking off comes before that of dropping.
        player.ItemsPlayer.DropItem(armour);

        Assert.Empty(player.ItemsPlayer.GetAllItems);
        Assert.Equal(new[] { armour }, room.ItemsInRoom);
        Assert.False(armour.IsClothe);
        Assert.Equal(100, player.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Equal(new[] { "clotheItem", "takeOffItem", "dropItem" }, world.Sounds);
    }

    [Fact]
    public void Dropping_with_no_room_to_drop_into_keeps_the_item()
    {
        using var world = new RulesWorld();
        var player = NewPlayer();
        var food = RulesWorld.NewItem(5, TypeItem.Food);
        player.ItemsPlayer.LoadItems(new() { food });
        // The player stands in no room, so the item would be lost if it left the bag; it has to
        // stay.
        player.ItemsPlayer.DropItem(food);
        Assert.Equal(new[] { food }, player.ItemsPlayer.GetAllItems);
    }

    [Theory]
    [InlineData(TypeItem.Other, false, 50, "")]
    [InlineData(TypeItem.Shield, false, 50, "")]
    [InlineData(TypeItem.Food, true, 60, "eatFood")]
    public void Using_eats_food_and_leaves_anything_else_alone(TypeItem kind, bool used, int health, string sound)
    {
        using var world = new RulesWorld();
        var player = NewPlayer(50, 100);
        // Each kind carries the same +10 health, so an unchanged 50 shows that the bonus was
        // ignored and not that there was none.
        var item = RulesWorld.NewItem(6, kind, (TypePerk.Health, 10));
        player.ItemsPlayer.LoadItems(new() { item });
        Assert.Equal(used, player.ItemsPlayer.UseItem(item));
        Assert.Equal(health, player.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(!used, player.ItemsPlayer.GetAllItems.Contains(item));
        // Joined into one string, so an empty expectation means that no sound was played.
        Assert.Equal(sound, string.Concat(world.Sounds));
    }

    [Fact]
    public void Eating_applies_the_bonuses_in_order_so_a_heal_before_a_new_maximum_stops_at_the_old_one()
    {
        using var world = new RulesWorld();
        var player = NewPlayer(98, 100);
        // Health goes first: 98 + 5 stops at 100, and only then does the maximum rise to 105. In
        // the other order health would end at 103.
        var food = RulesWorld.NewItem(7, TypeItem.Food, (TypePerk.Health, 5), (TypePerk.MaxHealth, 5));
        player.ItemsPlayer.LoadItems(new() { food });
        player.ItemsPlayer.UseItem(food);
        Assert.Equal((100, 105), (player.Data.GetValuePerk(TypePerk.Health), player.Data.GetValuePerk(TypePerk.MaxHealth)));
    }

    [Fact]
    public void Putting_on_a_third_pair_of_boots_over_two_saved_worn_pairs_reports_and_wears_all_three()
    {
        using var world = new RulesWorld();
        var player = NewPlayer();
        var pairs = Enumerable.Range(1, 3).Select(i => RulesWorld.NewItem(i, TypeItem.Boots)).ToList();
        // Two worn pairs of one kind come in by loading, which does not swap them as taking a
        // second helmet does.
        pairs[0].IsClothe = pairs[1].IsClothe = true;
        player.ItemsPlayer.LoadItems(pairs);
        player.ItemsPlayer.LoadClotheItems();

        // With two pairs already worn there is no single one to swap, so the case is reported,
        // none is taken off and the third is put on as well.
        player.ItemsPlayer.ClotheItem(pairs[2]);

        Assert.True(DebugConsole.Contains("Items with type Boots count > 1 already clothe!"));
        Assert.All(pairs, p => Assert.True(p.IsClothe));
        Assert.Equal(new[] { "on 1", "on 2", "on 3" }, player.Figure);
    }

    [Fact]
    public void Loading_items_applies_nothing_and_dressing_the_saved_worn_items_changes_no_perk()
    {
        using var world = new RulesWorld();
        var player = NewPlayer(50, 100);
        var helm = RulesWorld.NewItem(1, TypeItem.Head, (TypePerk.MaxHealth, 9));
        var cap = RulesWorld.NewItem(2, TypeItem.Head, (TypePerk.MaxHealth, 9));
        helm.IsClothe = true;
        player.ItemsPlayer.LoadItems(new() { cap, helm });
        player.ItemsPlayer.LoadClotheItems();
        // The maximum stays at 100 and does not become 109: saved perks already contain the
        // bonuses of worn items, and adding them here would raise them at each load.
        Assert.Equal(100, player.Data.GetValuePerk(TypePerk.MaxHealth));
        // The cap is of the same kind but not marked as worn, so it stays in the bag and off the
        // figure.
        Assert.Equal(new[] { "on 1" }, player.Figure);
    }

    [Fact]
    public void The_offered_queries_answer_about_kinds_classes_and_new_items()
    {
        using var world = new RulesWorld();
        var player = NewPlayer();
        var fire = new Item(RulesWorld.ItemRecord(1, TypeItem.Weapon));
        var bag = RulesWorld.NewItem(2, TypeItem.Shield);
        player.ItemsPlayer.LoadItems(new() { fire, bag });
        Assert.False(player.ItemsPlayer.CheckClotheItemType(TypeItem.Shield));   // carried counts too
        // True means that no item of this kind is owned; the shield gave false above although it
        // is only carried.
        Assert.True(player.ItemsPlayer.CheckClotheItemType(TypeItem.Head));
        Assert.False(player.ItemsPlayer.CheckClotheItemClass(TypeClassItem.None)); // nothing worn yet
        fire.IsClothe = true;
        // The class query looks at worn items alone: the same weapon counts as soon as it is
        // marked as worn.
        Assert.True(player.ItemsPlayer.CheckClotheItemClass(TypeClassItem.None));
        Assert.True(player.ItemsPlayer.HaveNewItem);
        // Loaded items start as new; viewing them clears the mark on all of them at once.
        player.ItemsPlayer.ViewedAllItems();
        Assert.False(player.ItemsPlayer.HaveNewItem);
        // Says yes even to a shield, which UseItem then leaves alone, so the answer does not
        // promise that using will do anything.
        Assert.True(player.ItemsPlayer.CanUseItem(bag));
        // Eating is allowed and is no fault: the line is a plain debug line, never an error.
        Assert.Contains(DebugConsole.Lines, l => l.Text == "Not have logic can use item!" && l.Level == ConsoleLevel.Info);
    }
}
