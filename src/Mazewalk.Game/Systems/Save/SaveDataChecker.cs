using Mazewalk.Game.Systems.Save.Layout;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Checks a parsed save for values the game never writes and could not play on, against the limits
/// <see cref="SaveLayout"/> gives each key: a missing record or list entry, an enumeration number
/// without a member, negative counts and cursors, a character without health to lose, perks past
/// what any game reaches, more skills than the skill block has buttons, two rooms in one cell. The
/// snapshot of a save marked as a new game is not checked, since nothing reads it. Ids the game
/// data does not hold, a player marked in no room or in several, and an enemy saved dead are left
/// to the readers, which mend them with a message.
/// </summary>
public static class SaveDataChecker
{
    /// <summary>The largest perk value a save may hold: the most a rise in play brings a perk to.</summary>
    public const int PerkCeiling = Data.Perks.Perk.Ceiling;

    /// <summary>
    /// The most items (or bag places) a save's bag or one of its rooms may hold. A bag has a few
    /// dozen places and a room gathers what is dropped and left there; no game comes within a
    /// tenth of this. The bag shows a slot for every place and item, so this also bounds its grid.
    /// </summary>
    public const int LargestItemCount = 1_000;

    /// <summary>The first fault found, in the order of the document, as "place: what is wrong", or null for a sound document.</summary>
    public static string? FindFault(SaveData.SaveData document)
    {
        // The place of a fault ("$.DataRooms.Rooms[3].Enemies") is spelled out only when a fault is
        // found there, so a sound save of many rooms is checked without building a text per room.
        var faults = new List<string>();
        SaveLayout.Document.Check(document, new SavePlace(), faults);
        return faults.Count == 0 ? null : faults[0];
    }
}
