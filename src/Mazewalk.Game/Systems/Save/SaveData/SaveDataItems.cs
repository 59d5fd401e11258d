using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>The player's items as saved: first every worn item, then every carried one.</summary>
public class SaveDataItems
{
    public SaveDataItems() { }

    public SaveDataItems(ItemsPlayer items)
    {
        DataItems = items.GetClotheItems.Select(item => new SaveDataItem(item, isClothe: true))
            .Concat(items.GetInventoryItems.Select(item => new SaveDataItem(item, isClothe: false)))
            .ToList();
    }

    [JsonPropertyOrder(0), JsonRequired] public List<SaveDataItem> DataItems { get; set; } = new();
}
