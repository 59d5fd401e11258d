using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One bonus of an item record: which perk and by how much.</summary>
public class DataItemPerk
{
    [JsonRequired] public TypePerk type { get; set; }
    [JsonRequired] public int Value { get; set; }
}
