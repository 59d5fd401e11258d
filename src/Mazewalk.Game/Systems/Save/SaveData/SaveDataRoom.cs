using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>
/// One room as saved: its record, its cell, what lies and lives in it. Doors and texts are not
/// kept; they are rebuilt with the room.
/// </summary>
public class SaveDataRoom
{
    public SaveDataRoom()
    {
        IdItems = new();
        Enemies = new();
    }

    public SaveDataRoom(Room room)
    {
        Id = room.Id;
        IdItems = new List<int>(room.ItemsInRoom.Count);
        foreach (var item in room.ItemsInRoom) IdItems.Add(item.Data.Id);
        Enemies = new List<SaveDataCharacter>(room.EnemiesInRoom.Count);
        foreach (var enemy in room.EnemiesInRoom) Enemies.Add(new SaveDataCharacter(enemy));
        PlayerInRoom = room.PlayerInRoom != null;
        CanSearch = room.Data.CanSearch;
        PosX = room.Position.PosX;
        PosY = room.Position.PosY;
        Background = room.BackgroundName;
    }

    [JsonPropertyOrder(0), JsonRequired] public int Id { get; set; }
    [JsonPropertyOrder(1), JsonRequired] public List<int> IdItems { get; set; }
    [JsonPropertyOrder(2), JsonRequired] public List<SaveDataCharacter> Enemies { get; set; }
    [JsonPropertyOrder(3), JsonRequired] public bool PlayerInRoom { get; set; }
    [JsonPropertyOrder(4), JsonRequired] public bool CanSearch { get; set; }
    [JsonPropertyOrder(5), JsonRequired] public int PosX { get; set; }
    [JsonPropertyOrder(6), JsonRequired] public int PosY { get; set; }
    /// <summary>The name of the room's picture; missing in older saves, whose rooms show their record's picture.</summary>
    [JsonPropertyOrder(7)] public string Background { get; set; } = "";
}
