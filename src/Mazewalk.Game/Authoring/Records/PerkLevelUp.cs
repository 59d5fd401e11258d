using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One gain of a new level: which perk rises and by how much.</summary>
public class PerkLevelUp
{
    [JsonRequired] public TypePerk TypePerk { get; set; }
    [JsonRequired] public int Value { get; set; }
}
