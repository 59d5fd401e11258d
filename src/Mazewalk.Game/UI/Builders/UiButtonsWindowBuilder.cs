/*
 * Builds the node tree for the quest bar and the settings button in one call, and gives the window
 * references to the nodes it works with, so its fields and the tree point at the same objects.
 */
using System.Numerics;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The game screen's buttons under the title plate: the quest button and, beside it, the quest slider; the settings button at the right.</summary>
public static class UiButtonsWindowBuilder
{
    public static UiButtonsWindow Build()
    {
        // Display only: with input off and no handle, the slider serves as a progress bar. It
        // covers x -250 to 170 on the plate, and the progress text begins where it ends.
        var slider = new Slider("QuestSlider")
        {
            Size = new Vector2(420, 28), LocalPosition = new Vector2(-40, 0), Interactable = false, ShowHandle = false,
            BackgroundColor = UiTheme.Night, FillColor = UiTheme.Gold,
        };
        var progress = Ui.Text("QuestProgressText", "", UiTheme.FontSmall, new Vector2(160, 44), UiTheme.Parchment, new Vector2(250, 0));
        var questButton = new Button("QuestButton")
        {
            Size = new Vector2(96, 96), LocalPosition = new Vector2(-330, 0), Color = UiTheme.Slate,
        }.With(Ui.Picture("QuestIcon", Sprites.Get("action_quests"), new Vector2(80, 80)));
        // Stands outside the plate as its own child of the window: the plate's right edge is at 40
        // + 380 = 420, this button's left edge at 470 - 48 = 422.
        var settingsButton = new Button("SettingsButton")
        {
            Size = new Vector2(96, 96), LocalPosition = new Vector2(470, 710), Color = UiTheme.Slate,
        }.With(Ui.Picture("SettingsIcon", Sprites.Get("ui_settings"), new Vector2(80, 80)));
        return new UiButtonsWindow { Name = "UiButtonsWindow", questSlider = slider, questProgressText = progress, questButton = questButton, settingsButton = settingsButton }.With(
            Ui.Panel("QuestPlate", new Vector2(760, 64), UiTheme.PanelShade, new Vector2(40, 720)).With(
                slider, progress, questButton),
            settingsButton);
    }
}
