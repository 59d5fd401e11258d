using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>One of the player's items as saved: which item, whether it is worn, whether it is still new.</summary>
public class SaveDataItem
{
    public SaveDataItem() { }

    /// <param name="isClothe">Whether the item is saved in the worn group.</param>
    public SaveDataItem(Item item, bool isClothe)
    {
        ID = item.Data.Id;
        IsClothe = isClothe;
        IsNew = item.IsNew;
        BonusGiven = item.BonusGiven;
    }

    [JsonPropertyOrder(0), JsonRequired] public int ID { get; set; }
    [JsonPropertyOrder(1), JsonRequired] public bool IsClothe { get; set; }
    [JsonPropertyOrder(2), JsonRequired] public bool IsNew { get; set; }
    /// <summary>A dish has fed the player already. Missing in older saves, where a dish carried had fed when it was taken.</summary>
    [JsonPropertyOrder(3)] public bool BonusGiven { get; set; } = true;
}
