namespace Mazewalk.Game.Tutorial;

/// <summary>Where the tutorial's line stands.</summary>
public enum TutorialLinePlace
{
    /// <summary>Beside the arrow, on the far side of it from what it points at.</summary>
    BesideArrow,
    /// <summary>Over the room between the skill block and the player's panel: nothing there is pressed.</summary>
    Room,
    /// <summary>Above the middle of the screen, clear of the loot window.</summary>
    Top,
}
