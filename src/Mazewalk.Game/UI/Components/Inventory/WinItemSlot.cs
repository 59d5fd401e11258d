using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>One item of a loot list: its picture, its name and its first bonus; it spins away when taken.</summary>
public class WinItemSlot : Node
{
    public const float HideTime = 0.5f;

    public Label nameText = null!;
    public Label descriptionText = null!;
    public Label perkValueText = null!;
    public Image imageItem = null!;
    public Image iconPerkImage = null!;

    public WinItemSlot() : this(null) { }
    public WinItemSlot(string? name) : base(name) { }

    public Item? Item { get; private set; }

    public void SetData(Item item)
    {
        Tweens.KillTarget(this);
        LocalRotation = 0f;
        LocalScale = Vector2.One;
        Item = item;
        nameText.ShowText(() => item.Data.Name);
        imageItem.Sprite = item.Data.SpriteItemUI;
        var perks = item.Data.Perks;
        if (perks.Count == 0)
        {
            iconPerkImage.SetActive(false);
            perkValueText.Text = "";
            descriptionText.Text = "";
            return;
        }
        var perk = perks[0];
        perkValueText.Text = perk.Value.ToString();
        iconPerkImage.Sprite = BoxControllers.GetController<IconsController>()?.GetPerkIcon(perk.Type);
        iconPerkImage.SetActive(true);
        descriptionText.ShowText(() => Localizator.Instance?.GetTextUI(perk.Type == TypePerk.Health ? "Restores" : "Adds") ?? "");
    }

    /// <summary>One full turn about its centre while it shrinks to nothing.</summary>
    public void Hide()
    {
        this.DoRotate(LocalRotation + 360f, HideTime);
        this.DoScale(0f, HideTime);
    }
}
