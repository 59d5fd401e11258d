using Mazewalk.Engine.Core;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>A scene's screen root: its windows in drawing order (first is at the back) and the touch blocker above them.</summary>
public static class UIManagerBuilder
{
    public static UIManager Build(params Window[] windows)
    {
        var blocker = Ui.FullScreen("BlockUi", Color.Clear);
        blocker.DrawGroup = UiTheme.LayerBlocker;
        blocker.SetActive(false);
        var manager = new UIManager { blockUi = blocker, Hidden = true };
        foreach (var window in windows) manager.Add(window);
        return manager.With(blocker);
    }
}
