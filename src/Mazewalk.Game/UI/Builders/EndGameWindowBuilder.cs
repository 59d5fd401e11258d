/*
 * Assembles the plate shown at the end of a run and returns an EndGameWindow holding references to
 * its labels, slider and buttons. Nearly all texts start empty here. The parts are children of one
 * panel that starts at minus HiddenX, while the shade and the choice gate are its siblings and do
 * not move with it.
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

/// <summary>The fallen warrior's plate: the quest and its progress, the run's seed (and a daily run's best), the restart button and the advert's health button.</summary>
public static class EndGameWindowBuilder
{
    public static EndGameWindow Build()
    {
        var endGame = Ui.Text("EndGameText", "", UiTheme.FontHeading * 1.25f, new Vector2(820, 130), UiTheme.Danger, new Vector2(0, 390));
        var questName = Ui.Text("NameQuestText", "", UiTheme.FontHeading, new Vector2(820, 90), UiTheme.Gold, new Vector2(0, 250));
        // Shows progress only: it takes no input and has no handle. It is shifted left to x -60,
        // so it ends at 240 and the progress text begins at 250.
        var slider = new Slider("QuestSlider")
        {
            Size = new Vector2(600, 36), LocalPosition = new Vector2(-60, 150), Interactable = false, ShowHandle = false,
            BackgroundColor = UiTheme.Slate, FillColor = UiTheme.Gold,
        };
        var progress = Ui.Text("ProgressQuestText", "", UiTheme.FontBody, new Vector2(160, 60), UiTheme.Ink, new Vector2(330, 150));
        var seed = Ui.Text("SeedText", "", UiTheme.FontBody, new Vector2(820, 60), UiTheme.Parchment, new Vector2(0, 60));
        var daily = Ui.Text("DailyText", "", UiTheme.FontBody, new Vector2(820, 110), UiTheme.Gold, new Vector2(0, -40));
        var health = CaptionButton(new Button("GetHealthButton"), new Vector2(420, 130), new Vector2(0, -190), UiTheme.Danger, out var healthText);
        // The shared button helper makes a centred caption, so this one is emptied, narrowed and
        // moved right for the icon. The icon covers x -160 to -80 and the caption -60 to 160,
        // inside a button reaching 210 each way.
        healthText.Text = "";
        var healthIcon = Ui.Picture("HealthIcon", Sprites.Get("perk_Health"), new Vector2(80, 80), new Vector2(-120, 0));
        healthText.Size = new Vector2(220, 90);
        healthText.LocalPosition = new Vector2(50, 0);
        healthText.Color = UiTheme.Ink;
        health.With(healthIcon);
        var home = CaptionButton(new Button("HomeButton"), new Vector2(520, 130), new Vector2(0, -360), UiTheme.Gold, out var homeText);
        // The panel's children are placed relative to it, so the whole plate slides as one.
        var panel = RimmedPlate("Panel", new Vector2(900, 960), new Vector2(-EndGameWindow.HiddenX, 0),
            endGame, questName, slider, progress, seed, daily, health, home);
        var gate = new ChoiceGate();
        return new EndGameWindow
        {
            Name = "EndGameWindow", DrawGroup = DrawLayer, panel = panel, endGameText = endGame, nameQuestText = questName, progressQuestText = progress,
            homeButtonText = homeText, numberHealthText = healthText, questSlider = slider, homeButton = home, getHealthButton = health, choiceGate = gate,
            seedText = seed, dailyText = daily,
        }.With(new Node("Background").With(Shade("Shade"), panel, gate));
    }
}
