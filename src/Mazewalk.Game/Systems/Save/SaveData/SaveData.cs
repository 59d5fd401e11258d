using System.Text.Json.Serialization;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>The save document: the app-wide record and the snapshot of the running game.</summary>
public class SaveData
{
    /// <summary>An empty document (nothing read or written yet); every part exists and is empty.</summary>
    public SaveData() { }

    /// <summary>The snapshot of a running game; the app-wide record is the live one, not a copy.</summary>
    public SaveData(DataMain dataMain, Player player, ItemsPlayer items, IReadOnlyCollection<Room> rooms, SaveDataFight? fight = null)
    {
        DataMain = dataMain;
        DataPlayer = new SaveDataPlayer(player);
        DataItems = new SaveDataItems(items);
        DataRooms = new SaveDataRooms(rooms);
        DataFight = fight ?? new SaveDataFight();
    }

    [JsonPropertyOrder(0), JsonRequired] public DataMain DataMain { get; set; } = new();
    [JsonPropertyOrder(1), JsonRequired] public SaveDataPlayer DataPlayer { get; set; } = new();
    [JsonPropertyOrder(2), JsonRequired] public SaveDataItems DataItems { get; set; } = new();
    [JsonPropertyOrder(3), JsonRequired] public SaveDataRooms DataRooms { get; set; } = new();
    /// <summary>Missing in saves written before fights were kept: a fight then starts at the player's turn.</summary>
    [JsonPropertyOrder(4)] public SaveDataFight DataFight { get; set; } = new();
}
