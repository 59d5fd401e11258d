using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Brings the values of a checked save that the game never writes, but can play on once put
/// right, back into range, and says so in the event log: a character's health or energy above its
/// maximum is taken as the maximum. Everything else a save may not hold is refused by
/// <see cref="SaveDataChecker"/> before this runs.
/// </summary>
public static class SaveDataMender
{
    public static void Mend(SaveData.SaveData document)
    {
        if (document.DataMain.IsNewGame) return;
        MendCharacter(document.DataPlayer, "$.DataPlayer");
        var rooms = document.DataRooms.Rooms;
        for (var i = 0; i < rooms.Count; i++)
            for (var e = 0; e < rooms[i].Enemies.Count; e++)
                MendCharacter(rooms[i].Enemies[e], $"$.DataRooms.Rooms[{i}].Enemies[{e}]");
    }

    private static void MendCharacter(SaveDataCharacter character, string at)
    {
        if (character.Health > character.MaxHealth)
        {
            Report(at, "Health", character.Health, "MaxHealth", character.MaxHealth);
            character.Health = character.MaxHealth;
        }
        if (character.Energy > character.MaxEnergy)
        {
            Report(at, "Energy", character.Energy, "MaxEnergy", character.MaxEnergy);
            character.Energy = character.MaxEnergy;
        }
    }

    private static void Report(string at, string key, int value, string maxKey, int max) =>
        LogManager.LogError($"The save holds {at}.{key} {value}, above its {maxKey} {max}; it is taken as {max}.");
}
