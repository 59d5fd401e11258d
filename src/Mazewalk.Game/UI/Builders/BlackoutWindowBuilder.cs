using Mazewalk.Engine.Core;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The blackout: one black picture over the whole screen, opaque when the scene opens. It is drawn
/// over the figures on the panels and the map, so they fade in and out with their room.
/// </summary>
public static class BlackoutWindowBuilder
{
    public const int DrawLayer = 10;

    public static BlackoutWindow Build() => new BlackoutWindow { DrawGroup = DrawLayer }.With(Ui.FullScreen("Blackout", Color.Black));
}
