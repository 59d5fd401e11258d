/*
 * Follows a player's items from the start kit through creation, a save and a resume, using
 * PlayWorld with seven item records. The tests compare ordered id lists, so they check both which
 * items are worn or carried and the order they are kept in. A resume goes through the real save
 * file and new controllers, which is why the tests look at the player that Resume returns and not
 * at the first one.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Characters;

public class PlayerCreationTests
{
    private static PlayWorld WorldWithStartKit()
    {
        // The caller owns the returned world and must dispose it.
        var world = new PlayWorld();
        world.ItemRecords.AddRange(new[]
        {
            PlayWorld.ItemRecord(11, TypeItem.Head, (TypePerk.MaxHealth, 5)),
            PlayWorld.ItemRecord(12, TypeItem.Armor, (TypePerk.MaxHealth, 10)),
            PlayWorld.ItemRecord(13, TypeItem.Boots),
            PlayWorld.ItemRecord(14, TypeItem.Weapon),
            PlayWorld.ItemRecord(15, TypeItem.Shield, (TypePerk.MaxEnergy, 1)),
            PlayWorld.ItemRecord(16, TypeItem.Potion, (TypePerk.Health, 10)),
            PlayWorld.ItemRecord(17, TypeItem.Food, (TypePerk.Health, 5)),
        });
        // Items 11 to 15 can be worn, 16 and 17 cannot. The two kinds are mixed on purpose, so the
        // expected lists show that each group keeps the kit's order.
        world.SetMode(playerItems: new[] { 16, 11, 12, 17, 13, 14, 15 }, spawnItems: new[] { 16 });
        return world;
    }

    [Fact]
    public void A_new_player_stands_in_the_start_room_and_wears_its_wearable_start_items_with_their_bonuses()
    {
        using var world = WorldWithStartKit();
        var player = world.Start();

        Assert.Same(world.Rooms.CurrentRoom, player.Data.Room);
        Assert.Same(player, world.Rooms.CurrentRoom!.PlayerInRoom);
        Assert.Equal(new[] { 11, 12, 13, 14, 15 }, player.ItemsPlayer.GetClotheItems.Select(i => i.Data.Id));
        Assert.Equal(new[] { 16, 17 }, player.ItemsPlayer.GetInventoryItems.Select(i => i.Data.Id));
        // The view is checked apart from the data, since the figure could be dressed differently
        // from what the item list says.
        Assert.Equal(new[] { 11, 12, 13, 14, 15 }, player.PlayerView.DressedItems.Select(i => i.Data.Id));
        // Base 40, plus 5 from the head item and 10 from the armour, makes 55.
        Assert.Equal(40 + 5 + 10, player.Data.GetValuePerk(TypePerk.MaxHealth));
        Assert.Equal(3 + 1, player.Data.GetValuePerk(TypePerk.MaxEnergy));
    }

    [Fact]
    public void A_resumed_player_wears_exactly_the_saved_worn_items_and_gets_no_bonus_twice()
    {
        using var world = WorldWithStartKit();
        var first = world.Start();
        // Leaves one wearable item unworn, so a resume that simply dressed everything wearable
        // again would be caught.
        first.ItemsPlayer.TakeOffItem(first.ItemsPlayer.GetAllItems.Single(i => i.Data.Id == 12));
        first.ItemsPlayer.GetAllItems.Single(i => i.Data.Id == 13).IsNew = false;
        // Copied after the armour came off and before saving; a bonus applied again on resume
        // would change these values.
        var perks = first.Data.Perks.Select(p => (p.Type, p.Value)).ToList();
        LoadSaveManager.SaveGame();

        var player = world.Resume();

        Assert.NotSame(first, player);
        Assert.Equal(new[] { 11, 13, 14, 15 }, player.ItemsPlayer.GetClotheItems.Select(i => i.Data.Id));
        Assert.Equal(new[] { 11, 13, 14, 15 }, player.PlayerView.DressedItems.Select(i => i.Data.Id));
        // Item 12 returns to its place in the kit's order, between 16 and 17, and not to the end
        // as the last one taken off.
        Assert.Equal(new[] { 16, 12, 17 }, player.ItemsPlayer.GetInventoryItems.Select(i => i.Data.Id));
        Assert.False(player.ItemsPlayer.GetAllItems.Single(i => i.Data.Id == 13).IsNew);
        Assert.Equal(perks, player.Data.Perks.Select(p => (p.Type, p.Value)).ToList());
        Assert.Same(world.Rooms.CurrentRoom, player.Data.Room);
        Assert.Same(player, world.Rooms.CurrentRoom!.PlayerInRoom);
        Assert.Equal("Warrior", player.CharacterAnimation);
    }

    [Fact]
    public void Items_whose_records_are_gone_are_reported_and_left_out_of_a_new_or_a_resumed_player()
    {
        using var world = WorldWithStartKit();
        // Has to happen before Start, which reads the mode. Id 999 has no record, so it is
        // reported and skipped while 11 and 16 still arrive.
        world.Mode.PlayerItems = new[] { 11, 999, 16 };
        var first = world.Start();
        Assert.Equal(new[] { 11, 16 }, first.ItemsPlayer.GetAllItems.Select(i => i.Data.Id));
        Assert.True(DebugConsole.Contains("Not have item with ID 999!"));
        LoadSaveManager.SaveGame();

        // The save still names item 11, but the next boot finds no record for it.
        world.ItemRecords.RemoveAll(r => r.IdItem == 11);
        var player = world.Resume();

        Assert.Equal(new[] { 16 }, player.ItemsPlayer.GetAllItems.Select(i => i.Data.Id));
        Assert.True(DebugConsole.Contains("Not have item 11 in ItemsController"));
    }
}
