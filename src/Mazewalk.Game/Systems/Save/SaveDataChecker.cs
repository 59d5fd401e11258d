using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.Data.Characters;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Checks a parsed save for values the game never writes and could not play on: a missing record
/// or list entry, an enumeration number without a member, negative counts and cursors, a character
/// without health to lose, perks past what any game reaches, more skills than the skill block has
/// buttons, two rooms in one cell. The snapshot of a save marked as a new game is not checked,
/// since nothing reads it. Ids the game data does not hold, a player marked in no room or
/// in several, and an enemy saved dead are left to the readers, which mend them with a message.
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

    /// <summary>The first fault found, as "place: what is wrong", or null for a sound document.</summary>
    public static string? FindFault(SaveData.SaveData document)
    {
        var faults = new List<string>();
        CheckMain(document.DataMain, "$.DataMain", faults);
        // A save marked as a new game is not resumed: its snapshot is never read.
        if (document.DataMain is { IsNewGame: true }) return faults.Count == 0 ? null : faults[0];
        CheckPlayer(document.DataPlayer, "$.DataPlayer", faults);
        CheckItems(document.DataItems, "$.DataItems", faults);
        CheckRooms(document.DataRooms, "$.DataRooms", faults);
        CheckFight(document.DataFight, "$.DataFight", faults);
        return faults.Count == 0 ? null : faults[0];
    }

    // The place of a fault ("$.DataRooms.Rooms[3].Enemies") is spelled out only when a fault is
    // found there, so a sound save of many rooms is checked without building a text per room.

    private static void CheckMain(DataMain? main, string at, List<string> faults)
    {
        if (Missing(main, at, faults)) return;
        Missing(main!.CompleteModes, at, ".CompleteModes", faults);
        NotNegative(main.Gold, at, ".Gold", faults);
        NotNegative(main.IdCurrentMode, at, ".IdCurrentMode", faults);
        NotNegative(main.ProgressQuestValue, at, ".ProgressQuestValue", faults);
        NotNegative(main.CounterItems, at, ".CounterItems", faults);
        NotNegative(main.CounterRooms, at, ".CounterRooms", faults);
        NotNegative(main.CounterEnemies, at, ".CounterEnemies", faults);
    }

    private static void CheckPlayer(SaveDataPlayer? player, string at, List<string> faults)
    {
        if (Missing(player, at, faults)) return;
        CheckCharacter(player!, at, faults);
        InRange(player!.CountInventoryItems, 0, LargestItemCount, at, ".CountInventoryItems", faults);
    }

    private static void CheckCharacter(SaveDataCharacter character, string at, List<string> faults)
    {
        Defined(character.Gender, at, ".Gender", faults);
        Defined(character.RaceCharacter, at, ".RaceCharacter", faults);
        if (!Missing(character.ClassesCharacter, at, ".ClassesCharacter", faults))
            for (var i = 0; i < character.ClassesCharacter.Count; i++)
                if (!Enum.IsDefined(character.ClassesCharacter[i]))
                    Defined(character.ClassesCharacter[i], $"{at}.ClassesCharacter[{i}]", "", faults);
        NotNegative(character.Experience, at, ".Experience", faults);
        InRange(character.MaxHealth, 1, PerkCeiling, at, ".MaxHealth", faults);
        InRange(character.Health, 0, PerkCeiling, at, ".Health", faults);
        InRange(character.Level, 1, PerkCeiling, at, ".Level", faults);
        InRange(character.MaxEnergy, 0, PerkCeiling, at, ".MaxEnergy", faults);
        InRange(character.Energy, 0, PerkCeiling, at, ".Energy", faults);
        CheckFightState(character, at, faults);
        if (Missing(character.Skills, at, ".Skills", faults)) return;
        if (character.Skills.Count > DataCharacter.MaxSkills)
            faults.Add($"{at}.Skills: {character.Skills.Count} skills, but a character has at most {DataCharacter.MaxSkills}");
        for (var i = 0; i < character.Skills.Count; i++)
        {
            var skill = character.Skills[i];
            if (skill != null && Enum.IsDefined(skill.Type) && InRange(skill.Value) && InRange(skill.Reload) && InRange(skill.Energy)) continue;
            var skillAt = $"{at}.Skills[{i}]";
            if (Missing(skill, skillAt, faults)) continue;
            Defined(skill!.Type, skillAt, ".Type", faults);
            InRange(skill.Value, 0, PerkCeiling, skillAt, ".Value", faults);
            InRange(skill.Reload, 0, PerkCeiling, skillAt, ".Reload", faults);
            InRange(skill.Energy, 0, PerkCeiling, skillAt, ".Energy", faults);
        }
    }

    // What a fight leaves on a character: the turns its skills still wait, and the effects held
    // against it, which are only ever a defence, a poisoning or a freeze.
    private static void CheckFightState(SaveDataCharacter character, string at, List<string> faults)
    {
        if (character.Skills != null)
            for (var i = 0; i < character.Skills.Count; i++)
                if (character.Skills[i] is { } skill && !InRange(skill.CurrentReload))
                    InRange(skill.CurrentReload, 0, PerkCeiling, $"{at}.Skills[{i}]", ".CurrentReload", faults);
        if (Missing(character.ReceivedSkills, at, ".ReceivedSkills", faults)) return;
        for (var i = 0; i < character.ReceivedSkills.Count; i++)
        {
            var held = character.ReceivedSkills[i];
            if (held is { Type: TypeSkill.Defend or TypeSkill.Poisoning or TypeSkill.Freeze } && InRange(held.Value)) continue;
            var heldAt = $"{at}.ReceivedSkills[{i}]";
            if (Missing(held, heldAt, faults)) continue;
            if (!Enum.IsDefined(held!.Type)) Defined(held.Type, heldAt, ".Type", faults);
            else if (held.Type is not (TypeSkill.Defend or TypeSkill.Poisoning or TypeSkill.Freeze))
                faults.Add($"{heldAt}.Type: {held.Type} is no effect held against a character");
            InRange(held.Value, 0, PerkCeiling, heldAt, ".Value", faults);
        }
    }

    private static void CheckFight(SaveDataFight? fight, string at, List<string> faults)
    {
        if (Missing(fight, at, faults)) return;
        Defined(fight!.Stage, at, ".Stage", faults);
        if (!Missing(fight.EffectsToStrike, at, ".EffectsToStrike", faults))
            for (var i = 0; i < fight.EffectsToStrike.Count; i++)
                if (!Enum.IsDefined(fight.EffectsToStrike[i])) Defined(fight.EffectsToStrike[i], $"{at}.EffectsToStrike[{i}]", "", faults);
        Missing(fight.UsedSkills, at, ".UsedSkills", faults);
    }

    private static void CheckItems(SaveDataItems? items, string at, List<string> faults)
    {
        if (Missing(items, at, faults) || Missing(items!.DataItems, at, ".DataItems", faults)) return;
        TooMany(items.DataItems.Count, at + ".DataItems", faults);
        for (var i = 0; i < items.DataItems.Count; i++)
            if (items.DataItems[i] == null) Missing(null, $"{at}.DataItems[{i}]", faults);
    }

    private static void CheckRooms(SaveDataRooms? rooms, string at, List<string> faults)
    {
        if (Missing(rooms, at, faults) || Missing(rooms!.Rooms, at, ".Rooms", faults)) return;
        var cells = new Dictionary<(int, int), int>(rooms.Rooms.Count);
        for (var i = 0; i < rooms.Rooms.Count; i++)
        {
            var room = rooms.Rooms[i];
            if (room == null)
            {
                Missing(null, RoomAt(at, i), faults);
                continue;
            }
            if (!cells.TryAdd((room.PosX, room.PosY), i))
                faults.Add($"{RoomAt(at, i)}: stands in cell ({room.PosX}, {room.PosY}), which room {cells[(room.PosX, room.PosY)]} already holds");
            if (room.IdItems == null) Missing(null, RoomAt(at, i) + ".IdItems", faults);
            else TooMany(room.IdItems.Count, RoomAt(at, i) + ".IdItems", faults);
            if (room.Enemies == null)
            {
                Missing(null, RoomAt(at, i) + ".Enemies", faults);
                continue;
            }
            for (var e = 0; e < room.Enemies.Count; e++)
            {
                var enemyAt = $"{RoomAt(at, i)}.Enemies[{e}]";
                if (!Missing(room.Enemies[e], enemyAt, faults)) CheckCharacter(room.Enemies[e], enemyAt, faults);
            }
        }
    }

    private static string RoomAt(string at, int index) => $"{at}.Rooms[{index}]";

    private static bool Missing(object? value, string at, List<string> faults) => Missing(value, at, "", faults);

    private static bool Missing(object? value, string at, string key, List<string> faults)
    {
        if (value != null) return false;
        faults.Add(at + key + ": missing (null)");
        return true;
    }

    private static void NotNegative(int value, string at, string key, List<string> faults)
    {
        if (value < 0) faults.Add($"{at}{key}: {value} is negative");
    }

    private static void TooMany(int count, string at, List<string> faults)
    {
        if (count > LargestItemCount) faults.Add($"{at}: {count} items, far more than any game gathers (at most {LargestItemCount})");
    }

    private static bool InRange(int value) => value is >= 0 and <= PerkCeiling;

    private static void InRange(int value, int min, int max, string at, string key, List<string> faults)
    {
        if (value < min || value > max) faults.Add($"{at}{key}: {value} is outside {min} to {max}");
    }

    private static void Defined<T>(T value, string at, string key, List<string> faults) where T : struct, Enum
    {
        if (!Enum.IsDefined(value))
            faults.Add($"{at}{key}: {Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)} is not a {typeof(T).Name}");
    }
}
