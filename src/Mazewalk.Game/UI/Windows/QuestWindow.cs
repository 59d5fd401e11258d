/*
 * Shows the current game mode's quest as a picture, texts and a progress bar on a sliding plate.
 * Show takes the progress from the game mode controller once per call, so the numbers stand still
 * until the next Show. The background's active state serves as the open flag.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The current quest: its picture, name, description and how far it has got.</summary>
public class QuestWindow : Window
{
    public const float OFFSET_SUBSTRATE = 1200f;
    public const float SlideTime = 0.3f;

    public Node substrate = null!;
    public Image questImage = null!;
    public Label nameText = null!;
    public Label descriptionText = null!;
    public Label progressText = null!;
    public Slider slider = null!;
    public Label closeButtonText = null!;

    public bool IsShown => background?.ActiveSelf ?? false;

    public override void AfterInitialize() => background?.SetActive(false);

    public override void OnStart() => ChangeLanguage();

    public override void ChangeLanguage() => closeButtonText.Text = Localizator.Instance?.GetTextUI("Complete") ?? "";

    public override void Show()
    {
        SlideIn(substrate, Vector2.Zero, SlideTime);
        var mode = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode;
        // Without a current mode both numbers are 0: the window still opens, with no picture,
        // empty texts, "0/0" and an empty bar.
        var progress = mode?.Quest.ProgressValue ?? 0;
        var need = mode?.Quest.NeedValue ?? 0;
        questImage.Sprite = mode?.Sprite;
        nameText.ShowText(() => mode?.Name ?? "");
        descriptionText.ShowText(() => mode?.Description ?? "");
        // The cast keeps the fraction: 3 of 5 gives 0.6, where whole-number division would give 0.
        slider.Value = need > 0 ? (float)progress / need : 0f;
        progressText.Text = $"{progress}/{need}";
        background?.SetActive(true);
    }

    public override void Hide()
    {
        // The background goes off only when the slide ends, so IsShown stays true until then.
        SlideOut(substrate, new Vector2(OFFSET_SUBSTRATE, 0), SlideTime, () => background?.SetActive(false));
    }
}
