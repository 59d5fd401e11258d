using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Components;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The last quest is done and the game is won: sparkles, a button to rate the game and one to start again.</summary>
public class ReviewGameWindow : Window
{
    /// <summary>
    /// Negative, so Hide sends the plate off to the left.
    /// </summary>
    public const float OFFSET_SUBSTRATE = -1200f;
    public const float ShowTime = 0.5f;
    public const float HideTime = 0.3f;
    public const float EffectInterval = 0.4f;
    public const float EffectsStay = 4f;
    /// <summary>The store page of the game, where a player leaves a review (content's Store.json); empty when there is none.</summary>
    public static string StorePageAddress => GameContent.Current?.Store.StorePageAddress ?? "";

    public Node substrate = null!;
    public Label winText = null!;
    public Label gameIsDevelopmentText = null!;
    public Label reviewText = null!;
    public Label restartGameText = null!;
    public Label seedText = null!;
    public Label dailyText = null!;
    public Button reviewButton = null!;
    public Button restartGameButton = null!;
    /// <summary>The choice waits until the window has come in and the keys held before are let go.</summary>
    public ChoiceGate choiceGate = null!;
    /// <summary>
    /// Array order is the order in which the effects appear.
    /// </summary>
    public Node[] effects = Array.Empty<Node>();

    public bool IsShown => background?.ActiveSelf ?? false;

    public override void AfterInitialize()
    {
        background?.SetActive(false);
        foreach (var effect in effects) effect.SetActive(false);
    }

    public override void OnStart()
    {
        // Endless pulse: 0.3 seconds up to 1.2 times the size, then 0.3 seconds back.
        reviewButton.DoScale(new Vector2(1.2f, 1.2f), 0.3f).SetLoops(-1, LoopType.Yoyo);
        reviewButton.Click += () =>
        {
            AppmetricaManager.LogEvent("click_review_game");
            UrlOpener.Open(StorePageAddress);
            // One press per showing: the button stays away until the next Show brings it back.
            reviewButton.SetActive(false);
        };
        restartGameButton.Click += () =>
        {
            // Locked before the restart begins, so a second press cannot ask for another one; Show
            // unlocks it.
            restartGameButton.Interactable = false;
            AppmetricaManager.LogEvent("restart_game");
            BoxControllers.GetController<GameController>()?.RestartGame();
        };
    }

    public override void ChangeLanguage()
    {
        var texts = Localizator.Instance;
        winText.Text = texts?.GetTextUI("YouWon") ?? "";
        gameIsDevelopmentText.Text = texts?.GetTextUI("GameIsDevelopment") ?? "";
        reviewText.Text = texts?.GetTextUI("Review") ?? "";
        restartGameText.Text = texts?.GetTextUI("RestartGame") ?? "";
    }

    /// <summary>Shows the window (for trying it out).</summary>
    public void Test() => Show();

    public override void Show()
    {
        ChangeLanguage();
        (seedText.Text, dailyText.Text) = RunEndTexts.Describe(won: true);
        // Without a store page there is nowhere to leave a review.
        reviewButton.SetActive(StorePageAddress.Length > 0);
        restartGameButton.Interactable = true;
        choiceGate.Close();
        background?.SetActive(true);
        AudioManager.Instance?.PlayAnimationSound(TypeAnimationSound.WinFight);
        SlideIn(substrate, Vector2.Zero, ShowTime).OnComplete(() =>
        {
            choiceGate.EntranceEnded();
            GameHost.Current!.StartRoutine(this, CoEffects());
        });
    }

    public override void Hide()
    {
        SlideOutThenEndHide(substrate, new Vector2(OFFSET_SUBSTRATE, 0), HideTime, () => background?.SetActive(false));
    }

    /// <summary>
    /// Effects light up in turn and go out together. With five of them, the last lights at 5 x 0.4
    /// = 2 seconds and all go dark at 6 seconds; with none, only the final wait runs.
    /// </summary>
    private IEnumerator CoEffects()
    {
        foreach (var effect in effects)
        {
            yield return new WaitForSeconds(EffectInterval);
            effect.SetActive(true);
            AudioManager.Instance?.PlayAnimationSound(TypeAnimationSound.EffectEndGameWindow);
        }
        yield return new WaitForSeconds(EffectsStay);
        foreach (var effect in effects) effect.SetActive(false);
    }
}
