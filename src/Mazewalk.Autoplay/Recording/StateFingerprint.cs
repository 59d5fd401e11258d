using System.Globalization;
using System.Text;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// A short text that changes when the game's course changes: the numbers drawn, the warrior's perks,
/// experience and items, the maze, the enemy faced, the mode and the gold. Two runs with the same
/// fingerprints at the same frames are playing the same game.
/// </summary>
public static class StateFingerprint
{
    public static string Of(GameHost host)
    {
        var o = new StringBuilder();
        o.Append(CultureInfo.InvariantCulture, $"{host.Frame}|{GameRandom.Draws}|{LoadSaveManager.GetIdGameMode}|{LoadSaveManager.GetGold}");
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player != null)
        {
            foreach (var perk in new[] { TypePerk.Health, TypePerk.MaxHealth, TypePerk.Energy, TypePerk.Level })
                o.Append(CultureInfo.InvariantCulture, $"|{player.Data.GetValuePerk(perk)}");
            o.Append(CultureInfo.InvariantCulture, $"|{player.Data.Experience}|{player.ItemsPlayer.GetAllItems.Count}");
            var room = player.Data.Room;
            if (room != null) o.Append(CultureInfo.InvariantCulture, $"|{room.Position.PosX},{room.Position.PosY}|{room.EnemiesInRoom.Sum(e => e.Data.GetValuePerk(TypePerk.Health))}");
        }
        o.Append(CultureInfo.InvariantCulture, $"|{BoxControllers.GetController<RoomsController>()?.GetCountRooms}");
        return Hash(o.ToString());
    }

    // FNV-1a over the text: stable across processes and machines, unlike string.GetHashCode.
    public static string Hash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
