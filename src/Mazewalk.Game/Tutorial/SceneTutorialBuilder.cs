using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.Tutorial;

/// <summary>
/// The tutorial's screen objects, drawn over every window of the game scene: the darkening, the
/// arrow, and the closing plate with its button to the main menu.
/// </summary>
public static class SceneTutorialBuilder
{
    /// <summary>Above the figures, the level-up screen and the reward windows; below the input blocker.</summary>
    public const int DrawLayer = 40;
    public static readonly Color Darkening = Color.Black.WithAlpha(0.72f);
    public static readonly Vector2 LinePlateSize = new(640, 200);
    /// <summary>The line over the loot window stands in a low band, so its plate is wide and short.</summary>
    public static readonly Vector2 WideLinePlateSize = new(840, 116);
    public static readonly Vector2 LineRim = new(12, 12);
    public static readonly Vector2 LineMargin = new(44, 28);

    public static SceneTutorial Build()
    {
        var blackout = Ui.FullScreen("Blackout", Darkening);
        blackout.SetActive(false);
        var arrow = Ui.Picture("Arrow", Sprites.Get("tutorial_arrow"), new Vector2(160, 104));
        arrow.PreserveAspect = true;
        arrow.SetActive(false);

        // The step's line: light words on a dark plate with a gold rim, readable over the darkening and over the bright room alike.
        var lineText = Ui.Text("LineText", "", UiTheme.FontSmall + 4, LinePlateSize - LineMargin, UiTheme.Parchment);
        var lineInner = Ui.Panel("LineInner", LinePlateSize - LineRim, UiTheme.Night).With(lineText);
        var line = Ui.Panel("LinePlate", LinePlateSize, UiTheme.Gold).With(lineInner);
        // It only speaks: taps go through it to what lies under it.
        line.RaycastTarget = lineInner.RaycastTarget = false;
        line.SetActive(false);

        var caption = Ui.Text("Caption", "", UiTheme.FontBody, new Vector2(500, 100), UiTheme.Night);
        var button = new ButtonMy("EndTutorialButton")
        {
            Size = new Vector2(520, 120), LocalPosition = new Vector2(0, -150), Color = UiTheme.Gold,
        }.With(caption);
        var title = Ui.Text("TitleText", "", UiTheme.FontHeading, new Vector2(760, 90), UiTheme.Gold, new Vector2(0, 185));
        var text = Ui.Text("DescriptionText", "", UiTheme.FontSmall + 4, new Vector2(760, 170), UiTheme.Parchment, new Vector2(0, 40));
        var plate = Ui.FullScreen("EndTutorialPlate", UiTheme.PanelShade).With(
            Ui.Panel("Rim", new Vector2(840, 540), UiTheme.Gold).With(
                Ui.Panel("Plate", new Vector2(826, 526), UiTheme.Night).With(
                    title, text, new ButtonEndTutorial { endTutorial = true, button = button }.With(button))));
        plate.SetActive(false);

        return new SceneTutorial
        {
            DrawGroup = DrawLayer, blackout = blackout, arrowImage = arrow, endTutorialPlate = plate,
            linePlate = line, linePlateInner = lineInner, lineText = lineText, endTitleText = title, endDescriptionText = text, endButtonText = caption,
        }.With(blackout, arrow, line, plate);
    }
}
