/*
 * Builds the quest window: a shade and a rimmed plate that starts shifted sideways by the window's
 * own offset. The content sits inside the plate's inner panel, so the window moves it all by
 * moving the rim it receives as its substrate. Picture and texts start empty and are filled
 * through the references set at the end.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The quest plate: the mode's picture and name, the description, the progress bar and a close button.</summary>
public static class QuestWindowBuilder
{
    public static QuestWindow Build()
    {
        var image = Ui.Picture("QuestImage", null, new Vector2(220, 220), new Vector2(0, 380));
        image.PreserveAspect = true;
        var name = Ui.Text("NameText", "", UiTheme.FontHeading, new Vector2(820, 90), UiTheme.Gold, new Vector2(0, 210));
        var description = Ui.Text("DescriptionText", "", UiTheme.FontBody, new Vector2(800, 420), UiTheme.Parchment, new Vector2(0, -50));
        // Only displays progress, so it takes no input and has no handle. It is shifted left to
        // make room for the figures: the bar ends at -60 + 300 = 240 and the progress text begins
        // at 330 - 80 = 250.
        var slider = new Slider("Slider")
        {
            Size = new Vector2(600, 36), LocalPosition = new Vector2(-60, -300), Interactable = false, ShowHandle = false,
            BackgroundColor = UiTheme.Slate, FillColor = UiTheme.Gold,
        };
        var progress = Ui.Text("ProgressText", "", UiTheme.FontBody, new Vector2(160, 60), UiTheme.Ink, new Vector2(330, -300));
        // Only the caption goes to the window; the button itself is just placed on the plate.
        var close = CaptionButton(new CloseButton("CloseButton"), new Vector2(420, 120), new Vector2(0, -460), UiTheme.Gold, out var closeText);
        var substrate = RimmedPlate("Substrate", new Vector2(900, 1100), new Vector2(QuestWindow.OFFSET_SUBSTRATE, 0),
            image, name, description, slider, progress, close);
        return new QuestWindow
        {
            Name = "QuestWindow", DrawGroup = DrawLayer, substrate = substrate, questImage = image, nameText = name, descriptionText = description,
            progressText = progress, slider = slider, closeButtonText = closeText,
        }.With(new Node("Background").With(Shade("Shade"), substrate));
    }
}
