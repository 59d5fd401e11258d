using Mazewalk.Engine.Rendering;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The room picture over the whole screen, showing a plain stone room until the first room is entered.</summary>
public static class BackgroundWindowBuilder
{
    public const string DefaultRoomSprite = "Room_Default";

    public static BackgroundWindow Build()
    {
        var image = Ui.Picture("BackgroundImage", Sprites.Get(DefaultRoomSprite), UiTheme.Canvas);
        return new BackgroundWindow { backgroundImage = image }.With(image);
    }
}
