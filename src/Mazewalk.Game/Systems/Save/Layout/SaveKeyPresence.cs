namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>Whether a save must hold a key, and why it may lack one.</summary>
public enum SaveKeyPresence
{
    /// <summary>Every save holds it: a save without it is unreadable.</summary>
    Required,
    /// <summary>Written for the record and never read back, so a save may lack it.</summary>
    NeverReadBack,
    /// <summary>Added after saves were first written: older saves lack it, and absent means the old meaning.</summary>
    AddedLater,
}
