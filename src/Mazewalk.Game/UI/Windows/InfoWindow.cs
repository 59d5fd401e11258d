using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The info popup about a room, the player or the enemy. (Placeholder: shows nothing yet.)</summary>
public class InfoWindow : Window
{
    public virtual void ShowInfo(TypeObjectAboutInfo typeObject) { }
}
