namespace Mazewalk.Autoplay.Runs;

/// <summary>How one autoplayed game ended.</summary>
public enum GameOutcome
{
    /// <summary>Both quests done: the review window.</summary>
    Won,
    /// <summary>The warrior fell: the end-of-game window.</summary>
    Died,
    /// <summary>Nothing could be tapped, or nothing was gained, for too long.</summary>
    Stuck,
    /// <summary>The game threw an exception (or its scene never started).</summary>
    Crashed,
}
