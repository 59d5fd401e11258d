using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The info popup about a room, the player or the enemy. (Placeholder: shows nothing yet.)</summary>
public class InfoWindow : Window
{
    public virtual void ShowInfo(TypeObjectAboutInfo typeObject) { }

    /// <summary>The last short notice asked for.</summary>
    public string LastInfo { get; private set; } = "";

    /// <summary>A short notice for the player (placeholder: kept, not drawn yet).</summary>
    public virtual void ShowInfo(string text) => LastInfo = text;
}
