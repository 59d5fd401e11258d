/*
 * Builds the inventory sheet and the pieces from which its contents are made later. The slots for
 * held items are created here from the HeldPlaces table, while the backpack receives only its grid
 * measures and a method that makes a slot. Items are not placed either: the window gets one
 * template, an empty node for the figure and a node for items on the move. Everything hangs under
 * a single panel node that is handed to the window, so the whole screen can be switched through
 * it.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The inventory screen on a framed sheet: the title and the close button on top, the player's
/// figure between the held items, the backpack's grid below, the gold and the bin at the bottom.
/// </summary>
public static class InventoryWindowBuilder
{
    /// <summary>Over the fight screen and the reward windows, under the info window.</summary>
    public const int DrawLayer = 35;
    public static readonly Vector2 SheetSize = new(1040, 1760);
    /// <summary>
    /// A slot is 144 wide in a grid step of 152, which leaves 8 between neighbours, and an item of
    /// 120 leaves 12 of the slot visible on each side. Change these sizes together with Cell.
    /// </summary>
    public static readonly Vector2 SlotSize = new(144, 144);
    public static readonly Vector2 ItemSize = new(120, 120);
    /// <summary>
    /// Six columns take 6 * 152 = 912 of the sheet's 1040 width.
    /// </summary>
    public const int Columns = 6;
    public const int Rows = 4;
    public const float Cell = 152f;
    /// <summary>
    /// The stand picture is 420 high, so it covers y from 210 to 630; the figure's place at 250 is
    /// 40 above its lower edge.
    /// </summary>
    public static readonly Vector2 StandPlace = new(0, 420);
    /// <summary>Where the figure's feet stand: on the stand's stone.</summary>
    public static readonly Vector2 FigurePlace = new(0, 250);

    /// <summary>Every kind the player holds on the body has its place around the figure.</summary>
    public static readonly (TypeItem Kind, Vector2 At, DataDirection Popup)[] HeldPlaces =
    {
        (TypeItem.Head, new(-330, 640), DataDirection.Right),
        (TypeItem.Armor, new(-330, 480), DataDirection.Right),
        (TypeItem.Boots, new(-330, 320), DataDirection.Right),
        (TypeItem.Other, new(-330, 160), DataDirection.Right),
        (TypeItem.Weapon, new(330, 640), DataDirection.Left),
        (TypeItem.Shield, new(330, 480), DataDirection.Left),
        (TypeItem.Food, new(330, 320), DataDirection.Left),
    };

    public static InventoryWindow Build()
    {
        var title = Ui.Text("TitleText", "", UiTheme.FontHeading, new Vector2(640, 90), UiTheme.Gold, new Vector2(0, 800));
        var close = new CloseButton("CloseButton") { Size = new Vector2(110, 110), LocalPosition = new Vector2(440, 800), Sprite = Sprites.Get("ui_close") };
        var figurePlace = new Node("FigurePlace") { LocalPosition = FigurePlace, Size = InventoryFigure.Size };
        // Each row of HeldPlaces becomes one slot. The container has no offset of its own, so the
        // places count from the panel's middle. The left column has its popup direction set to the
        // right and the right column to the left, so both point inward. ToArray fixes the slots,
        // so the field and the tree share the same objects.
        var clothe = new ContainerClotheItems("ContainerClotheItems") { slots = HeldPlaces.Select(p => HeldSlot(p.Kind, p.At, p.Popup)).ToArray() };
        clothe.With(clothe.slots.ToArray<Node>());
        // The container gets BackpackSlot as a function and calls for slots itself; none are made
        // here. The height limit is 4 * 152 = 608. Measured down from -60 that ends at -668, just
        // above the bin's top edge at -735 + 65 = -670.
        var backpack = new ContainerInventoryItems("ContainerInventoryItems")
        {
            LocalPosition = new Vector2(0, -60), columns = Columns, cellSize = new Vector2(Cell, Cell), maxHeight = Rows * Cell,
            createSlot = BackpackSlot,
        };
        // Added after the slots, the gold and the bin, so an item held under this node while it
        // moves is drawn over them all.
        var moveParent = new Node("ItemMoveParent");
        var bin = new GarbageButton("GarbageButton") { Size = new Vector2(130, 130), LocalPosition = new Vector2(380, -735), Sprite = Sprites.Get("ui_bin") };
        var gold = Ui.Text("GoldText", "", UiTheme.FontHeading, new Vector2(300, 80), UiTheme.Ink, new Vector2(-100, -735));
        gold.Align = TextAlign.Left;
        var template = ItemTemplate();

        var panel = new Node("Panel").With(
            Ui.FullScreen("Shade", UiTheme.Night.WithAlpha(0.85f)),
            Ui.Picture("Sheet", Sprites.Get("ui_frame_inventory"), SheetSize),
            title, close,
            Ui.Picture("FigureStand", Sprites.Get("ui_figure_stand"), new Vector2(300, 420), StandPlace),
            figurePlace, clothe, backpack,
            Ui.Picture("Coin", Sprites.Get("coin"), new Vector2(80, 80), new Vector2(-310, -735)),
            gold, bin, moveParent, template);
        return new InventoryWindow
        {
            Name = "InventoryWindow", DrawGroup = DrawLayer,
            panel = panel, titleText = title, figurePlace = figurePlace, containerClotheItems = clothe, containerInventoryItems = backpack,
            itemMoveParent = moveParent, garbageButton = bin, goldText = gold, itemTemplate = template,
        }.With(panel);
    }

    /// <summary>
    /// The outline's sprite key is built from the kind, so Head loads "ui_outline_Head"; a new row
    /// in HeldPlaces needs a sprite of that name. The cover is added last and so lies over both the
    /// outline and the highlight.
    /// </summary>
    private static SlotClothe HeldSlot(TypeItem kind, Vector2 at, DataDirection popup)
    {
        var outline = Ui.Picture("EmptySlotImage", Sprites.Get("ui_outline_" + kind), ItemSize);
        var (cover, light) = Marks();
        return new SlotClothe("Slot" + kind)
        {
            typeItem = kind, directionIntoPopup = popup, Size = SlotSize, LocalPosition = at, Sprite = Sprites.Get("ui_slot"),
            emptySlotImage = outline, blockImage = cover, highlightImage = light,
        }.With(outline, light, cover);
    }

    /// <summary>
    /// Sets no position, because the container arranges its cells. The index counts from zero, and
    /// the names from one.
    /// </summary>
    private static SlotInventory BackpackSlot(int index)
    {
        var (cover, light) = Marks();
        return new SlotInventory("Slot" + (index + 1)) { Size = SlotSize, Sprite = Sprites.Get("ui_slot"), blockImage = cover, highlightImage = light }
            .With(light, cover);
    }

    /// <summary>
    /// Makes a new pair for each slot, both switched off, so that marking one slot leaves the
    /// others as they are.
    /// </summary>
    private static (Image Cover, Image Light) Marks()
    {
        var cover = Ui.Picture("BlockImage", Sprites.Get("ui_slot_cover"), SlotSize);
        cover.SetActive(false);
        var light = Ui.Picture("HighlightImage", Sprites.Get("ui_slot_highlight"), SlotSize);
        light.SetActive(false);
        return (cover, light);
    }

    /// <summary>
    /// The pattern for an item in a slot, with no picture yet and its badge switched off. The
    /// badge's middle is at 46, so its edge reaches 68: past the item's 60, yet inside the slot's
    /// 72.
    /// </summary>
    private static ItemUiInventory ItemTemplate()
    {
        var image = Ui.Picture("Image", null, ItemSize - new Vector2(8, 8));
        image.PreserveAspect = true;
        var badge = Ui.Picture("BlueSign", Sprites.Get("ui_badge_new"), new Vector2(44, 44), new Vector2(46, 46));
        badge.SetActive(false);
        return new ItemUiInventory("ItemTemplate") { Size = ItemSize, image = image, blueSign = badge }.With(image, badge);
    }
}
