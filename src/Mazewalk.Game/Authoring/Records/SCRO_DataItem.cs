using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One kind of item, as the designers wrote it.</summary>
public class SCRO_DataItem
{
    [JsonRequired] public int IdItem { get; set; }
    [JsonRequired] public TypeItem TypeItem { get; set; } = TypeItem.Head;
    public TypeClassItem TypeClassItem { get; set; } = TypeClassItem.None;
    public int NeedLevel { get; set; }
    /// <summary>The pictures; the record's kind must match the item's kind.</summary>
    [JsonRequired] public SCRO_DataBaseItemSprite SpriteData { get; set; } = new SCRO_DataItemSprite();
    public bool IsCanDrop { get; set; } = true;
    public List<DataItemPerk> Perks { get; set; } = new();
}
