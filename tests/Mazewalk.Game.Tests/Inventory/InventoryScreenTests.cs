/*
 * Works the inventory as a player would, by opening it from the bag button, tapping or holding the
 * pictures and closing it again. After each step the same fact is compared in several places: the
 * items the player holds, the perks they change, and the pictures in their slots. Items are given
 * to the player before Open, which builds the pictures; closing destroys them, so a picture has to
 * be looked up again after reopening. Most tests stay in the first fight, and MakeRoomQuiet is
 * there for what is possible only between fights.
 */
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Inventory;

/// <summary>
/// The inventory screen in the running game, worked by taps: a new game of the first mode, whose
/// warrior wears a sword, a jacket and boots and carries a potion and an apple, on the first fight's turn.
/// </summary>
public sealed class InventoryScreenTests : IDisposable
{
    private readonly GameLaunch game = new();
    private readonly HeadlessHost host;

    public InventoryScreenTests()
    {
        host = game.Launch(seed: 1);
        // One second takes the new game from its start into the first fight, where the bag button
        // can be pressed.
        host.RunSeconds(1);
    }

    public void Dispose() => game.Dispose();

    private static Player Player => BoxControllers.GetController<PlayersController>().CurrentPlayer!;
    private static ItemsPlayer Items => Player.ItemsPlayer;
    private static InventoryWindow Inventory => UIManager.GetWindow<InventoryWindow>();
    private static InfoWindow Info => UIManager.GetWindow<InfoWindow>();
    private static PlayerPanel Panel => UIManager.GetWindow<CharactersWindow>().GetPlayerPanel!;
    private static int Perk(TypePerk perk) => Player.Data.GetValuePerk(perk);
    private static string Text(string key) => Localizator.Instance.GetTextUI(key);

    /// <summary>
    /// Puts the item into the backpack and leaves it there. Items.AddItem is different: it puts an
    /// item on at once when its place is free, so tests that need an unworn item use this method.
    /// </summary>
    private static Item Carry(int id)
    {
        var item = new Item(GameContent.Current!.GetItem(id)!);
        Items.LoadItems(new List<Item> { item });
        return item;
    }

    private void Open()
    {
        // Checked before the tap, so that a switched-off button is named as the cause and not a
        // window that failed to open.
        Assert.True(Panel.inventoryButton.IsInteractable, "the bag button is switched off");
        host.Tap(Panel.inventoryButton);
        host.RunFrames(1);
        Assert.True(Inventory.IsShown);
    }

    private void Close()
    {
        host.Tap(Inventory.GetCloseButton!);
        host.RunFrames(1);
        Assert.False(Inventory.IsShown);
    }

    /// <summary>
    /// Throws unless the item has exactly one picture, so it cannot be used for an item that has
    /// been eaten, drunk or dropped.
    /// </summary>
    private static ItemUiInventory Picture(Item item) => Inventory.ItemsUi.Single(p => p.Item == item);

    /// <summary>Two short taps: select, then act; the pictures have time to arrive.</summary>
    private void Act(Item item)
    {
        var picture = Picture(item);
        host.Tap(picture);
        host.Tap(picture);
        host.RunSeconds(0.4);
    }

    private void LongPress(Item item)
    {
        // Holding for 0.35 s is long enough to count as a long press. The release is at the same
        // point, so it is not taken for a drag.
        var at = HeadlessHost.CentreOf(Picture(item));
        host.PointerDown(at);
        host.RunSeconds(0.35);
        host.PointerUp(at);
        host.RunFrames(1);
    }

    /// <summary>The room's enemy is gone: the skills leave and the room's actions are offered.</summary>
    private void MakeRoomQuiet()
    {
        // The enemy is known both to the room and to the controller, and both must forget it
        // before the actions are chosen. Otherwise the game would still be in a fight when
        // SelectPlayerActions asks.
        BoxControllers.GetController<RoomsController>().CurrentRoom!.EnemiesInRoom.Clear();
        BoxControllers.GetController<EnemiesController>().CurrentEnemy = null;
        UIManager.GetWindow<SkillsWindow>().HideSkills();
        BoxControllers.GetController<ActionsPlayerController>().SelectPlayerActions();
        host.RunSeconds(0.5);
    }

    [Fact]
    public void Every_held_item_has_a_visible_place_worn_things_round_the_figure_and_the_rest_in_the_backpack()
    {
        var charm = new Item(GameContent.Current!.GetItem(252)!);
        var dish = new Item(GameContent.Current!.GetItem(272)!);
        // Both places are free, so AddItem puts the charm and the dish on at once. That is why
        // they are looked for round the figure further down.
        Items.AddItem(charm);
        Items.AddItem(dish);
        Open();

        foreach (var item in Items.GetAllItems)
        {
            var slot = Picture(item).Slot;
            Assert.NotNull(slot);
            // A slot has to be on screen and also not blocked; either alone could hide an item
            // from the player.
            Assert.True(slot!.ActiveInHierarchy && slot.IsActive, $"{item} has no open place");
            // The link runs both ways, from picture to slot and from slot to picture, and a move
            // has to change both.
            Assert.Same(Picture(item), slot.ItemUi);
            Assert.Equal(item.IsClothe, slot is SlotClothe);
        }
        Assert.Equal(TypeItem.Other, ((SlotClothe)Picture(charm).Slot!).typeItem);
        Assert.Equal(TypeItem.Food, ((SlotClothe)Picture(dish).Slot!).typeItem);
        Assert.Same(Player, Inventory.FigureOwner);
        Assert.Equal(TypeSideAnimation.Front, Player.PlayerView.CurrentSide);
        Assert.Equal("0", Inventory.goldText.Text);
        Assert.True(host.IsTextVisible(Text("Inventory")));
    }

    [Fact]
    public void Put_on_swap_and_take_off_move_the_pictures_and_the_bonuses()
    {
        // The level is raised so that the level the headgear asks for does not refuse it.
        Player.Data.UpValuePerk(TypePerk.Level, 2);
        var baseMax = Perk(TypePerk.MaxHealth);
        var cap = Carry(201);
        var helm = Carry(202);
        Open();
        var head = Inventory.containerClotheItems.GetSlot(TypeItem.Head)!;
        Assert.True(head.emptySlotImage.ActiveSelf);

        Act(cap);
        Assert.True(cap.IsClothe);
        Assert.Same(head, Picture(cap).Slot);
        Assert.Same(head, Picture(cap).Parent);
        Assert.False(head.emptySlotImage.ActiveSelf);
        // The cap gives 5. After the swap the sum is 12 and not 17, so the cap's bonus has to go
        // before or with the helm's arrival.
        Assert.Equal(baseMax + 5, Perk(TypePerk.MaxHealth));

        // Noted before the swap, because the cap must land in the very slot that the helm leaves.
        var helmPlace = Picture(helm).Slot;
        Act(helm);
        Assert.True(helm.IsClothe);
        Assert.False(cap.IsClothe);
        Assert.Same(head, Picture(helm).Slot);
        Assert.Same(helmPlace, Picture(cap).Slot);
        // The parent is checked as well as the slot: a picture travels under another parent and
        // must be handed to its slot on arrival.
        Assert.Same(helmPlace, Picture(cap).Parent);
        Assert.Equal(baseMax + 12, Perk(TypePerk.MaxHealth));

        Act(helm);
        Assert.False(helm.IsClothe);
        Assert.IsType<SlotInventory>(Picture(helm).Slot);
        Assert.True(head.emptySlotImage.ActiveSelf);
        Assert.Equal(baseMax, Perk(TypePerk.MaxHealth));
    }

    [Fact]
    public void A_first_tap_selects_a_second_different_tap_moves_the_selection_and_neither_acts()
    {
        var cap = Carry(201);
        var helm = Carry(202);
        Open();
        // One tap only marks the item. The highlight and the wobbling bin tell the player that
        // something is chosen, and the new-item badge stays until more is done with it.
        host.Tap(Picture(cap));
        Assert.Same(Picture(cap), Inventory.CurrentItemUi);
        Assert.True(Picture(cap).Slot!.highlightImage.ActiveSelf);
        Assert.True(Inventory.garbageButton.IsWobbling);
        Assert.True(Picture(cap).IsBadgeShown, "a first tap leaves the new-item badge");

        host.Tap(Picture(helm));
        Assert.Same(Picture(helm), Inventory.CurrentItemUi);
        Assert.False(Picture(cap).Slot!.highlightImage.ActiveSelf);
        Assert.False(cap.IsClothe);
        Assert.False(helm.IsClothe);
    }

    [Fact]
    public void A_potion_drunk_in_the_fight_heals_shows_on_the_panel_and_leaves_its_slot_empty_and_closing_gives_the_fight_back()
    {
        // Lowered first, so the potion's 20 points are not cut off at the maximum.
        Player.Data.DownValuePerk(TypePerk.Health, 40);
        var health = Perk(TypePerk.Health);
        var potion = Items.GetInventoryItems.Single(i => i.Data.TypeItem == TypeItem.Potion);
        Open();
        // The slot is kept in a local, as the potion's picture is gone after drinking and could
        // not lead back to it.
        var slot = Picture(potion).Slot!;
        Act(potion);

        Assert.Equal(health + 20, Perk(TypePerk.Health));
        Assert.DoesNotContain(potion, Items.GetAllItems);
        Assert.DoesNotContain(Inventory.ItemsUi, p => p.Item == potion);
        Assert.Null(slot.ItemUi);
        // The emptied slot must be offered again as the first empty one, or the backpack would
        // lose a place with each potion.
        Assert.Same(slot, Inventory.containerInventoryItems.GetEmptySlot());
        var healthBar = Panel.perks.Single(p => p.GetTypePerk == TypePerk.Health);
        Assert.Equal((health + 20).ToString(), healthBar.ValueText.Text);

        Close();
        // In a fight, closing must bring back the skills and not the room's actions. The attack
        // that follows proves that the turn still answers.
        Assert.False(UIManager.GetWindow<ActionsPlayerWindow>().IsShown, "closing in a fight offered the room actions");
        Assert.False(UIManager.GetWindow<SkillsWindow>().IsHide, "the fight's skills went away");
        var skill = UIManager.GetWindow<SkillsWindow>().FindAllInDescendants<Mazewalk.Game.UI.Buttons.SkillButton>().First(b => b.ActiveInHierarchy && b.IsActive);
        var enemyHealth = BoxControllers.GetController<EnemiesController>().CurrentEnemy!.Data.GetValuePerk(TypePerk.Health);
        host.Tap(skill);
        host.RunSeconds(1.5);
        // The hit may also have killed the enemy, so either less health or no enemy counts as the
        // fight going on.
        Assert.True(BoxControllers.GetController<EnemiesController>().CurrentEnemy!.Data.GetValuePerk(TypePerk.Health) < enemyHealth
            || BoxControllers.GetController<EnemiesController>().CurrentEnemy == null, "the fight does not go on after the inventory");
    }

    [Fact]
    public void A_held_dish_eaten_feeds_once()
    {
        Player.Data.DownValuePerk(TypePerk.Health, 50);
        var health = Perk(TypePerk.Health);
        var dish = new Item(GameContent.Current!.GetItem(272)!);
        Items.AddItem(dish);
        // The dish is held in the figure's food place, which does not feed yet: health is the same
        // right after AddItem.
        Assert.True(dish.IsClothe);
        Assert.Equal(health, Perk(TypePerk.Health));
        Open();
        Act(dish);
        // Eating gives 20 once, though the dish was already worn. The apple then adds 10, which
        // makes 30 in all, and the 50 points taken off at the start leave room for that.
        Assert.Equal(health + 20, Perk(TypePerk.Health));
        Assert.DoesNotContain(dish, Items.GetAllItems);
        Assert.True(Inventory.containerClotheItems.GetSlot(TypeItem.Food)!.emptySlotImage.ActiveSelf);

        // The dish never lay in the backpack, so the apple is the only food there and Single finds
        // it.
        var apple = Items.GetInventoryItems.Single(i => i.Data.TypeItem == TypeItem.Food);
        Act(apple);
        Assert.Equal(health + 30, Perk(TypePerk.Health));
    }

    [Fact]
    public void A_long_press_shows_the_card_beside_the_worn_item_of_its_kind_and_does_not_act()
    {
        var armour = Carry(212);
        var worn = Items.GetClotheItems.Single(i => i.Data.TypeItem == TypeItem.Armor);
        Open();
        LongPress(armour);

        Assert.True(Info.IsCardShown);
        Assert.Same(armour, Info.itemInventoryPopup.Item);
        Assert.True(Info.itemClothePopup.ActiveSelf);
        // The second card is the worn item of the same kind, here the jacket, so the player can
        // compare the two.
        Assert.Same(worn, Info.itemClothePopup.Item);
        Assert.False(armour.IsClothe);
        // Looking at the card counts as having seen the item, so badge and flag go, unlike after a
        // first tap.
        Assert.False(Picture(armour).IsBadgeShown);
        Assert.False(armour.IsNew);
        Assert.Same(Picture(armour), Inventory.CurrentItemUi);

        // This touch closes the card and drops the selection, but it must not reach the inventory
        // behind it and close that too.
        host.Tap(new Vector2(0, -900));
        Assert.False(Info.IsCardShown);
        Assert.Null(Inventory.CurrentItemUi);
        Assert.True(Inventory.IsShown);
    }

    [Fact]
    public void With_a_full_backpack_a_worn_item_stays_on_with_the_notice()
    {
        // Cuts the number of places down to the number of items carried, so the sword has nowhere
        // to go.
        Player.Data.DownValuePerk(TypePerk.InventoryItems, Perk(TypePerk.InventoryItems) - Items.GetInventoryItems.Count);
        var sword = Items.GetClotheItems.Single(i => i.Data.TypeItem == TypeItem.Weapon);
        Open();
        Act(sword);
        Assert.True(sword.IsClothe);
        Assert.Same(Inventory.containerClotheItems.GetSlot(TypeItem.Weapon), Picture(sword).Slot);
        // The first letter of this key is a Cyrillic С, so typing the key again with a Latin C
        // would look up a different text.
        Assert.Equal(Text("СanBeRemoved"), Info.LastMessage);
    }

    [Fact]
    public void Taking_off_with_no_open_empty_slot_says_so()
    {
        var sword = Items.GetClotheItems.Single(i => i.Data.TypeItem == TypeItem.Weapon);
        Open();
        // The number of places still allows one more item, but each empty slot is closed by hand.
        // The refusal therefore comes from the search for a slot, and it has its own message.
        foreach (var slot in Inventory.containerInventoryItems.slots.Where(s => s.ItemUi == null)) slot.Block();
        Act(sword);
        Assert.True(sword.IsClothe);
        Assert.True(Info.IsMessageShown);
        Assert.Equal(Text("NoEmptySlots"), Info.LastMessage);
    }

    [Fact]
    public void The_backpack_opens_and_closes_slots_as_the_number_of_places_changes()
    {
        Open();
        var slots = Inventory.containerInventoryItems.slots;
        Assert.True(slots.Count >= Perk(TypePerk.InventoryItems));
        // Brings the places down to 4 whatever the start was, as P - (P - 4) = 4.
        Player.Data.DownValuePerk(TypePerk.InventoryItems, Perk(TypePerk.InventoryItems) - 4);
        Assert.Equal(new[] { true, true, true, true, false, false }, slots.Take(6).Select(s => s.IsActive));
        Assert.True(slots[4].blockImage.ActiveSelf);
        Player.Data.UpValuePerk(TypePerk.InventoryItems, 2);
        Assert.Equal(new[] { true, true, true, true, true, true, false }, slots.Take(7).Select(s => s.IsActive));

        // Slots that hold an item stay open: closing to one place closes only the empty ones.
        Player.Data.DownValuePerk(TypePerk.InventoryItems, 5);
        // One place is left (6 - 5), yet two slots stay open, because the potion and the apple lie
        // in them.
        Assert.Equal(new[] { true, true, false, false, false, false }, slots.Take(6).Select(s => s.IsActive));
        // This index follows the number of places and not the open slots: 1 place gives index 0.
        Assert.Equal(0, Inventory.containerInventoryItems.indexLastSlot);

        // More places than the grid has: it grows by rows instead of reaching past its end.
        Player.Data.UpValuePerk(TypePerk.InventoryItems, 40);
        // 1 + 40 = 41 places, so there must be at least that many slots, and the first 41 have to
        // be open.
        Assert.True(slots.Count >= 41);
        Assert.All(slots.Take(41), s => Assert.True(s.IsActive));
    }

    [Fact]
    public void Putting_on_a_bag_with_fewer_places_than_are_filled_is_refused()
    {
        Player.Data.UpValuePerk(TypePerk.Level, 1);
        var bag = new Item(GameContent.Current!.GetItem(251)!);
        Items.AddItem(bag);
        Assert.True(bag.IsClothe);
        // Read while the bag is worn, so it includes the places that the bag gives.
        var places = Perk(TypePerk.InventoryItems);
        while (Items.GetInventoryItems.Count < places - 1) Carry(271);
        // Takes the last free place. Putting the charm on would send the bag into the backpack,
        // which would then be just as full but without the bag's extra places.
        var charm = Carry(252);
        Open();
        Act(charm);
        Assert.False(charm.IsClothe);
        Assert.True(bag.IsClothe);
        Assert.Equal(places, Perk(TypePerk.InventoryItems));
        Assert.Equal(Text(ItemsPlayer.BagTooSmallKey), Info.LastMessage);
        // The rule behind the refusal: the backpack never holds more than its places.
        Assert.True(Items.GetInventoryItems.Count <= Items.GetMaxItems);
    }

    [Fact]
    public void Wearing_taking_off_and_wearing_again_leaves_health_where_wearing_once_does()
    {
        // With health below its maximum, a worn item that gave or took health at each change would
        // show up in the sum.
        Player.Data.DownValuePerk(TypePerk.Health, 30);
        var armour = Items.GetClotheItems.Single(i => i.Data.TypeItem == TypeItem.Armor);
        Open();
        var once = (Perk(TypePerk.Health), Perk(TypePerk.MaxHealth));
        // Four rounds: off, on, off, on. The armour ends worn as it began, so both numbers must
        // match those noted before.
        Act(armour);
        Act(armour);
        Act(armour);
        Act(armour);
        Assert.True(armour.IsClothe);
        Assert.Equal(once, (Perk(TypePerk.Health), Perk(TypePerk.MaxHealth)));
    }

    [Fact]
    public void New_items_wobble_their_badge_until_acted_on_and_closing_marks_all_seen_and_saves()
    {
        var cap = Carry(201);
        Open();
        Assert.True(Picture(cap).IsBadgeShown);
        Assert.True(Picture(cap).IsBadgeWobbling);
        // The old save is removed, so a file that exists after closing can only have been written
        // by the closing.
        File.Delete(game.SavePath);
        Close();
        Assert.True(File.Exists(game.SavePath));
        Assert.All(Items.GetAllItems, i => Assert.False(i.IsNew));
        Open();
        Assert.All(Inventory.ItemsUi, p => Assert.False(p.IsBadgeShown));
    }

    [Fact]
    public void Closing_mid_move_with_a_card_open_ends_the_moves_and_the_card()
    {
        Player.Data.UpValuePerk(TypePerk.Level, 2);
        var cap = Carry(201);
        var armour = Carry(212);
        Open();
        // Kept in a local, because after Hide the picture can no longer be looked up, and the test
        // asks whether it was destroyed.
        var picture = Picture(cap);
        host.Tap(picture);
        host.Tap(picture);
        LongPress(armour);
        Assert.True(Info.IsCardShown);
        // Called directly, since a tap on the close button would only close the card that lies
        // open.
        Inventory.Hide();
        host.RunSeconds(0.5);
        Assert.False(Info.IsCardShown);
        Assert.True(picture.IsDestroyed);
        // Pictures on their way hang under this parent; one left behind would stay on the screen
        // without a slot.
        Assert.Empty(Inventory.itemMoveParent.Children);
        Assert.DoesNotContain(game.ConsoleErrors, e => e.Contains("Exception"));
    }

    [Fact]
    public void An_item_dropped_between_fights_lies_in_the_room_and_a_search_finds_it_again()
    {
        // The room's enemy has to be gone, because the test needs the room's actions after
        // closing.
        MakeRoomQuiet();
        var apple = Items.GetInventoryItems.First(i => i.Data.TypeItem == TypeItem.Food);
        Open();
        host.Tap(Picture(apple));
        // The bin works on the selected item, so the apple is tapped first. Dropping moves the
        // same object from the player to the room.
        host.Tap(Inventory.garbageButton);
        host.RunFrames(1);
        var room = Player.Data.Room!;
        Assert.Contains(apple, room.ItemsInRoom);
        Assert.DoesNotContain(apple, Items.GetAllItems);
        Assert.False(Inventory.garbageButton.IsWobbling);
        Close();

        var actions = UIManager.GetWindow<ActionsPlayerWindow>();
        // In a quiet room closing brings the actions back, the opposite of what happens in a
        // fight.
        Assert.True(actions.IsShown);
        var search = actions.actionButtons.Single(b => b.ActiveSelf && b.typePlayer == TypePlayerAction.Search);
        host.Tap(search);
        // The search takes time, and only after it has the apple passed from the room to the
        // player, so it must be in one list and not in both.
        host.RunSeconds(1.5);
        Assert.Contains(apple, Items.GetAllItems);
        Assert.DoesNotContain(apple, room.ItemsInRoom);
    }
}
