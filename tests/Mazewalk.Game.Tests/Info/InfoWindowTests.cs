/*
 * Checks the two things the info window can show: a short notice that leaves by itself, and cards
 * that stay until they are dismissed. Tests that need the scene call Start first, which launches
 * the game and sets the language. They then ask the window for a notice or a card, mostly by a
 * direct call, and read the popup's texts, sprites and switched-on parts. Some first change the
 * player, the room or the current enemy, since a card is filled from the state at the moment it is
 * asked for.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Info;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Info;

/// <summary>The info window in the running game scene: the passing notice and the cards.</summary>
public sealed class InfoWindowTests : IDisposable
{
    private readonly GameLaunch game = new();
    /// <summary>
    /// Null until Start has run, so a test that uses the scene has to call Start before anything
    /// else.
    /// </summary>
    private HeadlessHost host = null!;

    /// <summary>
    /// Any value other than "ru" gives English. The language is set after the launch, so it is this
    /// choice that is in force while the first second runs.
    /// </summary>
    private void Start(string language = "en")
    {
        host = game.Launch(seed: 1);
        // The notices read their texts when they are raised, in the language in force then.
        Localizator.Instance.language = language == "ru" ? TypeLanguage.RU : TypeLanguage.EN;
        host.RunSeconds(1);
    }

    public void Dispose() => game.Dispose();

    private static InfoWindow Info => UIManager.GetWindow<InfoWindow>();
    private static Player Player => BoxControllers.GetController<PlayersController>().CurrentPlayer!;
    /// <summary>
    /// Builds a loose item from the loaded content; it belongs neither to the player nor to a room.
    /// The content is there only after a launch.
    /// </summary>
    private static Item NewItem(int id) => new(GameContent.Current!.GetItem(id)!);

    /// <summary>
    /// The second notice comes at 1.0 s, when the first has 0.95 s to go. At 1.9 s of its own time
    /// it must still be there, so the first one's end may not cut it short; at 2.0 s it is gone.
    /// </summary>
    [Fact]
    public void A_notice_grows_stays_and_goes_in_1_95_seconds_and_a_second_notice_completes_the_first()
    {
        Start();
        Info.ShowInfo("first");
        Assert.True(Info.IsMessageShown);
        // The popup starts at 0.3 of its size at once, in the call itself, and reaches full size
        // 0.3 s later.
        Assert.Equal(0.3f, Info.messagePopup.LocalScale.X, 3);
        host.RunSeconds(0.3);
        Assert.Equal(1f, Info.messagePopup.LocalScale.X, 3);
        Assert.True(host.IsTextVisible("first"));

        host.RunSeconds(0.7);
        Info.ShowInfo("second");
        Assert.True(Info.IsMessageShown);
        Assert.Equal("second", Info.messagePopup.messageText.Text);
        host.RunSeconds(1.9);
        Assert.True(Info.IsMessageShown, "the second notice ends before its own 1.95 s");
        host.RunSeconds(0.1);
        Assert.False(Info.IsMessageShown);
    }

    [Theory]
    [InlineData("en", "Requires level 8")]
    [InlineData("ru", "Нужен уровень 8")]
    public void The_game_s_own_notices_are_seen_on_screen_in_both_languages(string language, string levelText)
    {
        Start(language);
        var sword = NewItem(235);
        // The question itself raises the notice when the answer is no, so CanClotheItem is more
        // than a plain check.
        Assert.False(Player.ItemsPlayer.CanClotheItem(sword));
        host.RunSeconds(0.4);
        Assert.True(host.IsTextVisible(levelText));

        var data = Player.Data;
        // Leaves exactly as many places as there are items: with P places and n items, P - (P - n)
        // = n. The backpack is then full and nothing can be taken off into it.
        data.DownValuePerk(TypePerk.InventoryItems, data.GetValuePerk(TypePerk.InventoryItems) - Player.ItemsPlayer.GetInventoryItems.Count);
        var worn = Player.ItemsPlayer.GetClotheItems[0];
        Assert.False(Player.ItemsPlayer.CanTakeOffItem(worn));
        host.RunSeconds(0.4);
        // A long notice may be wrapped onto two lines of its plate.
        Assert.Contains(Localizator.Instance.GetTextUI("СanBeRemoved"), string.Join(" ", host.VisibleTexts));
    }

    [Fact]
    public void The_item_card_lists_every_bonus_of_the_item_with_its_sign_and_icon()
    {
        Start();
        var icons = BoxControllers.GetController<IconsController>();
        Info.ShowItemInfo(NewItem(233));
        var card = Info.itemInventoryPopup;
        // The card keeps a fixed set of blocks and parts and switches on what it needs, so only
        // the visible parts are compared, in their order on the card.
        var shown = card.blocksInfo.SelectMany(b => b.parts).Where(p => p.ActiveInHierarchy).ToList();
        Assert.Equal(new[] { "+1", "+10" }, shown.Select(p => p.valuePerkText.Text));
        Assert.Same(icons.GetPerkIcon(TypePerk.MaxEnergy), shown[0].perkImage.Sprite);
        Assert.Same(icons.GetPerkIcon(TypePerk.MaxHealth), shown[1].perkImage.Sprite);
        Assert.Equal("5", card.levelItemText.Text);
        Assert.Equal(Localizator.Instance.GetTextUI("Need"), card.needText.Text);
        Assert.DoesNotContain(game.ConsoleErrors, e => e.Contains("Not have logic info about item"));

        // This item has no bonus to list. Shown right after one with two, it also proves that the
        // earlier blocks are switched off and do not linger.
        Info.ShowItemInfo(NewItem(254));
        Assert.All(card.blocksInfo, b => Assert.False(b.ActiveSelf));
    }

    /// <summary>
    /// Zero is the special case: it gets no plus. The method is static and needs no scene, so Start
    /// is not called.
    /// </summary>
    [Theory]
    [InlineData(3, "+3")]
    [InlineData(-2, "-2")]
    [InlineData(0, "0")]
    public void A_perk_value_is_written_with_its_sign(int value, string text) =>
        Assert.Equal(text, PartBlockInfoEffect.FormatValue(value));

    [Fact]
    public void One_touch_anywhere_closes_both_item_cards_and_raises_EndHide_once()
    {
        Start();
        var hidden = 0;
        Info.EndHide.AddListener(() => hidden++);
        Info.ShowItemInfo(NewItem(212));
        Info.ShowItemClotheInfo(NewItem(211));
        // A frame runs before the positions are compared, so that the cards have been laid out.
        host.RunFrames(1);
        // Y grows upwards, so the card that lies lower has the smaller Y.
        Assert.True(Info.itemClothePopup.Position.Y < Info.itemInventoryPopup.Position.Y - 250, "the comparison card lies under the item's card");

        // The point lies away from both cards, as a touch need not hit a card to close it. Two
        // cards close, but the event counts the closing as one.
        host.Tap(new System.Numerics.Vector2(-500, -900));
        Assert.False(Info.itemInventoryPopup.ActiveSelf);
        Assert.False(Info.itemClothePopup.ActiveSelf);
        Assert.False(Info.IsCardShown);
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// The enemy or the room is taken away first. The request must then end without opening a card
    /// or throwing.
    /// </summary>
    [Fact]
    public void Cards_about_an_enemy_or_a_room_that_is_not_there_show_nothing()
    {
        Start();
        BoxControllers.GetController<EnemiesController>().CurrentEnemy = null;
        Info.ShowInfo(TypeObjectAboutInfo.Enemy);
        Assert.False(Info.IsCardShown);
        Assert.False(Info.characterInfoPopup.ActiveSelf);

        BoxControllers.GetController<RoomsController>().CurrentRoom = null;
        Info.ShowInfo(TypeObjectAboutInfo.Room);
        Assert.False(Info.IsCardShown);
        Assert.False(Info.roomInfoPopup.ActiveSelf);
    }

    [Fact]
    public void The_player_card_shows_name_icons_and_health_and_a_third_class_is_reported()
    {
        Start();
        Info.ShowInfo(TypeObjectAboutInfo.Player);
        var card = Info.characterInfoPopup;
        Assert.True(card.ActiveSelf);
        Assert.Equal(Player.Data.Name, card.nameText.Text);
        Assert.True(card.genderIcon.ActiveSelf);
        Assert.Contains($"{Player.Data.GetValuePerk(TypePerk.Health)}/{Player.Data.GetValuePerk(TypePerk.MaxHealth)}", card.baseEffectsText.Text);
        host.RunFrames(1);
        Assert.True(host.IsTextVisible(Player.Data.Name));

        // Three different classes on top of the player's own make more than two in any case, while
        // the card has only two icons. The surplus is logged as an error and the card still opens
        // with both icons filled.
        foreach (var c in new[] { TypeClassCharacter.Big, TypeClassCharacter.Fly, TypeClassCharacter.Small }) Player.Data.ClassesCharacter.Add(c);
        Info.ShowInfo(TypeObjectAboutInfo.Player);
        Assert.Contains(game.ConsoleErrors, e => e.Contains("Classes character > 2! Icons in character info = 2!"));
        Assert.All(card.classIcons, i => Assert.True(i.ActiveSelf));
    }

    [Fact]
    public void The_room_card_shows_whether_the_room_can_still_be_searched()
    {
        Start();
        var room = BoxControllers.GetController<RoomsController>().CurrentRoom!;
        // Both flags are set by hand, because the searchable state needs CanSearch true and
        // AlreadySearch false, whatever the room was drawn with.
        room.Data.CanSearch = true;
        room.Data.AlreadySearch = false;
        Info.ShowInfo(TypeObjectAboutInfo.Room);
        var card = Info.roomInfoPopup;
        Assert.Equal(room.Data.Name, card.nameText.Text);
        Assert.Same(card.searchSprite, card.searchIconImage.Sprite);
        Assert.Equal(!string.IsNullOrEmpty(room.Data.DescriptionRoom), card.descriptionBlock.ActiveSelf);

        room.SearchRoom();
        // An open card does not follow the room, so it is asked for again after the search.
        Info.ShowInfo(TypeObjectAboutInfo.Room);
        Assert.Same(card.notSearchSprite, card.searchIconImage.Sprite);
        // Without this, two missing sprites would count as the same one and the check above would
        // pass on null.
        Assert.NotNull(card.notSearchSprite);
    }

    [Fact]
    public void More_lost_items_than_places_show_as_many_as_fit()
    {
        Start();
        // Nine copies are more than the popup has places for; the surplus is dropped without an
        // exception.
        var items = Enumerable.Range(0, 9).Select(_ => NewItem(201)).ToList();
        Info.ShowInfoLoseItems(items);
        Assert.True(Info.loseItemPopup.ActiveSelf);
        Assert.All(Info.loseItemPopup.itemsImages, i => Assert.True(i.ActiveSelf));
        Assert.Equal(Localizator.Instance.GetTextUI("YouLose"), Info.loseItemPopup.loseText.Text);
        Info.Hide();
        // Two items after nine: the images left on by the longer list must be switched off again.
        Info.ShowInfoLoseItems(items.Take(2).ToList());
        Assert.Equal(2, Info.loseItemPopup.itemsImages.Count(i => i.ActiveSelf));
    }
}
