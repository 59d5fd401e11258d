/*
 * Fills a sliding panel with one entry per game mode, keeps a single entry selected and hands its
 * id to MenuController when the start or daily button is clicked. Show rebuilds the entries from
 * GameModeController on each call, asks Preselect for one of them and passes it to SelectGameMode,
 * which holds the selection both buttons read. The click handlers are attached once in
 * AfterInitialize, so they look at the selection at the moment of the click. Hide slides the panel
 * away and leaves the selection as it was.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The list of game modes: the first is always open, the others once the tutorial is done; the mode
/// after the last one completed is chosen for the player, and the start button starts the chosen mode.
/// </summary>
public class SelectGameModeWindow : Window
{
    public const float SlideTime = 0.5f;
    public static readonly Vector2 HiddenPlace = new(-1200, 0);

    public Node panel = null!;
    public GameModeComponent[] gameModeComponents = Array.Empty<GameModeComponent>();
    public Button startButton = null!;
    public Label startText = null!;
    public Label titleText = null!;
    public SeedField seedField = null!;
    public Button dailyButton = null!;
    public Label dailyText = null!;
    private GameModeComponent? selectedMode;

    public GameModeComponent? SelectedMode => selectedMode;
    /// <summary>
    /// Stays true during the slide out, since Hide deactivates the panel only when that slide ends.
    /// </summary>
    public bool IsShown => panel.ActiveSelf;

    public override void AfterInitialize()
    {
        panel.LocalPosition = HiddenPlace;
        panel.SetActive(false);
        startButton.Click += () =>
        {
            // Only an open mode can be started.
            if (selectedMode is not { IsOpen: true } mode) return;
            AppmetricaManager.LogEvent("click_start_game_mode");
            FirebaseManager.LogEvent("click_start_game_mode");
            BoxControllers.GetController<MenuController>()?.ChooseGameMode(mode.Id, seedField.Seed);
        };
        // Today's seed, the same for every player on this date, on the chosen mode.
        dailyButton.Click += () =>
        {
            if (selectedMode is not { IsOpen: true } mode) return;
            BoxControllers.GetController<MenuController>()?.ChooseGameMode(mode.Id, daily: true);
        };
    }

    public override void ChangeLanguage()
    {
        startText.Text = Localizator.Instance?.GetTextUI("Start") ?? "Start";
        titleText.Text = Localizator.Instance?.GetTextUI("NewQuest") ?? "NewQuest";
        seedField.caption.Text = Localizator.Instance?.GetTextUI("SeedCaption") ?? "SeedCaption";
        seedField.input.Placeholder = Localizator.Instance?.GetTextUI("SeedRandom") ?? "SeedRandom";
        dailyText.Text = Localizator.Instance?.GetTextUI("DailyRun") ?? "DailyRun";
    }

    public override void Show()
    {
        ChangeLanguage();
        // Without a controller the list is empty, so no entry is shown and both the start and
        // daily buttons end up hidden.
        var modes = BoxControllers.GetController<GameModeController>()?.GetModes ?? Array.Empty<Systems.Quests.DataGameMode>();
        if (gameModeComponents.Length < modes.Count) LogManager.LogError("Game mode components < game modes!");
        foreach (var entry in gameModeComponents) entry.SetActive(false);
        var shown = Math.Min(modes.Count, gameModeComponents.Length);
        for (var i = 0; i < shown; i++)
        {
            DebugConsole.Log($"tutor finnished = {LoadSaveManager.TutorialIsFinished}");
            var mode = modes[i];
            // Openness follows the position in the list, not the mode's id.
            gameModeComponents[i].SetData(mode.Id, mode.Sprite, mode.Name, i == 0 || LoadSaveManager.TutorialIsFinished);
            gameModeComponents[i].nameText.ShowText(() => mode.Name);
            gameModeComponents[i].ChangeSelectState(false);
            gameModeComponents[i].SetActive(true);
        }
        // Forgets the choice of an earlier Show, so that with nothing to preselect no old mode
        // remains selected.
        selectedMode = null;
        // Only the entries filled above are offered; components past the mode count may still hold
        // data from an earlier Show.
        var preselected = Preselect(gameModeComponents.Take(shown).ToList());
        if (preselected != null) SelectGameMode(preselected);
        else startButton.SetActive(false);
        dailyButton.SetActive(preselected != null);

        panel.SetActive(true);
        // A hiding slide still under way would otherwise go on moving the panel and deactivate it
        // at its end.
        Tweens.KillTarget(panel);
        SlideIn(panel, Vector2.Zero, SlideTime);
    }

    /// <summary>The entry of the mode after the highest completed one, by id, or the last open one; the first with none completed.</summary>
    public static GameModeComponent? Preselect(IReadOnlyList<GameModeComponent> entries)
    {
        var open = entries.Where(e => e.IsOpen).ToList();
        if (open.Count == 0) return null;
        var completed = LoadSaveManager.GetCompleteSelectedModes;
        if (completed.Count == 0) return open[0];
        // With modes 0 and 2 completed this gives 3, so a skipped mode 1 is not proposed. If no
        // open entry has id 3, the last open one is taken; while only the first is open, that is
        // the first.
        var next = completed.Max() + 1;
        return open.FirstOrDefault(e => e.Id == next) ?? open[^1];
    }

    public void SelectGameMode(GameModeComponent modeComponent)
    {
        startButton.SetActive(true);
        // Deselecting comes before selecting, so choosing the entry that is already selected
        // leaves it selected.
        selectedMode?.ChangeSelectState(false);
        selectedMode = modeComponent;
        modeComponent.ChangeSelectState(true);
    }

    public override void Hide()
    {
        Tweens.KillTarget(panel);
        SlideOut(panel, HiddenPlace, SlideTime, () => panel.SetActive(false));
    }
}
