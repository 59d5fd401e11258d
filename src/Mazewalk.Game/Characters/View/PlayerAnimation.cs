using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// The warrior's figure: it faces right on its panel and the front in the inventory, and shows in
/// every view what he wears (<see cref="PlayerClotheSprites"/>).
/// </summary>
public class PlayerAnimation : CharacterAnimation
{
    public PlayerAnimation() : base("PlayerAnimation") { }

    public PlayerClotheSprites clotheSprites = new();

    /// <summary>The worn items the figure shows, in the order they were put on.</summary>
    public IReadOnlyList<Item> DressedItems => clotheSprites.WornItems;

    protected override void AfterInit()
    {
        clotheSprites = FindInDescendants<PlayerClotheSprites>() ?? Add(new PlayerClotheSprites());
        clotheSprites.Bind(this);
    }

    public override void ShowInPanel()
    {
        base.ShowInPanel();
        ShowSideCharacter(TypeSideAnimation.Right);
        ChangeScale(TypeSizeCharacter.Panel);
        if (UIManager.GetWindow<CharactersWindow>() is { } window && window.playerPanel != null) StandOn(window.PositionPlayer);
    }

    /// <summary>The front view at the inventory's size, drawn where it is (the inventory places it).</summary>
    public void ShowInInventory()
    {
        SetActive(true);
        ShowSideCharacter(TypeSideAnimation.Front);
        ChangeScale(TypeSizeCharacter.Inventory);
        ChangeOrder(dataController?.GetOrderPlayerInInventory ?? DataController.Defaults.PlayerInInventory);
    }

    /// <summary>
    /// The inventory screen's way to show the warrior: the front view at the inventory's size,
    /// standing (feet) on <paramref name="anchor"/> and following it, drawn over the inventory
    /// window. <see cref="CharacterAnimation.ShowInPanel"/> takes him back to his panel.
    /// </summary>
    public void ShowInInventory(Node anchor)
    {
        ShowInInventory();
        StandOn(anchor);
    }

    public void ClotheItem(Item item) => clotheSprites.ClotheItem(item);

    public void TakeOffItem(Item item) => clotheSprites.TakeOffItem(item);
}
