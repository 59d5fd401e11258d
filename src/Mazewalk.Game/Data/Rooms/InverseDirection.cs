using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Data.Rooms;

/// <summary>The opposite of a direction.</summary>
public static class InverseDirection
{
    private static readonly DataDirection[] opposites = { DataDirection.Down, DataDirection.Left, DataDirection.Up };

    /// <summary>Up gives Down, Right Left, Down Up, Left Right; anything else gives Up.</summary>
    public static DataDirection Inverse(DataDirection direction)
    {
        if (direction == DataDirection.Left) return DataDirection.Right;
        var index = (int)direction;
        return index >= 0 && index < opposites.Length ? opposites[index] : DataDirection.Up;
    }
}
