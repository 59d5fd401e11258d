using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Info.Popup;

/// <summary>The card of one item: its picture, name, the level it needs and every bonus it gives.</summary>
public class ItemInfoPopup : Node
{
    public Image imageItem = null!;
    public Label nameText = null!;
    public Label levelItemText = null!;
    public Label needText = null!;
    /// <summary>Above the comparison card: says that this is what is worn now. Absent on the item card.</summary>
    public Label? headerText;
    public BlockInfoItem[] blocksInfo = Array.Empty<BlockInfoItem>();

    private float shownTextScale = float.NaN;
    private BuiltLayout? built;

    public ItemInfoPopup() : this(null) { }
    public ItemInfoPopup(string? name) : base(name) { }

    public override void Update(float dt)
    {
        if (Label.TextScale != shownTextScale) FitName(Label.TextScale);
    }

    // Beside the picture the name has room for its built size only: a larger text size gives it a row of
    // the card's full width above the rest, and the card grows by that row.
    private void FitName(float scale)
    {
        shownTextScale = scale;
        built ??= new BuiltLayout(this);
        built.Restore();
        if (scale <= 1f) return;
        var builtSize = built.Size;
        var row = MathF.Ceiling(nameText.FontSize * scale * nameText.LineSpacing);
        var nameTop = built[nameText].At.Y + built[nameText].Size.Y / 2;
        Size = builtSize + new Vector2(0, row);
        // What stood above the name (the comparison card's header) keeps its place under the top edge.
        foreach (var (child, (at, size)) in built.Parts)
        {
            if (child.Size == builtSize) child.Size = Size;
            else child.LocalPosition = at + new Vector2(0, at.Y > nameTop ? row / 2 : -row / 2);
        }
        var side = builtSize.Y / 2 - nameTop;
        nameText.Size = new Vector2(builtSize.X - 2 * side, row);
        nameText.LocalPosition = new Vector2(0, nameTop);
    }

    /// <summary>The item the card shows now.</summary>
    public Item? Item { get; private set; }

    /// <summary>The bonuses of an item as the card lists them, in the item's order.</summary>
    public static List<DataBlockInfoPerk> PerksOf(Item item)
    {
        var icons = BoxControllers.GetController<IconsController>();
        return item.Data.Perks.Select(p => new DataBlockInfoPerk(p.Type, icons?.GetPerkIcon(p.Type), p.Value)).ToList();
    }

    public void ShowInfo(Item item)
    {
        Item = item;
        SetActive(true);
        foreach (var block in blocksInfo) block.ResetStateBlock();
        imageItem.Sprite = item.Data.SpriteItemUI;
        nameText.ShowText(() => item.Data.Name);
        needText.ShowText(() => Localizator.Instance?.GetTextUI("Need") ?? "");
        levelItemText.Text = item.Data.NeedLevel.ToString();
        headerText?.ShowText(() => Localizator.Instance?.GetTextUI("ItemWorn") ?? "");
        // Every bonus goes into the first block with room; a card shows as many as it has places.
        foreach (var perk in PerksOf(item))
        {
            var block = blocksInfo.FirstOrDefault(b => !b.ActiveSelf || b.IsEmpty);
            if (block == null) break;
            block.AddData(perk.PerkIcon, perk.Value);
        }
    }
}
