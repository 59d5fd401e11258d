/*
 * Builds the victory window: a rimmed plate with texts, two buttons and sparkles, over a shade and
 * next to a choice gate. RimmedPlate returns the outer rim, so the substrate field moves the plate
 * and its content while the shade and gate stay in place. The texts start empty and are handed to
 * the window.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;
using static Mazewalk.Game.UI.Builders.RewardWindowParts;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The victory plate: sparkles round the title, a word that the game goes on growing, the run's seed (and a daily run's best), the review and restart buttons.</summary>
public static class ReviewGameWindowBuilder
{
    /// <summary>
    /// Sparkle centres measured from the plate's middle; the number of entries decides how many
    /// sparkles are built.
    /// </summary>
    private static readonly Vector2[] SparklePlaces = { new(-330, 470), new(330, 430), new(-250, 260), new(300, 230), new(0, 520) };

    public static ReviewGameWindow Build()
    {
        var win = Ui.Text("WinText", "", UiTheme.FontTitle, new Vector2(820, 160), UiTheme.Gold, new Vector2(0, 360));
        var growing = Ui.Text("GameIsDevelopmentText", "", UiTheme.FontBody, new Vector2(780, 220), UiTheme.Parchment, new Vector2(0, 150));
        var seed = Ui.Text("SeedText", "", UiTheme.FontBody, new Vector2(820, 60), UiTheme.Parchment, new Vector2(0, 10));
        var daily = Ui.Text("DailyText", "", UiTheme.FontBody, new Vector2(820, 110), UiTheme.Gold, new Vector2(0, -70));
        var review = CaptionButton(new Button("ReviewButton"), new Vector2(520, 130), new Vector2(0, -210), UiTheme.Gold, out var reviewText);
        var restart = CaptionButton(new Button("RestartGameButton"), new Vector2(520, 130), new Vector2(0, -380), UiTheme.Slate, out var restartText);
        // CaptionButton colours captions for a light plate, in Night. This button is Slate, so its
        // caption is recoloured once the call has created it.
        restartText.Color = UiTheme.Ink;
        // The array is typed as Node so that it can serve both as the children of the Effects node
        // and as the window's effects field.
        var effects = SparklePlaces.Select((at, i) => Ui.Picture("Sparkle" + i, Sprites.Get("ui_sparkle"), new Vector2(130, 130), at)).ToArray<Node>();
        var substrate = RimmedPlate("Substrate", new Vector2(900, 1160), new Vector2(ReviewGameWindow.OFFSET_SUBSTRATE, 0),
            win, growing, seed, daily, review, restart, new Node("Effects").With(effects));
        var gate = new ChoiceGate();
        // DrawLayer comes from the static import of RewardWindowParts and equals the level-up
        // screen's 30.
        return new ReviewGameWindow
        {
            Name = "ReviewGameWindow", DrawGroup = DrawLayer, substrate = substrate, winText = win, gameIsDevelopmentText = growing, reviewText = reviewText,
            restartGameText = restartText, reviewButton = review, restartGameButton = restart, effects = effects, choiceGate = gate,
            seedText = seed, dailyText = daily,
        }.With(new Node("Background").With(Shade("Shade"), substrate, gate));
    }
}
