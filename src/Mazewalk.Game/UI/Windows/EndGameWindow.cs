using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The player has fallen: how far the quest got, a button that starts the game over and, when an
/// advert reward is available, one that brings the warrior back with half of its health.
/// </summary>
public class EndGameWindow : Window
{
    public const float SlideTime = 0.3f;
    public const float HiddenX = -1000f;

    public Node panel = null!;
    public Label endGameText = null!;
    public Label nameQuestText = null!;
    public Label progressQuestText = null!;
    public Label homeButtonText = null!;
    public Label numberHealthText = null!;
    public Label seedText = null!;
    public Label dailyText = null!;
    public Slider questSlider = null!;
    public Button homeButton = null!;
    public Button getHealthButton = null!;
    /// <summary>The choice waits until the window has come in and the keys held before are let go.</summary>
    public ChoiceGate choiceGate = null!;

    public bool IsShown => background?.ActiveSelf ?? false;

    public override void AfterInitialize()
    {
        background?.SetActive(false);
        // Started once and looped without end, half a second each way; Show only switches the
        // button on or off.
        getHealthButton.DoScale(new Vector2(1.3f, 1.3f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        homeButton.Click += Restart;
        getHealthButton.Click += AskForHealth;
    }

    public override void Show()
    {
        var texts = Localizator.Instance;
        var mode = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode;
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        endGameText.ShowText(() => texts?.GetTextUI("EndGame") ?? "");
        nameQuestText.ShowText(() => mode?.Name ?? "");
        var progress = mode?.Quest.ProgressValue ?? 0;
        var need = mode?.Quest.NeedValue ?? 0;
        progressQuestText.Text = $"{progress}/{need}";
        homeButtonText.ShowText(() => texts?.GetTextUI("RestartGame") ?? "");
        numberHealthText.Text = $"+{(player?.Data.GetValuePerk(TypePerk.MaxHealth) ?? 0) / 2}";
        questSlider.Value = need > 0 ? (float)progress / need : 0f;
        getHealthButton.SetActive(AdManager.Instance?.CanShowReward ?? false);
        choiceGate.Close();
        (seedText.Text, dailyText.Text) = RunEndTexts.Describe(won: false);
        background?.SetActive(true);
        SlideIn(panel, Vector2.Zero, SlideTime).OnComplete(choiceGate.EntranceEnded);
    }

    public override void Hide()
    {
        SlideOut(panel, new Vector2(HiddenX, 0), SlideTime, () => background?.SetActive(false));
    }

    private void Restart()
    {
        // Keeps a second click from deleting the save and loading the scene again.
        homeButton.Interactable = false;
        var canShowReward = AdManager.Instance?.CanShowReward ?? false;
        AppmetricaManager.LogEvent($"return_health_reward_{canShowReward}");
        // A fresh save would also forget the finished tutorial, and the next game would wait for it.
        var tutorialIsFinished = LoadSaveManager.TutorialIsFinished;
        // The order matters: the flag is read before the delete, put back after it, and saved
        // before the scene loads.
        LoadSaveManager.DeleteSave();
        LoadSaveManager.SetTutorialFinished = tutorialIsFinished;
        LoadSaveManager.SaveGame();
        LoadScene.Instance?.LoadGameScene();
    }

    private void AskForHealth()
    {
        var ads = AdManager.Instance;
        if (ads == null) return;
        ads.ShowRewardEvent.AddOnce(() =>
        {
            BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.ReturnPlayer();
            Hide();
        });
        ads.ShowReward();
    }
}
