using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Theme;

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

    private BuiltLayout? built;

    /// <summary>
    /// Beside the picture the name has room for its built size only: a larger text size gives it a row of
    /// the slot's full width above the rest, one line or two as the name needs, and the slot grows by that row.
    /// </summary>
    public void FitToTextSize(float scale)
    {
        built ??= new BuiltLayout(this);
        built.Restore();
        if (scale <= 1f) return;
        var builtSize = built.Size;
        var font = nameText.FontSize * scale;
        var width = builtSize.X - 2 * NameMargin;
        var lines = Label.Measurer.MeasureText(nameText.PlainText, font).X > width ? 2 : 1;
        var row = MathF.Ceiling(lines * font * nameText.LineSpacing);
        var growth = row + NameMargin / 2;
        Size = builtSize + new Vector2(0, growth);
        foreach (var (child, (at, size)) in built.Parts)
        {
            if (size == builtSize) child.Size = Size;
            else child.LocalPosition = at - new Vector2(0, growth / 2);
        }
        nameText.Size = new Vector2(width, row);
        nameText.LocalPosition = new Vector2(0, Size.Y / 2 - NameMargin / 2 - row / 2);
        // The bonus takes the place the name left: its line stands beside the middle of the picture, the
        // word wider and as tall as the picture.
        var middle = built[imageItem].At.Y - growth / 2;
        var (descriptionAt, descriptionSize) = built[descriptionText];
        descriptionText.Size = new Vector2(descriptionSize.X + BonusWidening, built[imageItem].Size.Y);
        descriptionText.LocalPosition = new Vector2(descriptionAt.X + BonusWidening / 2, middle);
        iconPerkImage.LocalPosition = new Vector2(built[iconPerkImage].At.X + BonusWidening, middle);
        perkValueText.LocalPosition = new Vector2(built[perkValueText].At.X + BonusWidening, middle);
        perkValueText.Size = new Vector2(built[perkValueText].Size.X, built[imageItem].Size.Y);
    }

    private const float NameMargin = 20f;
    /// <summary>How much wider the bonus's word grows once the name has left its line, the icon and the number moving right.</summary>
    private const float BonusWidening = 90f;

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
