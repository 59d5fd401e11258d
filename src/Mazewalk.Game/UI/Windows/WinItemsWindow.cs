using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components.Inventory;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The spoils of a defeated enemy, with one button that takes what the window shows, one after
/// another. What does not fit into the backpack, and what the window has no place for, stays in
/// the room, where a search finds it.
/// </summary>
public class WinItemsWindow : Window
{
    public const float SlideTime = 0.3f;
    public const float TakeButtonFade = 0.3f;
    public const float PulseTime = 0.5f;
    public const float WaitBetweenItems = 0.5f;
    public const string LeftInRoomKey = "BackpackFullLeftInRoom";
    public const string TitleLootKey = "ItemsDefeatedEnemy";
    public const string TitleFoundKey = "ItemsFoundInRoom";

    public WinItemSlot[] itemsSlots = Array.Empty<WinItemSlot>();
    public Node substrate = null!;
    public VerticalLayout itemsParent = null!;
    public Label winText = null!;
    public Label takeItemsText = null!;
    public ButtonWinItem takeItemsButton = null!;

    private Item[]? items;
    private int countItems;
    private Tween? takeButtonTween;
    private bool isTaking;
    private string titleKey = TitleLootKey;

    public int GetCountItems => countItems;
    public bool IsShown => background?.ActiveSelf ?? false;

    public override void AfterInitialize()
    {
        background?.SetActive(false);
        takeItemsButton.Click += TakeItems;
    }

    public override void OnStart() => ChangeLanguage();

    public override void ChangeLanguage()
    {
        winText.Text = Localizator.Instance?.GetTextUI(titleKey) ?? "";
        takeItemsText.Text = Localizator.Instance?.GetTextUI("TakeItems") ?? "";
    }

    public void SetWinEnemyItemsData(Item[] items)
    {
        this.items = items;
        titleKey = TitleLootKey;
        ChangeLanguage();
    }

    /// <summary>What a search of the room found, shown and taken the same way as loot.</summary>
    public void SetFoundItemsData(Item[] items)
    {
        this.items = items;
        titleKey = TitleFoundKey;
        ChangeLanguage();
    }

    public override void Show()
    {
        var offered = items ?? Array.Empty<Item>();
        // Until taken, the loot lies in the player's room: a save made now keeps it there, so a player
        // who quits with the window open finds it again by searching the room.
        var room = BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.Data.Room;
        LeaveAllInRoom(room, offered);
        // The take button takes what the player sees; the rest stay in the room for the next search.
        var shown = offered.Length > itemsSlots.Length ? offered[..itemsSlots.Length] : offered;
        items = shown;
        if (shown.Length < offered.Length)
            LogManager.Log($"The loot window shows {shown.Length} of {offered.Length} items; the rest stay in the room.");
        isTaking = false;
        takeItemsButton.Alpha = 1f;
        takeItemsButton.Interactable = true;
        background?.SetActive(true);
        countItems = shown.Length;
        foreach (var slot in itemsSlots) slot.SetActive(false);
        for (var i = 0; i < shown.Length && i < itemsSlots.Length; i++)
        {
            itemsSlots[i].SetData(shown[i]);
            itemsSlots[i].SetActive(true);
        }
        FitToTextSize();
        // Arranged once; the slots then stay where they are while they spin away.
        itemsParent.Arrange();
        itemsParent.Enabled = false;
        takeButtonTween?.Kill();
        takeButtonTween = takeItemsButton.DoScale(new Vector2(1.2f, 1.2f), PulseTime).SetLoops(-1, LoopType.Yoyo);
        SlideIn(substrate, Vector2.Zero, SlideTime);
    }

    public override void Update(float dt)
    {
        if (!IsShown || isTaking) return;
        var changed = Label.TextScale != fittedScale;
        for (var i = 0; i < itemsSlots.Length && !changed; i++)
            changed = itemsSlots[i].ActiveSelf && !ReferenceEquals(itemsSlots[i].nameText.Text, fittedNames[i]);
        if (!changed) return;
        FitToTextSize();
        itemsParent.Arrange();
    }

    private float fittedScale = float.NaN;
    private string?[] fittedNames = Array.Empty<string?>();
    private Vector2 builtItems, builtPlate, builtInner, builtTitleAt, builtTakeAt;

    // The slots grow with the text size (their names take rows of their own), and the plate grows by what
    // the shown slots need beyond the built list's height, the title keeping its place under the plate's
    // top and the take button over its foot.
    private void FitToTextSize()
    {
        var inner = itemsParent.Parent!;
        if (float.IsNaN(fittedScale))
            (builtItems, builtPlate, builtInner, builtTitleAt, builtTakeAt) =
                (itemsParent.Size, substrate.Size, inner.Size, winText.LocalPosition, takeItemsButton.LocalPosition);
        fittedScale = Label.TextScale;
        if (fittedNames.Length != itemsSlots.Length) fittedNames = new string?[itemsSlots.Length];
        var needed = 0f;
        var shown = 0;
        for (var i = 0; i < itemsSlots.Length; i++)
        {
            var slot = itemsSlots[i];
            slot.FitToTextSize(fittedScale);
            fittedNames[i] = slot.nameText.Text;
            if (!slot.ActiveSelf) continue;
            needed += slot.Size.Y;
            shown++;
        }
        needed += Math.Max(0, shown - 1) * itemsParent.Spacing;
        var growth = new Vector2(0, Math.Max(0f, needed - builtItems.Y));
        itemsParent.Size = builtItems + growth;
        substrate.Size = builtPlate + growth;
        inner.Size = builtInner + growth;
        winText.LocalPosition = builtTitleAt + growth / 2;
        takeItemsButton.LocalPosition = builtTakeAt - growth / 2;
    }

    public override void Hide()
    {
        items = null;
        background?.SetActive(false);
        takeButtonTween?.Complete();
        takeButtonTween?.Kill();
        takeButtonTween = null;
        takeItemsButton.LocalScale = Vector2.One;
        EndHide.Invoke();
        LoadSaveManager.SaveGame();
    }

    private void TakeItems()
    {
        // One press takes everything; a second press while the items go would take them twice.
        if (isTaking || items == null) return;
        isTaking = true;
        takeItemsButton.Interactable = false;
        takeItemsButton.DoFade(0f, TakeButtonFade);
        GameHost.Current!.StartRoutine(this, CoTakeItems(items));
    }

    private IEnumerator CoTakeItems(Item[] taken)
    {
        for (var i = 0; i < taken.Length; i++)
        {
            if (i < itemsSlots.Length) itemsSlots[i].Hide();
            TakeItem(taken[i]);
            yield return new WaitForSeconds(WaitBetweenItems);
        }
        Hide();
    }

    private void TakeItem(Item item)
    {
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player == null) return;
        if (!player.ItemsPlayer.CanTakeItem())
        {
            LeaveInRoom(player.Data.Room, item, notify: true);
            return;
        }
        player.Data.Room?.ItemsInRoom.Remove(item);
        player.ItemsPlayer.AddItem(item);
        countItems--;
    }

    // One pass over the room, however much lies there already.
    private static void LeaveAllInRoom(Room? room, Item[] offered)
    {
        if (room == null || offered.Length == 0) return;
        var lying = new HashSet<Item>(room.ItemsInRoom, ReferenceEqualityComparer.Instance);
        foreach (var item in offered)
            if (lying.Add(item)) room.AddItemInRoom(item);
        room.Data.CanSearch = true;
    }

    private static void LeaveInRoom(Room? room, Item item, bool notify)
    {
        if (room != null)
        {
            if (!room.ItemsInRoom.Contains(item)) room.AddItemInRoom(item);
            room.Data.CanSearch = true;
        }
        if (notify) UIManager.GetWindow<InfoWindow>()?.ShowInfo(Localizator.Instance?.GetTextUI(LeftInRoomKey) ?? "");
    }
}
