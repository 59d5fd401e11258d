using System.Text.Json.Serialization;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>Every room created so far, in the order of creation.</summary>
public class SaveDataRooms
{
    public SaveDataRooms() => Rooms = new();

    public SaveDataRooms(IReadOnlyCollection<Room> rooms)
    {
        Rooms = new List<SaveDataRoom>(rooms.Count);
        foreach (var room in rooms) Rooms.Add(new SaveDataRoom(room));
    }

    [JsonPropertyOrder(0), JsonRequired] public List<SaveDataRoom> Rooms { get; set; }
}
