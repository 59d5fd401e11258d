using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The picture of the room the player stands in, behind every other window.</summary>
public class BackgroundWindow : Window
{
    public Image backgroundImage = null!;

    public void SetBackground(Sprite? sprite) => backgroundImage.Sprite = sprite;
}
