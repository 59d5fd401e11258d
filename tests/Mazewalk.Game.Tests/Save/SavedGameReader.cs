using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// Rebuilds a game from the document the manager read, the way the game's readers do: the player
/// through its save constructor, its items by id with their flags, each room by id at its cell
/// with its items and its first enemy, the player in the room marked for it.
/// </summary>
public static class SavedGameReader
{
    public static (Player Player, List<Room> Rooms) Read(LoadSaveManager manager, SaveRecords? records = null)
    {
        records ??= SaveRecords.Fixture;
        var player = new Player(new DataPlayer(manager.GetSavePlayer));
        var items = manager.GetSaveItems.DataItems
            .Select(saved => new Item(records.Item(saved.ID)) { IsNew = saved.IsNew, IsClothe = saved.IsClothe, BonusGiven = saved.BonusGiven })
            .ToList();
        player.ItemsPlayer.LoadItems(items);
        player.ItemsPlayer.LoadClotheItems();

        var rooms = new List<Room>();
        foreach (var saved in manager.GetSaveRooms.Rooms)
        {
            var room = new Room(records.Room(saved.Id), new DataPosition(saved.PosX, saved.PosY), saved.Background);
            rooms.Add(room);
            foreach (var id in saved.IdItems) room.AddItemInRoom(new Item(records.Item(id)));
            if (saved.Enemies.Count > 0)
            {
                var enemy = new Enemy(saved.Enemies[0], records.Enemy(saved.Enemies[0].Id));
                enemy.Data.Room = room;
                room.LoadEnemyInRoom(enemy);
            }
            if (saved.PlayerInRoom)
            {
                player.Data.Room = room;
                room.LoadPlayerInRoom(player);
            }
            room.Data.CanSearch = saved.CanSearch;
        }
        return (player, rooms);
    }
}
