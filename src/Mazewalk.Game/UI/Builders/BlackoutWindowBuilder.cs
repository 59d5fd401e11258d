using Mazewalk.Engine.Core;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The blackout: one black picture over the whole screen, opaque when the scene opens.</summary>
public static class BlackoutWindowBuilder
{
    public static BlackoutWindow Build() => new BlackoutWindow().With(Ui.FullScreen("Blackout", Color.Black));
}
