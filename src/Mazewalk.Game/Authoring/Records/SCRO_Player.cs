using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The player's warrior at the start of a game, as the designers wrote it.</summary>
public class SCRO_Player : SCRO_Character
{
    [JsonRequired] public int CountInventoryItems { get; set; }
    /// <summary>Kept for the record; no rule reads it.</summary>
    public int Run { get; set; }
    /// <summary>Name of the figure the warrior is drawn with.</summary>
    public string CharacterAnim { get; set; } = "";
}
