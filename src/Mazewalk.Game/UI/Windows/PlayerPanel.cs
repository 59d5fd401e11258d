using Mazewalk.Game.Systems.Save;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Components.Inventory;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The player's panel: a character panel with the experience bar, the inventory button and the row of items.</summary>
public class PlayerPanel : CharacterPanel
{
    public const int MaxItemsShown = 5;

    public Button inventoryButton = null!;
    public Slider experienceSlider = null!;
    public ItemView[] itemsView = Array.Empty<ItemView>();
    /// <summary>The gold the player holds.</summary>
    public Label goldText = null!;
    private ItemView? currentItemView;
    private int experienceMax;
    private bool started;

    public PlayerPanel() : this(null) { }
    public PlayerPanel(string? name) : base(name) { }

    public ItemView? CurrentItemView => currentItemView;
    public int ExperienceMax => experienceMax;
    public int ExperienceValue { get; private set; }

    protected override void Awake() => Prepare();

    /// <summary>Wires the inventory button and the item row once.</summary>
    public void Prepare()
    {
        if (started) return;
        started = true;
        inventoryButton.Click += OpenInventory;
        foreach (var view in itemsView)
        {
            view.PlayerPanel = this;
            view.SetActive(false);
        }
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player != null) ShowItems(player.ItemsPlayer.GetAllItems.ToArray());
    }

    protected override void AfterSetMainData(DataCharacter data)
    {
        Prepare();
        var nextLevel = BoxControllers.GetController<LevelUpController>()?.GetExperienceNextLevel() ?? experienceMax;
        ChangeExperienceSlider(data.Experience, nextLevel);
        // The panel is drawn each time it is shown; the row follows the items held now.
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player != null && player.Data == data) ShowItems(player.ItemsPlayer.GetAllItems.ToArray());
    }

    public override void Update(float dt)
    {
        // The number is written out only when the gold, or the label's text, is no longer what was shown.
        var gold = LoadSaveManager.GetGold;
        if (goldText == null || (gold == shownGold && ReferenceEquals(goldText.Text, shownGoldText))) return;
        shownGold = gold;
        shownGoldText = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (goldText.Text != shownGoldText) goldText.Text = shownGoldText;
        else shownGoldText = goldText.Text;
    }

    private int shownGold;
    private string? shownGoldText;

    public override void ChangeExperienceSlider(int currentValue, int maxValue)
    {
        experienceMax = maxValue;
        ExperienceValue = currentValue;
        experienceSlider.Value = maxValue > 0 ? (float)currentValue / maxValue : 0f;
    }

    /// <summary>The inventory button reacts or not (off during the enemy's turn).</summary>
    public void ChangeStateInventoryButton(bool isActive) => inventoryButton.Interactable = isActive;

    /// <summary>The first five items, one per view; views left over are emptied.</summary>
    public void ShowItems(Item[] items)
    {
        for (var i = 0; i < itemsView.Length; i++)
        {
            var view = itemsView[i];
            if (i < items.Length && i < MaxItemsShown)
            {
                view.SetData(items[i]);
                view.SetActive(true);
            }
            else
            {
                // An item no longer held must not stay on the row.
                if (view == currentItemView) currentItemView = null;
                view.CloseInfo();
                view.SetActive(false);
            }
        }
    }

    /// <summary>Shows the pressed item's note; the note of the item before closes at once.</summary>
    public void ShowItemInfo(ItemView itemView)
    {
        currentItemView?.CloseInfo();
        currentItemView = itemView;
        itemView.ShowInfo();
    }

    /// <summary>The bag: the inventory screen, between fights and on the player's turn (the fight switches the button off otherwise).</summary>
    private void OpenInventory()
    {
        if (BoxControllers.GetController<TutorialController>() is { CanOpenInventory: false }) return;
        UIManager.ShowWindow<InventoryWindow>();
    }
}
