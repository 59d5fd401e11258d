using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>
/// The player's items as saved, in the order the player has them (the item row shows that order),
/// each marked worn or carried. Saves written before kept every worn item first; they read the same.
/// </summary>
public class SaveDataItems
{
    public SaveDataItems() { }

    public SaveDataItems(ItemsPlayer items)
    {
        DataItems = items.GetAllItems.Select(item => new SaveDataItem(item, isClothe: item.IsClothe)).ToList();
    }

    [JsonPropertyOrder(0), JsonRequired] public List<SaveDataItem> DataItems { get; set; } = new();
}
