using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The question over a shade: the text, the answer that goes ahead and, gold, the one that keeps things as they are.</summary>
public static class ConfirmWindowBuilder
{
    /// <summary>Over the menu windows and the settings, under the info window.</summary>
    public const int DrawLayer = 39;

    public static ConfirmWindow Build()
    {
        var question = Ui.Text("QuestionText", "", UiTheme.FontBody, new Vector2(720, 300), UiTheme.Ink, new Vector2(0, 110));
        var yes = MenuWindowParts.PlateButton(new ButtonMy("YesButton"), -90, gold: false, out var yesText);
        var no = MenuWindowParts.PlateButton(new CloseButton("NoButton"), -230, gold: true, out var noText);
        var plate = RimmedPlate("Plate", new Vector2(840, 640), Vector2.Zero, question, yes, no);
        return new ConfirmWindow
        {
            Name = "ConfirmWindow", DrawGroup = DrawLayer,
            questionText = question, yesButton = yes, yesText = yesText, noButton = no, noText = noText,
        }.With(new Node("Background").With(Shade("Shade"), plate));
    }
}
