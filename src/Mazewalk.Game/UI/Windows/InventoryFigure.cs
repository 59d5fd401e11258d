using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Characters;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The one place that makes the player's figure for the inventory screen, seen from the front.
/// For now it is the plain figure the characters are drawn with elsewhere.
/// </summary>
public static class InventoryFigure
{
    public static readonly Vector2 Size = new(220, 330);

    public static Node Create(Player player)
    {
        var figure = new Node("PlayerFigure") { Size = Size };
        figure.Add(Ui.Panel("Body", Size, UiTheme.Gold)).RaycastTarget = false;
        figure.Add(Ui.Text("Caption", player.Data.Name, UiTheme.FontSmall, new Vector2(200, 50), UiTheme.Night));
        return figure;
    }
}
