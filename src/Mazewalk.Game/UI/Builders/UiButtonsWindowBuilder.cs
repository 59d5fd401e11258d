using System.Numerics;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The game screen's buttons: for now the quest slider under the title plate.</summary>
public static class UiButtonsWindowBuilder
{
    public static UiButtonsWindow Build()
    {
        var slider = new Slider("QuestSlider")
        {
            Size = new Vector2(420, 28), LocalPosition = new Vector2(-80, 0), Interactable = false, ShowHandle = false,
            BackgroundColor = UiTheme.Night, FillColor = UiTheme.Gold,
        };
        var progress = Ui.Text("QuestProgressText", "", UiTheme.FontSmall, new Vector2(160, 44), UiTheme.Parchment, new Vector2(220, 0));
        return new UiButtonsWindow { questSlider = slider, questProgressText = progress }.With(
            Ui.Panel("QuestPlate", new Vector2(640, 64), UiTheme.PanelShade, new Vector2(0, 720)).With(
                slider, progress));
    }
}
