using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Objects;

/// <summary>One of a room's four doors.</summary>
public class Door
{
    public Door(DataDirection direction) => Direction = direction;

    public DataDirection Direction { get; }
    public StateDoor StateDoor { get; private set; } = StateDoor.Open;
    /// <summary>Kept from the start; no rule reads it.</summary>
    public bool IsOpen { get; } = true;

    public StateDoor SetState { set => StateDoor = value; }
}
