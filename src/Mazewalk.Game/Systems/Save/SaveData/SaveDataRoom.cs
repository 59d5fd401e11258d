using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>
/// One room as saved: its record, its cell, what lies and lives in it. Doors and texts are not
/// kept; they are rebuilt with the room.
/// </summary>
public class SaveDataRoom
{
    public SaveDataRoom() { }

    public SaveDataRoom(Room room)
    {
        Id = room.Id;
        IdItems = room.ItemsInRoom.Select(item => item.Data.Id).ToList();
        Enemies = room.EnemiesInRoom.Select(enemy => new SaveDataCharacter(enemy)).ToList();
        PlayerInRoom = room.PlayerInRoom != null;
        CanSearch = room.Data.CanSearch;
        PosX = room.Position.PosX;
        PosY = room.Position.PosY;
    }

    [JsonPropertyOrder(0), JsonRequired] public int Id { get; set; }
    [JsonPropertyOrder(1), JsonRequired] public List<int> IdItems { get; set; } = new();
    [JsonPropertyOrder(2), JsonRequired] public List<SaveDataCharacter> Enemies { get; set; } = new();
    [JsonPropertyOrder(3), JsonRequired] public bool PlayerInRoom { get; set; }
    [JsonPropertyOrder(4), JsonRequired] public bool CanSearch { get; set; }
    [JsonPropertyOrder(5), JsonRequired] public int PosX { get; set; }
    [JsonPropertyOrder(6), JsonRequired] public int PosY { get; set; }
}
