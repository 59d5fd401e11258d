namespace Mazewalk.Game.Main;

/// <summary>How this run of the game was asked to start (from the command line or a test).</summary>
public sealed record GameOptions
{
    /// <summary>Overrides the authored tutorial switch when set.</summary>
    public bool? NeedTutorial { get; init; }
    /// <summary>Overrides the authored test-build switch when set.</summary>
    public bool? IsTestBuild { get; init; }
}
