using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Holds every room of the game in creation order and the room the player is in. (So far only
/// what the save and the door rule read; moving and creating rooms come with the room graph.)
/// </summary>
public class RoomsController : BaseController
{
    public List<Room> AllRooms { get; private set; } = new();

    public int GetCountRooms => AllRooms.Count;

    public Room? CurrentRoom { get; set; }

    /// <summary>One direction for each existing room in a cell next to <paramref name="room"/>, in the order of <see cref="AllRooms"/>.</summary>
    public List<DataDirection> GetDirectionsBesideRoomWithEnemy(Room room)
    {
        var directions = new List<DataDirection>();
        var x = room.Position.PosX;
        var y = room.Position.PosY;
        foreach (var other in AllRooms)
        {
            var ox = other.Position.PosX;
            var oy = other.Position.PosY;
            if (ox == x && oy == y - 1) directions.Add(DataDirection.Down);
            if (ox == x && oy == y + 1) directions.Add(DataDirection.Up);
            if (ox == x - 1 && oy == y) directions.Add(DataDirection.Left);
            if (ox == x + 1 && oy == y) directions.Add(DataDirection.Right);
        }
        return directions;
    }

    public override BaseController CreateCopy()
    {
        var copy = (RoomsController)base.CreateCopy();
        copy.AllRooms = new List<Room>();
        return copy;
    }
}
