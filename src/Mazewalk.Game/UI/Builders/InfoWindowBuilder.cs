/*
 * Builds the info cards once, empty, and returns an InfoWindow that holds a reference to each.
 * Build makes the catcher, the cards and the notice, and the small helpers below make the pieces
 * the cards have in common. The cards go into one vertical layout, while the notice stands outside
 * it at a fixed place. Pictures without a sprite and empty labels are left for the popups to fill.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Info;
using Mazewalk.Game.UI.Info.Popup;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The info window over every other window: a catcher over the whole screen behind the cards,
/// the cards stacked from the upper middle down, and the notice plate above the fight's middle.
/// </summary>
public static class InfoWindowBuilder
{
    /// <summary>Over the inventory, the menus, the level-up screen and the reward windows.</summary>
    public const int DrawLayer = 40;
    /// <summary>
    /// Every card uses this size for both its node and its background, but the parts inside have
    /// fixed places, so a new size means checking those too.
    /// </summary>
    public static readonly Vector2 CardSize = new(820, 300);
    public static readonly Vector2 NoticeSize = new(900, 140);
    public static readonly Vector2 NoticePlace = new(0, 260);
    public const int BlocksPerCard = 2;
    public const int LostItemPlaces = 6;

    public static InfoWindow Build()
    {
        // Covers the whole canvas and must stay first in the window's children, so that the cards
        // and the notice come after it.
        var catcher = new Button("ClickButton") { Size = UiTheme.Canvas, Color = UiTheme.Night.WithAlpha(0.55f) };
        var item = ItemCard("ItemInventoryPopup", withHeader: false);
        var clothe = ItemCard("ItemClothePopup", withHeader: true);
        var character = CharacterCard();
        var room = RoomCard();
        var lost = LostItemsCard();
        // The order in this With call, not the order in which the cards are made above, is their
        // order in the layout.
        var group = new VerticalLayout("VerticalGroup") { Size = new Vector2(CardSize.X, 1400), LocalPosition = new Vector2(0, -250), Spacing = 24 }
            .With(character, room, item, clothe, lost);
        // The text box is 830 by 100, which keeps the words 35 from the plate's sides and 20 from
        // its top and bottom.
        var noticeText = Ui.Text("MessageText", "", UiTheme.FontBody, NoticeSize - new Vector2(70, 40), UiTheme.Ink);
        var notice = new MessagePopup("MessagePopup") { messageText = noticeText, LocalPosition = NoticePlace, Size = NoticeSize }.With(
            Ui.Picture("Plate", Sprites.Get("ui_notice"), NoticeSize), noticeText);

        return new InfoWindow
        {
            Name = "InfoWindow", DrawGroup = DrawLayer,
            clickButton = catcher, verticalGroup = group, messagePopup = notice,
            itemInventoryPopup = item, itemClothePopup = clothe, characterInfoPopup = character, roomInfoPopup = room, loseItemPopup = lost,
        }.With(catcher, group, notice);
    }

    /// <summary>
    /// A new background picture for each call, since every card needs a node of its own; it goes
    /// first among the card's children, behind the rest.
    /// </summary>
    private static Image Card() => Ui.Picture("Card", Sprites.Get("ui_card"), CardSize);

    private static Label LeftText(string name, float size, Vector2 box, Color color, Vector2 at)
    {
        var label = Ui.Text(name, "", size, box, color, at);
        label.Align = TextAlign.Left;
        return label;
    }

    /// <summary>
    /// Makes an item card. The two uses differ only in the header line: without it headerText stays
    /// null, so code that writes the header must allow for null.
    /// </summary>
    private static ItemInfoPopup ItemCard(string name, bool withHeader)
    {
        var image = Ui.Picture("ImageItem", null, new Vector2(176, 176), new Vector2(-280, -10));
        image.PreserveAspect = true;
        var nameText = LeftText("NameText", UiTheme.FontBody, new Vector2(540, 60), UiTheme.Gold, new Vector2(100, 66));
        // Right-aligned so that it ends at x 225, while the left-aligned level starts at 240; the
        // two read as one line whatever their lengths.
        var need = Ui.Text("NeedText", "", UiTheme.FontSmall, new Vector2(330, 44), UiTheme.Parchment, new Vector2(60, 12));
        need.Align = TextAlign.Right;
        var level = LeftText("LevelItemText", UiTheme.FontSmall, new Vector2(120, 44), UiTheme.Gold, new Vector2(300, 12));
        var header = withHeader ? LeftText("HeaderText", UiTheme.FontSmall - 4, new Vector2(540, 44), UiTheme.Parchment, new Vector2(100, 118)) : null;
        // Block rows are 66 apart at y -48 and -114. The second ends at -144, just inside the
        // card's lower edge at -150, so a third row would not fit.
        var blocks = Enumerable.Range(0, BlocksPerCard).Select(i => Block(i, new Vector2(100, -48 - i * 66))).ToArray();
        var card = new ItemInfoPopup(name) { Size = CardSize, imageItem = image, nameText = nameText, needText = need, levelItemText = level, headerText = header, blocksInfo = blocks }
            .With(Card(), Ui.Picture("ImageSlot", Sprites.Get("ui_slot"), new Vector2(200, 200), image.LocalPosition), image, nameText, need, level);
        if (header != null) card.Add(header);
        return card.With(blocks);
    }

    /// <summary>
    /// Makes one row of two equal parts, each a picture with a value to its right.
    /// </summary>
    private static BlockInfoItem Block(int index, Vector2 at)
    {
        PartBlockInfoEffect Part(int i)
        {
            var icon = Ui.Picture("PerkImage", null, new Vector2(52, 52), new Vector2(-90, 0));
            icon.PreserveAspect = true;
            var value = LeftText("ValuePerkText", UiTheme.FontBody, new Vector2(150, 56), UiTheme.Ink, new Vector2(20, 0));
            // The parts are 260 wide and centred at x -130 and 140, so they fill the 540 wide row
            // with a gap of 10 between them.
            return new PartBlockInfoEffect("Part" + (i + 1)) { perkImage = icon, valuePerkText = value, Size = new Vector2(260, 60), LocalPosition = new Vector2(-130 + i * 270, 0) }
                .With(icon, value);
        }
        var parts = new[] { Part(0), Part(1) };
        return new BlockInfoItem("BlockInfo" + (index + 1)) { parts = parts, LocalPosition = at, Size = new Vector2(540, 60) }.With(parts);
    }

    /// <summary>
    /// Makes the character card: name on top, a row of icons, then two lines of effects.
    /// </summary>
    private static CharacterInfoPopup CharacterCard()
    {
        // Every icon in the row shares y 30; the caller steps x by 80, which leaves 16 between
        // icons 64 wide.
        Image Icon(string name, float x)
        {
            var icon = Ui.Picture(name, null, new Vector2(64, 64), new Vector2(x, 30));
            icon.PreserveAspect = true;
            return icon;
        }
        var nameText = Ui.Text("NameText", "", UiTheme.FontBody, new Vector2(740, 60), UiTheme.Gold, new Vector2(0, 100));
        var gender = Icon("GenderIcon", -300);
        var race = Icon("RaceIcon", -220);
        // Two class places. Another one needs an entry here and in the With call below, which adds
        // them one by one.
        var classes = new[] { Icon("ClassIcon1", -140), Icon("ClassIcon2", -60) };
        var baseEffects = LeftText("BaseEffectsText", UiTheme.FontSmall, new Vector2(740, 50), UiTheme.Ink, new Vector2(0, -46));
        var received = LeftText("ReceivedEffectsText", UiTheme.FontSmall, new Vector2(740, 50), UiTheme.Parchment, new Vector2(0, -102));
        return new CharacterInfoPopup("CharacterInfoPopup")
        {
            Size = CardSize, nameText = nameText, genderIcon = gender, raceIcon = race, classIcons = classes,
            baseEffectsText = baseEffects, receivedEffectsText = received,
        }.With(Card(), nameText, gender, race, classes[0], classes[1], baseEffects, received);
    }

    /// <summary>
    /// Makes the room card. Both search sprites are loaded here and kept on the popup, while the
    /// icon itself starts without a picture.
    /// </summary>
    private static RoomInfoPopup RoomCard()
    {
        var nameText = LeftText("NameText", UiTheme.FontBody, new Vector2(620, 60), UiTheme.Gold, new Vector2(-40, 100));
        var description = Ui.Text("DescriptionText", "", UiTheme.FontSmall, new Vector2(740, 150), UiTheme.Ink);
        // The text sits at the centre of a block of the same size, so moving or hiding the block
        // takes the text with it.
        var block = new Node("DescriptionBlock") { Size = new Vector2(740, 150), LocalPosition = new Vector2(0, -40) }.With(description);
        var search = Ui.Picture("SearchIcon", null, new Vector2(72, 72), new Vector2(330, 100));
        search.PreserveAspect = true;
        var separator = Ui.Panel("Separator", new Vector2(740, 4), UiTheme.Gold.WithAlpha(0.6f), new Vector2(0, 58));
        return new RoomInfoPopup("RoomInfoPopup")
        {
            Size = CardSize, nameText = nameText, descriptionText = description, descriptionBlock = block, searchIconImage = search,
            searchSprite = Sprites.Get("action_search"), notSearchSprite = Sprites.Get("ui_searched"), separators = new Node[] { separator },
        }.With(Card(), nameText, search, separator, block);
    }

    /// <summary>
    /// Makes the card for lost items: a line of text over a row of pictures.
    /// </summary>
    private static LoseItemInfoPopup LostItemsCard()
    {
        var text = Ui.Text("LoseText", "", UiTheme.FontBody, new Vector2(740, 60), UiTheme.Danger, new Vector2(0, 90));
        var images = Enumerable.Range(0, LostItemPlaces).Select(i =>
        {
            // The step of 130 puts six pictures at x -325 to 325, evenly about the middle. The
            // start value is tied to six places, so changing LostItemPlaces means working it out
            // again.
            var image = Ui.Picture("ItemImage" + (i + 1), null, new Vector2(104, 104), new Vector2(-325 + i * 130, -30));
            image.PreserveAspect = true;
            return image;
        }).ToArray();
        return new LoseItemInfoPopup("LoseItemPopup") { Size = CardSize, itemsImages = images, loseText = text }
            .With(Card(), text).With(images);
    }
}
