using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One kind of room, as the designers wrote it.</summary>
public class SCRO_Room
{
    [JsonRequired] public int Id { get; set; }
    /// <summary>Picture name of the background shown while the player is in the room.</summary>
    [JsonRequired] public string BackgroundSprite { get; set; } = "";
    /// <summary>Difficulty class for the random choice of rooms (10, 15, 20, 25 or 30).</summary>
    [JsonRequired] public int BalancePower { get; set; }
    public bool SpawnEnemyInCreate { get; set; } = true;
    /// <summary>Kept for the record; no rule reads it.</summary>
    public bool EnemyGoInThisRoom { get; set; } = true;
    public bool CanSearch { get; set; } = true;
    public bool NeedTextDescription { get; set; }
}
