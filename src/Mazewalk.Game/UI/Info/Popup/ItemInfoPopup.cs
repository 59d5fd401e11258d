using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;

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

    public ItemInfoPopup() : this(null) { }
    public ItemInfoPopup(string? name) : base(name) { }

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
