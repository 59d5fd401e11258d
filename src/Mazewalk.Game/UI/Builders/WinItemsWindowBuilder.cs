/*
 * Builds the loot window with its slots, heading and take button on one plate, and hands those
 * nodes to the window. The plate starts at its hidden position, and moving it into view is left to
 * whoever holds the substrate field.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The loot plate: it rises from below the screen with the fallen enemy's items and the take button.</summary>
public static class WinItemsWindowBuilder
{
    public const int Slots = 4;
    public static readonly Vector2 PlateSize = new(920, 1080);
    /// <summary>
    /// With a half height of 540, the plate's top edge starts at -1600 + 540 = -1060.
    /// </summary>
    public static readonly Vector2 HiddenAt = new(0, -1600);

    public static WinItemsWindow Build()
    {
        // ToArray runs Slot once for each index from 0 to 3. A lazy query would build new slots on
        // every pass, and the window's slots would not be the ones in the layout.
        var slots = Enumerable.Range(0, Slots).Select(Slot).ToArray();
        var winText = Ui.Text("WinText", "", UiTheme.FontHeading, new Vector2(840, 150), UiTheme.Gold, new Vector2(0, 420));
        var itemsParent = new VerticalLayout("ItemsParent") { Size = new Vector2(840, 660), LocalPosition = new Vector2(0, 0), Spacing = 16 }
            .With(slots.ToArray<Node>());
        var take = CaptionButton(new ButtonWinItem("TakeItemsButton"), new Vector2(520, 130), new Vector2(0, -430), UiTheme.Gold, out var takeText);
        var substrate = RimmedPlate("Substrate", PlateSize, HiddenAt, winText, itemsParent, take);
        return new WinItemsWindow
        {
            Name = "WinItemsWindow", DrawGroup = DrawLayer, itemsSlots = slots, substrate = substrate, itemsParent = itemsParent, winText = winText,
            takeItemsText = takeText, takeItemsButton = take,
        }.With(new Node("Background").With(Shade("Shade"), substrate));
    }
}
