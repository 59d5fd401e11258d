namespace Mazewalk.Autoplay.Runs;

/// <summary>Where, in which mode, at which level and by which enemy the warrior fell.</summary>
public sealed record DeathRecord
{
    public int Mode { get; init; }
    public int EnemyId { get; init; }
    public int RoomX { get; init; }
    public int RoomY { get; init; }
    /// <summary>The rooms of the maze when the warrior fell.</summary>
    public int Rooms { get; init; }
    public int PlayerLevel { get; init; }
}
