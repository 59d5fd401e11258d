using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The info popup about a room, the player or the enemy. (Placeholder: shows nothing yet.)</summary>
public class InfoWindow : Window
{
    public virtual void ShowInfo(TypeObjectAboutInfo typeObject) { }

    /// <summary>The text of the passing notice shown last (the notice itself is drawn with the info popups).</summary>
    public string LastMessage { get; private set; } = "";

    /// <summary>Shows a passing notice; a new one replaces the one on screen.</summary>
    public virtual void ShowInfo(string message) => LastMessage = message;
}
