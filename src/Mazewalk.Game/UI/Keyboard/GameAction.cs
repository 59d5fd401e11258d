namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// What a key or a pad button can do in the game. The settings list them in this order; their
/// names are kept in <c>Settings.json</c> with the player's own keys, so members are never renamed.
/// </summary>
public enum GameAction
{
    Skill1, Skill2, Skill3, Skill4, Skill5, Skill6, Skill7, Skill8, Skill9,
    /// <summary>Skips the turn; on an item of the bag it shows the item's card.</summary>
    Skip,
    /// <summary>Presses the framed button, or the main one of what is open.</summary>
    Confirm,
    Search, Map, Quest, Bag, Bin,
    Up, Down, Left, Right,
    /// <summary>The focus frame to the next button in reading order (Tab); Shift with it goes back.</summary>
    Next,
    Previous,
    /// <summary>Closes the topmost window, or opens the settings when none is open.</summary>
    Back,
    Settings,
    /// <summary>Held: the game plays at its fastest speed.</summary>
    FastPlay,
    Fullscreen,
    Screenshot,
}
