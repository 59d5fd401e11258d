using Mazewalk.Game.Data;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Checks a parsed save for what the game itself never writes and its readers cannot take:
/// a missing record or list entry, an enumeration number without a member, a negative count or
/// list cursor and negative health. Ids the game data does not hold, and a player marked in no
/// room or in several, are left to the readers, which mend them with a message.
/// </summary>
public static class SaveDataChecker
{
    /// <summary>The first fault found, as "place: what is wrong", or null for a sound document.</summary>
    public static string? FindFault(SaveData.SaveData document)
    {
        var faults = new List<string>();
        CheckMain(document.DataMain, "$.DataMain", faults);
        CheckPlayer(document.DataPlayer, "$.DataPlayer", faults);
        CheckItems(document.DataItems, "$.DataItems", faults);
        CheckRooms(document.DataRooms, "$.DataRooms", faults);
        return faults.Count == 0 ? null : faults[0];
    }

    private static void CheckMain(DataMain? main, string at, List<string> faults)
    {
        if (Missing(main, at, faults)) return;
        Missing(main!.CompleteModes, at + ".CompleteModes", faults);
        NotNegative(main.Gold, at + ".Gold", faults);
        NotNegative(main.ProgressQuestValue, at + ".ProgressQuestValue", faults);
        NotNegative(main.CounterItems, at + ".CounterItems", faults);
        NotNegative(main.CounterRooms, at + ".CounterRooms", faults);
        NotNegative(main.CounterEnemies, at + ".CounterEnemies", faults);
    }

    private static void CheckPlayer(SaveDataPlayer? player, string at, List<string> faults)
    {
        if (Missing(player, at, faults)) return;
        CheckCharacter(player!, at, faults);
        NotNegative(player!.CountInventoryItems, at + ".CountInventoryItems", faults);
    }

    private static void CheckCharacter(SaveDataCharacter character, string at, List<string> faults)
    {
        Defined(character.Gender, at + ".Gender", faults);
        Defined(character.RaceCharacter, at + ".RaceCharacter", faults);
        if (!Missing(character.ClassesCharacter, at + ".ClassesCharacter", faults))
            for (var i = 0; i < character.ClassesCharacter.Count; i++)
                Defined(character.ClassesCharacter[i], $"{at}.ClassesCharacter[{i}]", faults);
        NotNegative(character.Health, at + ".Health", faults);
        if (Missing(character.Skills, at + ".Skills", faults)) return;
        for (var i = 0; i < character.Skills.Count; i++)
        {
            var skillAt = $"{at}.Skills[{i}]";
            if (!Missing(character.Skills[i], skillAt, faults)) Defined(character.Skills[i].Type, skillAt + ".Type", faults);
        }
    }

    private static void CheckItems(SaveDataItems? items, string at, List<string> faults)
    {
        if (Missing(items, at, faults) || Missing(items!.DataItems, at + ".DataItems", faults)) return;
        for (var i = 0; i < items.DataItems.Count; i++) Missing(items.DataItems[i], $"{at}.DataItems[{i}]", faults);
    }

    private static void CheckRooms(SaveDataRooms? rooms, string at, List<string> faults)
    {
        if (Missing(rooms, at, faults) || Missing(rooms!.Rooms, at + ".Rooms", faults)) return;
        for (var i = 0; i < rooms.Rooms.Count; i++)
        {
            var roomAt = $"{at}.Rooms[{i}]";
            var room = rooms.Rooms[i];
            if (Missing(room, roomAt, faults)) continue;
            Missing(room.IdItems, roomAt + ".IdItems", faults);
            if (Missing(room.Enemies, roomAt + ".Enemies", faults)) continue;
            for (var e = 0; e < room.Enemies.Count; e++)
            {
                var enemyAt = $"{roomAt}.Enemies[{e}]";
                if (!Missing(room.Enemies[e], enemyAt, faults)) CheckCharacter(room.Enemies[e], enemyAt, faults);
            }
        }
    }

    private static bool Missing(object? value, string at, List<string> faults)
    {
        if (value != null) return false;
        faults.Add(at + ": missing (null)");
        return true;
    }

    private static void NotNegative(int value, string at, List<string> faults)
    {
        if (value < 0) faults.Add($"{at}: {value} is negative");
    }

    private static void Defined<T>(T value, string at, List<string> faults) where T : struct, Enum
    {
        if (!Enum.IsDefined(value))
            faults.Add($"{at}: {Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)} is not a {typeof(T).Name}");
    }
}
