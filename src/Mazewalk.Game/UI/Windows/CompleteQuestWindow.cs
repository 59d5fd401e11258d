/*
 * Plays the closing scene of a quest. SetData comes before Show: it stores the old and new gold
 * totals and enables the button again, which its own click disables. Show puts the label and coins
 * back to their starting state and slides the panel in, then starts two independent routines, one
 * counting the gold and one launching the coins. The button does not close the window itself but
 * hands over to GameController.
 */
using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The quest is done: the gold total counts up to the new amount while coins fly into the bag.
/// Its button takes the player on to the next quest.
/// </summary>
public class CompleteQuestWindow : Window
{
    public const float SlideTime = 0.3f;
    public const float HiddenX = -1000f;
    /// <summary>
    /// Five gold every 0.05 s is about 100 a second, so a gain of 230 takes 46 steps, or roughly
    /// 2.3 s.
    /// </summary>
    public const int GoldStep = 5;
    public const float GoldStepTime = 0.05f;
    public const float CoinFlight = 0.6f;
    public const float CoinInterval = 0.05f;

    public Node panel = null!;
    public Label completeQuestText = null!;
    public Label goldText = null!;
    public Label completeTextButton = null!;
    public Button completeButton = null!;
    public Node[] coins = Array.Empty<Node>();
    public Node bag = null!;

    private int prevValuerGold;
    private int currentValueGold;
    private int shownGold;
    /// <summary>
    /// Shares its indexes with coins, as does coinScales; both are recorded once, before any flight
    /// has moved a coin.
    /// </summary>
    private Vector2[] coinStarts = Array.Empty<Vector2>();
    private Vector2[] coinScales = Array.Empty<Vector2>();

    public int ShownGold => shownGold;
    public bool IsShown => background?.ActiveSelf ?? false;

    public override void AfterInitialize()
    {
        background?.SetActive(false);
        // Every showing starts the coins from where they were placed.
        coinStarts = coins.Select(c => c.LocalPosition).ToArray();
        coinScales = coins.Select(c => c.LocalScale).ToArray();
        completeButton.Click += () =>
        {
            // Disabled before the call, so a second press cannot complete the quest twice.
            completeButton.Interactable = false;
            BoxControllers.GetController<GameController>()?.ClickCompleteQuest();
        };
    }

    public void SetData(int prevValuerGold, int currentValueGold)
    {
        this.prevValuerGold = prevValuerGold;
        this.currentValueGold = currentValueGold;
        completeButton.Interactable = true;
    }

    public override void Show()
    {
        completeQuestText.ShowText(() => Localizator.Instance?.GetTextUI("QuestComplete") ?? "");
        completeTextButton.ShowText(() => Localizator.Instance?.GetTextUI("Complete") ?? "");
        shownGold = prevValuerGold;
        goldText.Text = shownGold.ToString();
        ResetCoins();
        background?.SetActive(true);
        // The routines wait for the panel to arrive, so the coins do not set off while it is still
        // sliding.
        SlideIn(panel, Vector2.Zero, SlideTime).OnComplete(() =>
        {
            GameHost.Current!.StartRoutine(this, CoCountGold());
            GameHost.Current!.StartRoutine(this, CoFlyCoins());
        });
    }

    public override void Hide()
    {
        SlideOutThenEndHide(panel, new Vector2(HiddenX, 0), SlideTime, () => background?.SetActive(false));
    }

    private void ResetCoins()
    {
        for (var i = 0; i < coins.Length; i++)
        {
            // A flight left from an earlier showing must be stopped first, or it would go on
            // moving the coin after the reset.
            Tweens.KillTarget(coins[i]);
            coins[i].LocalPosition = coinStarts[i];
            coins[i].LocalScale = coinScales[i];
            coins[i].SetActive(true);
        }
    }

    private IEnumerator CoCountGold()
    {
        while (shownGold < currentValueGold)
        {
            // The last step is cut to the target: 100 to 112 shows 105, 110, 112. Adding as long
            // keeps a total near the int limit from overflowing before the cut.
            shownGold = (int)Math.Min((long)shownGold + GoldStep, currentValueGold);
            goldText.Text = shownGold.ToString();
            yield return new WaitForSeconds(GoldStepTime);
        }
    }

    private IEnumerator CoFlyCoins()
    {
        AudioManager.Instance?.PlayAnimationSound(TypeAnimationSound.Coin);
        foreach (var coin in coins)
        {
            coin.DoMove(bag.Position, CoinFlight);
            // Move and scale last equally long, so the coin is hidden as it reaches the bag. Coins
            // start 0.05 s apart and fly for 0.6 s, so about twelve can be in the air together.
            coin.DoScale(Vector2.One, CoinFlight).OnComplete(() => coin.SetActive(false));
            yield return new WaitForSeconds(CoinInterval);
        }
        // Plays one interval after the last launch, while that coin still has about 0.55 s to fly.
        AudioManager.Instance?.PlayAnimationSound(TypeAnimationSound.Coin);
    }
}
