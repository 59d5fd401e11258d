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
/// fingerprints at the same frames are playing the same game. The parts are kept by name beside the
/// hash, so a replay that leaves the record can say what differed.
/// </summary>
public static class StateFingerprint
{
    public static string Of(GameHost host) => Take(host).Hash;

    /// <summary>The state's parts, by name, and their hash.</summary>
    public static (string Hash, IReadOnlyList<FingerprintPart> Parts) Take(GameHost host)
    {
        var parts = new List<FingerprintPart>
        {
            new("draws", Inv($"{GameRandom.Draws}")),
            new("mode", Inv($"{LoadSaveManager.GetIdGameMode}")),
            new("gold", Inv($"{LoadSaveManager.GetGold}")),
        };
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player != null)
        {
            parts.Add(new("health", Inv($"{player.Data.GetValuePerk(TypePerk.Health)}")));
            parts.Add(new("max-health", Inv($"{player.Data.GetValuePerk(TypePerk.MaxHealth)}")));
            parts.Add(new("energy", Inv($"{player.Data.GetValuePerk(TypePerk.Energy)}")));
            parts.Add(new("level", Inv($"{player.Data.GetValuePerk(TypePerk.Level)}")));
            parts.Add(new("experience", Inv($"{player.Data.Experience}")));
            parts.Add(new("items", Inv($"{player.ItemsPlayer.GetAllItems.Count}")));
            var room = player.Data.Room;
            if (room != null)
            {
                parts.Add(new("room", Inv($"{room.Position.PosX},{room.Position.PosY}")));
                parts.Add(new("enemy-health", Inv($"{room.EnemiesInRoom.Sum(e => e.Data.GetValuePerk(TypePerk.Health))}")));
            }
        }
        parts.Add(new("rooms", Inv($"{BoxControllers.GetController<RoomsController>()?.GetCountRooms}")));
        // The hashed text is the frame and the parts' values joined by '|', as records have always held it.
        return (Hash(Inv($"{host.Frame}|") + string.Join("|", parts.Select(p => p.Value))), parts);
    }

    // FNV-1a over the text: stable across processes and machines, unlike string.GetHashCode.
    public static string Hash(string text)
    {
        var hash = new Fnv1a();
        hash.Append(Encoding.UTF8.GetBytes(text));
        return hash.TakeHex();
    }

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
