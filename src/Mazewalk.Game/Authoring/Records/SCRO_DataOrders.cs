using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// The drawing orders of the figures: a figure is drawn over every window of a lower order and
/// under every window of a higher one (the windows' orders are in their builders).
/// </summary>
public class SCRO_DataOrders
{
    [JsonRequired] public int PlayerOnPanel { get; set; }
    [JsonRequired] public int EnemyOnPanel { get; set; }
    [JsonRequired] public int CharacterOnMap { get; set; }
    [JsonRequired] public int PlayerInTutorBlackout { get; set; }
    /// <summary>The warrior in the inventory, over the inventory screen.</summary>
    [JsonRequired] public int PlayerInInventory { get; set; }
}
