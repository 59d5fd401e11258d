/*
 * Offers the stored items in a row of slots, with one button that declines them and one that plays
 * an advert. A caller hands the items over through SetWinEnemyItemsData before calling Show, which
 * only reads the stored array. Show also starts a routine that keeps turning the picture and
 * pulsing the slots while isShow is true; both buttons clear that flag through StopAnimation. Hide
 * drops the items when its slide ends, so the next showing needs them set again.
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
using Mazewalk.Game.Objects;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Components.Inventory;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// Items offered for watching an advert. Nothing opens it while the ad network is not connected;
/// it is ready for the day a reward can be shown.
/// </summary>
public class AdRewardWindow : Window
{
    public const float SlideTime = 0.3f;
    public const float HiddenX = 1200f;

    public Node substrate = null!;
    public Image adImage = null!;
    public Label adText = null!;
    public Label rewardText = null!;
    public Label cancelText = null!;
    public Label lookText = null!;
    public Button cancelButton = null!;
    public Button viewButton = null!;
    /// <summary>The choice waits until the window has come in and the keys held before are let go.</summary>
    public ChoiceGate choiceGate = null!;
    public WinItemSlot[] itemsSlots = Array.Empty<WinItemSlot>();

    private Item[]? items;
    private bool isShow;

    public bool IsShow => isShow;
    public Item[]? GetItems => items;

    public override void AfterInitialize() => background?.SetActive(false);

    public override void OnStart()
    {
        ChangeLanguage();
        // The endless pulse is started here rather than in Show, so repeated showings do not start
        // another one on the same button.
        viewButton.DoScale(new Vector2(1.3f, 1.3f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        cancelButton.Click += () =>
        {
            StopAnimation();
            Hide();
            BoxControllers.GetController<GameController>()?.PlayerSkipReward();
        };
        viewButton.Click += () =>
        {
            StopAnimation();
            var ads = AdManager.Instance;
            if (ads == null) return;
            // The window leaves when the reward event fires, not on the press. Subscribing before
            // ShowReward means an event raised during that call is caught too.
            ads.ShowRewardEvent.AddOnce(Hide);
            ads.ShowReward();
        };
    }

    public override void ChangeLanguage()
    {
        var texts = Localizator.Instance;
        adText.Text = texts?.GetTextUI("Advertising") ?? "";
        rewardText.Text = texts?.GetTextUI("Reward") ?? "";
        cancelText.Text = texts?.GetTextUI("Cancel") ?? "";
        lookText.Text = texts?.GetTextUI("Look") ?? "";
    }

    public void SetWinEnemyItemsData(Item[] items) => this.items = items;

    public override void Show()
    {
        choiceGate.Close();
        background?.SetActive(true);
        // Slots are switched off first and only filled ones come back on: two items in three slots
        // leave the third hidden. Items beyond the last slot are not shown, and a null array shows
        // none.
        foreach (var slot in itemsSlots) slot.SetActive(false);
        var shown = items ?? Array.Empty<Item>();
        for (var i = 0; i < shown.Length && i < itemsSlots.Length; i++)
        {
            itemsSlots[i].SetData(shown[i]);
            itemsSlots[i].SetActive(true);
        }
        SlideIn(substrate, Vector2.Zero, SlideTime).OnComplete(choiceGate.EntranceEnded);
        isShow = true;
        GameHost.Current!.StartRoutine(this, CoAttention());
    }

    public override void Hide()
    {
        // The clean-up waits for the end of the slide, so the background stays while the window is
        // still moving out.
        SlideOutThenEndHide(substrate, new Vector2(HiddenX, 0), SlideTime, () =>
        {
            items = null;
            background?.SetActive(false);
        });
    }

    private void StopAnimation()
    {
        isShow = false;
        foreach (var slot in itemsSlots) slot.LocalScale = Vector2.One;
    }

    private IEnumerator CoAttention()
    {
        yield return new WaitForSeconds(0.3f);
        while (isShow)
        {
            // A full turn ends at the angle it began from. It takes 0.3 s and the wait below 0.4
            // s, so LocalRotation is not read again in mid-turn.
            adImage.DoRotate(adImage.LocalRotation + 360f, 0.3f);
            yield return new WaitForSeconds(0.4f);
            foreach (var slot in itemsSlots)
            {
                // Growing and shrinking take 0.15 s each, so a slot's pulse is over before the 0.4
                // s wait lets the next one begin.
                Tweens.Sequence().Append(slot.DoScale(new Vector2(1.2f, 1.2f), 0.15f)).Append(slot.DoScale(Vector2.One, 0.15f));
                if (isShow) AudioManager.Instance?.PlayUISound(TypeUISound.ScaleSkill);
                yield return new WaitForSeconds(0.4f);
            }
            if (!isShow) yield break;
            yield return new WaitForSeconds(0.3f);
        }
    }
}
