using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>Every room created so far, in the order of creation.</summary>
public class SaveDataRooms
{
    public SaveDataRooms() { }

    public SaveDataRooms(IEnumerable<Room> rooms) => Rooms = rooms.Select(room => new SaveDataRoom(room)).ToList();

    [JsonPropertyOrder(0), JsonRequired] public List<SaveDataRoom> Rooms { get; set; } = new();
}
