using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Characters;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The one place that puts the player's figure on the inventory screen: the warrior's own figure in
/// its front view, standing on the screen's place for it (drawn over the sheet), and back on its
/// panel when the screen closes.
/// </summary>
public static class InventoryFigure
{
    public static readonly Vector2 Size = new(220, 330);

    public static void Show(Player player, Node place) => player.PlayerView.ShowInInventory(place);

    public static void Release(Player player) => player.PlayerView.ShowInPanel();
}
