using System.Numerics;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The log manager with its on-screen log: two lines at the top of the screen, above every window.</summary>
public static class LogWindowBuilder
{
    public static LogManager Build()
    {
        var logText = Ui.Text("LogText", "", UiTheme.FontSmall, new Vector2(1040, 70), UiTheme.Ink, new Vector2(0, 900));
        var errorText = Ui.Text("ErrorText", "", UiTheme.FontSmall, new Vector2(1040, 120), UiTheme.Danger, new Vector2(0, 800));
        logText.Align = errorText.Align = TextAlign.Left;
        var window = new LogWindow { logText = logText, errorText = errorText, DrawGroup = UiTheme.LayerLog }.With(logText, errorText);
        return new LogManager { logWindow = window }.With(window);
    }
}
