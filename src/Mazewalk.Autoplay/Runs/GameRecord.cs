using Mazewalk.Autoplay.Players;

namespace Mazewalk.Autoplay.Runs;

/// <summary>What one autoplayed game did, as the report reads it. Written as one JSON line by a worker.</summary>
public sealed record GameRecord
{
    public int Seed { get; init; }
    public PlayerKind Player { get; init; }
    public GameOutcome Outcome { get; init; }
    /// <summary>The modes whose quests were done, in order.</summary>
    public List<int> ModesWon { get; init; } = new();
    public double GameSeconds { get; init; }
    public int Taps { get; init; }
    public int FinalLevel { get; init; }
    public List<FightRecord> Fights { get; init; } = new();
    /// <summary>Enemies killed, as the game itself reported them to its analytics.</summary>
    public int Kills { get; init; }
    public DeathRecord? Death { get; init; }
    /// <summary>Items taken, by kind of item.</summary>
    public Dictionary<string, int> ItemsFound { get; init; } = new();
    /// <summary>Items drunk or eaten, by kind of item.</summary>
    public Dictionary<string, int> ItemsUsed { get; init; } = new();
    /// <summary>Items put on by the player's own choice (not the ones put on as they were taken).</summary>
    public int ItemsWornByChoice { get; init; }
    /// <summary>Why the game counts as stuck or crashed, with the last taps.</summary>
    public string? Problem { get; init; }
    /// <summary>The first errors the game wrote to its debug console.</summary>
    public List<string> Errors { get; init; } = new();

    public bool WonMode(int mode) => ModesWon.Contains(mode);
}
