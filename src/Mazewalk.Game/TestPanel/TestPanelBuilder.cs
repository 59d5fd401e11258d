using System.Numerics;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.TestPanel;

/// <summary>The test panel: its toggle sits in the top-right corner, hidden unless this is a test build.</summary>
public static class TestPanelBuilder
{
    public static TestPanel Build()
    {
        var toggle = new ButtonMy("ShowComponentsButton")
        {
            Size = new Vector2(180, 80),
            LocalPosition = new Vector2(430, 900),
            Color = UiTheme.Slate,
            DrawGroup = UiTheme.LayerLog,
        }.With(Ui.Text("Text", "Show", UiTheme.FontSmall, new Vector2(170, 70)));
        toggle.SetActive(false);
        return new TestPanel { showComponentsButton = toggle }.With(toggle);
    }
}
