using System.Text.Json.Serialization;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>The player's warrior as saved: a character plus the number of inventory places.</summary>
public class SaveDataPlayer : SaveDataCharacter
{
    public SaveDataPlayer() { }

    public SaveDataPlayer(Player player) : base(player)
    {
        CountInventoryItems = player.Data.GetValuePerk(TypePerk.InventoryItems);
    }

    [JsonPropertyOrder(13), JsonRequired] public int CountInventoryItems { get; set; }
    /// <summary>Always written as 0 and ignored when read (so it may be missing).</summary>
    [JsonPropertyOrder(14)] public int Run { get; set; }
}
