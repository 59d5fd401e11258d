using System.Numerics;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Info.Popup;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The game's one place for short explanations: the passing notice, the item cards (with the worn
/// item beside them), the cards of the player, the enemy and the room, and the lost items. Cards
/// close on a touch anywhere; the notice closes by itself.
/// </summary>
public class InfoWindow : Window
{
    /// <summary>The id of the notice's sequence.</summary>
    public const string MessageSequenceId = "message";
    public const float MessageGrowTime = 0.3f;
    public const float MessageStayTime = 1.5f;
    public const float MessageShrinkTime = 0.15f;
    public const float MessageStartScale = 0.3f;

    public ItemInfoPopup itemInventoryPopup = null!;
    public ItemInfoPopup itemClothePopup = null!;
    public RoomInfoPopup roomInfoPopup = null!;
    public CharacterInfoPopup characterInfoPopup = null!;
    public Button clickButton = null!;
    public VerticalLayout verticalGroup = null!;
    public MessagePopup messagePopup = null!;
    public LoseItemInfoPopup loseItemPopup = null!;

    /// <summary>The text of the notice shown last.</summary>
    public string LastMessage { get; private set; } = "";
    public bool IsMessageShown => messagePopup.ActiveSelf;
    /// <summary>True while a card waits for the touch that closes it.</summary>
    public bool IsCardShown => clickButton.ActiveSelf;

    public override void AfterInitialize()
    {
        clickButton.Click += Hide;
        clickButton.SetActive(false);
        messagePopup.SetActive(false);
        HideCards();
    }

    /// <summary>The passing notice; a new one completes the one on screen and takes its place.</summary>
    public virtual void ShowInfo(string message)
    {
        if (messagePopup.ActiveSelf) Tweens.Complete(MessageSequenceId);
        LastMessage = message;
        messagePopup.SetText(message);
        messagePopup.SetActive(true);
        messagePopup.LocalScale = new Vector2(MessageStartScale, MessageStartScale);
        var sequence = Tweens.Sequence();
        sequence.SetId(MessageSequenceId);
        sequence.Append(messagePopup.DoScale(1f, MessageGrowTime))
            .AppendInterval(MessageStayTime)
            .Append(messagePopup.DoScale(MessageStartScale, MessageShrinkTime))
            .AppendCallback(() => messagePopup.SetActive(false));
    }

    public void ShowItemInfo(ItemUiInventory itemUi) => ShowItemInfo(itemUi.Item);

    public void ShowItemClotheInfo(ItemUiInventory itemUi) => ShowItemClotheInfo(itemUi.Item);

    /// <summary>The card of an item; a touch anywhere closes it.</summary>
    public void ShowItemInfo(Item item)
    {
        verticalGroup.Enabled = false;
        itemInventoryPopup.ShowInfo(item);
        verticalGroup.Enabled = true;
        clickButton.SetActive(true);
    }

    /// <summary>The card of the worn item of the same kind, under the item's card.</summary>
    public void ShowItemClotheInfo(Item item)
    {
        verticalGroup.Enabled = false;
        itemClothePopup.ShowInfo(item);
        verticalGroup.Enabled = true;
    }

    /// <summary>The card of the player, the current enemy or the current room; nothing when there is none.</summary>
    public virtual void ShowInfo(TypeObjectAboutInfo typeObject)
    {
        switch (typeObject)
        {
            case TypeObjectAboutInfo.Player when BoxControllers.GetController<PlayersController>()?.CurrentPlayer is { } player:
                ShowCard(() => characterInfoPopup.SetData(player));
                break;
            case TypeObjectAboutInfo.Enemy when BoxControllers.GetController<EnemiesController>()?.CurrentEnemy is { } enemy:
                ShowCard(() => characterInfoPopup.SetData(enemy));
                break;
            case TypeObjectAboutInfo.Room when BoxControllers.GetController<RoomsController>()?.CurrentRoom is { } room:
                ShowCard(() => roomInfoPopup.ShowInfo(room));
                break;
        }
    }

    /// <summary>The pictures of the items the player loses.</summary>
    public void ShowInfoLoseItems(IReadOnlyList<Item> items)
    {
        ShowCard(() =>
        {
            loseItemPopup.SetData(items.Select(i => i.Data.SpriteItemUI).ToList());
            loseItemPopup.SetActive(true);
        });
    }

    /// <summary>Hides every card (the notice finishes by itself) and raises <see cref="Window.EndHide"/>.</summary>
    public override void Hide()
    {
        clickButton.SetActive(false);
        HideCards();
        EndHide.Invoke();
    }

    private void ShowCard(Action fill)
    {
        clickButton.SetActive(true);
        verticalGroup.Enabled = false;
        fill();
        verticalGroup.Enabled = true;
    }

    private void HideCards()
    {
        itemInventoryPopup.SetActive(false);
        itemClothePopup.SetActive(false);
        roomInfoPopup.SetActive(false);
        characterInfoPopup.SetActive(false);
        loseItemPopup.SetActive(false);
    }
}
