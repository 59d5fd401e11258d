using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Items;

namespace Mazewalk.Game.Objects;

/// <summary>One item in the game: its data and whether it is new to the player and worn.</summary>
public class Item
{
    public Item(SCRO_DataItem dataItem) => Data = new DataItem(dataItem);

    public DataItem Data { get; }
    public bool IsNew { get; set; } = true;
    public bool IsClothe { get; set; }
    /// <summary>A dish whose bonuses were given when it was taken: eating it later gives them no second time.</summary>
    public bool BonusGiven { get; set; }
    /// <summary>Head, armour, boots, weapon and shield can be worn.</summary>
    public bool IsCanClothe => (int)Data.TypeItem < 5;

    public override string ToString() => $"Item {Data.Id} ({Data.TypeItem})";
}
