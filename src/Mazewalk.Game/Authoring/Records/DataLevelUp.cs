using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The perk gains of one level, applied in the order written (maximum health before health lets health grow into it).</summary>
public class DataLevelUp
{
    [JsonRequired] public int LevelPlayer { get; set; }
    [JsonRequired] public PerkLevelUp[] Perks { get; set; } = Array.Empty<PerkLevelUp>();
}
