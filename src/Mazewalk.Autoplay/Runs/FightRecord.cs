namespace Mazewalk.Autoplay.Runs;

/// <summary>One fight of an autoplayed game: whom, at which level, how long, and who won.</summary>
public sealed record FightRecord
{
    public int Mode { get; init; }
    public int EnemyId { get; init; }
    public int EnemyPower { get; init; }
    public int PlayerLevel { get; init; }
    /// <summary>The warrior's health and maximum health as the fight began.</summary>
    public int PlayerHealth { get; init; }
    public int PlayerMaxHealth { get; init; }
    /// <summary>The warrior's turns in the fight.</summary>
    public int Turns { get; init; }
    public double Seconds { get; init; }
    public bool PlayerWon { get; init; }
}
