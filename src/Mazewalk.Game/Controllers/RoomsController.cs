using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Controllers;

/// <summary>Holds every room of the game in creation order. (Only what the save reads so far.)</summary>
public class RoomsController : BaseController
{
    public List<Room> AllRooms { get; private set; } = new();

    public int GetCountRooms => AllRooms.Count;

    public Room? CurrentRoom { get; set; }

    public override BaseController CreateCopy()
    {
        var copy = (RoomsController)base.CreateCopy();
        copy.AllRooms = new List<Room>();
        return copy;
    }
}
