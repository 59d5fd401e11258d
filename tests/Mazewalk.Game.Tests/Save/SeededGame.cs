/*
 * Builds a random but repeatable game for the save tests. Build makes one Random from the seed and
 * hands it to GrowMaze, RandomEnemy and RandomSkill, so the result depends on the order of the
 * draws: one added or removed draw shifts those after it. The player and rooms are returned, while
 * the app-wide progress goes into the static members of LoadSaveManager and outlasts the call.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// A game played a little, different for every seed: a maze grown by a random walk, enemies hurt
/// and strengthened, a player with changed perks, upgraded skills, worn and carried items, some
/// of them already seen, and an app-wide record with progress in it.
/// </summary>
public static class SeededGame
{
    public static (Player Player, List<Room> Rooms) Build(int seed, SaveRecords? records = null)
    {
        records ??= SaveRecords.Fixture;
        var random = new Random(seed);
        var rooms = GrowMaze(random, records);

        var player = new Player(records.Warrior);
        var data = player.Data;
        data.UpValuePerk(TypePerk.MaxHealth, random.Next(0, 40));
        data.DownValuePerk(TypePerk.Health, random.Next(0, 35));
        data.UpValuePerk(TypePerk.Level, random.Next(0, 9));
        // The upper bound of Next is exclusive, so the + 1 lets the drain take the whole energy:
        // with 3 energy the draw is 0 to 3.
        data.DownValuePerk(TypePerk.Energy, random.Next(0, data.GetValuePerk(TypePerk.Energy) + 1));
        data.UpValuePerk(TypePerk.MaxEnergy, random.Next(0, 3));
        // The draw runs from -2 to 3, so this change can also be negative.
        data.UpValuePerk(TypePerk.InventoryItems, random.Next(-2, 4));
        data.AddExperience(random.Next(0, 5000), 0);
        // The count is drawn once, in the initializer, and gives 0 to 3 upgrades; drawing it in
        // the condition would use up a number on each pass.
        for (var i = random.Next(0, 4); i > 0; i--) data.UpgradeSkill(RandomSkill(random));

        var items = new List<Item>();
        for (var i = random.Next(0, 9); i > 0; i--)
        {
            var item = new Item(records.Items[random.Next(records.Items.Count)])
            {
                IsNew = random.Next(2) == 0,
            };
            // The && skips the second draw for an item that cannot be worn, so the records, and
            // not only the seed, decide how many numbers are used.
            item.IsClothe = item.IsCanClothe && random.Next(2) == 0;
            items.Add(item);
        }
        player.ItemsPlayer.LoadItems(items);

        var home = rooms[random.Next(rooms.Count)];
        // Player and room must point at each other: the player's data names the room, then the
        // room takes the player in.
        data.Room = home;
        home.LoadPlayerInRoom(player);

        LoadSaveManager.SetGold = random.Next(0, 100000);
        // Music volume falls on tenths from 0 to 1, while the sound volume below gets a fraction
        // of many digits.
        LoadSaveManager.SaveVolumeMusic = random.Next(0, 11) / 10f;
        LoadSaveManager.SaveVolumeSounds = (float)random.NextDouble();
        for (var i = random.Next(0, 4); i > 0; i--) LoadSaveManager.SetCompleteGameMode = random.Next(0, 3);
        LoadSaveManager.SetIsNewGame = false;
        LoadSaveManager.SetTutorialFinished = random.Next(2) == 0;
        LoadSaveManager.SetGameFinished = random.Next(2) == 0;
        LoadSaveManager.SetIdCurrentMode = random.Next(0, 5);
        LoadSaveManager.ProgressQuestValue = random.Next(0, 10);
        LoadSaveManager.SetCounterItems = random.Next(0, 30);
        LoadSaveManager.SetCounterRooms = random.Next(0, 30);
        LoadSaveManager.SetCounterEnemies = random.Next(0, 30);
        return (player, rooms);
    }

    /// <summary>
    /// Walks up to 11 steps from the start cell and returns at most 12 rooms, each on its own cell
    /// and next to an earlier one. The first record is kept for the start; later rooms draw from
    /// index 1 up, so the records need at least two rooms.
    /// </summary>
    private static List<Room> GrowMaze(Random random, SaveRecords records)
    {
        var rooms = new List<Room> { new(records.Rooms[0], new DataPosition(0, 0)) };
        var (x, y) = (0, 0);
        for (var step = random.Next(0, 12); step > 0; step--)
        {
            switch ((DataDirection)random.Next(4))
            {
                case DataDirection.Up: y++; break;
                case DataDirection.Right: x++; break;
                case DataDirection.Down: y--; break;
                default: x--; break;
            }
            // A step back onto a taken cell adds no room, but the walk goes on from there. Right,
            // left, up visits (1,0), (0,0), (0,1) and leaves three rooms.
            if (rooms.Any(r => r.Position.PosX == x && r.Position.PosY == y)) continue;
            var room = new Room(records.Rooms[random.Next(1, records.Rooms.Count)], new DataPosition(x, y));
            rooms.Add(room);
            if (random.Next(3) == 0) room.SearchRoom();
            for (var i = random.Next(0, 3); i > 0; i--) room.AddItemInRoom(new Item(records.Items[random.Next(records.Items.Count)]));
            if (random.Next(2) == 0) room.EnemyGoToRoom(RandomEnemy(random, room, records));
        }
        return rooms;
    }

    /// <summary>
    /// Takes the room so that the enemy already names it when GrowMaze passes the enemy to
    /// EnemyGoToRoom.
    /// </summary>
    private static Enemy RandomEnemy(Random random, Room room, SaveRecords records)
    {
        var enemy = new Enemy(records.Enemies[random.Next(records.Enemies.Count)]);
        enemy.Data.DownValuePerk(TypePerk.Health, random.Next(0, 30));
        enemy.Data.DownValuePerk(TypePerk.Energy, random.Next(0, enemy.Data.GetValuePerk(TypePerk.Energy) + 1));
        if (random.Next(2) == 0) enemy.Data.UpgradeSkill(RandomSkill(random));
        enemy.Data.Room = room;
        return enemy;
    }

    private static Skill RandomSkill(Random random)
    {
        var type = (TypeSkill)random.Next(6);
        // These four are drawn for every type; only Vampire and Freeze draw a fifth number below.
        var (level, value, reload, energy) = (random.Next(1, 6), random.Next(0, 40), random.Next(0, 4), random.Next(0, 5));
        return type switch
        {
            TypeSkill.Vampire => new VampireSkill(type, level, value, reload, energy, random.Next(1, 101)),
            TypeSkill.Freeze => new FreezeSkill(type, level, value, reload, energy, random.Next(1, 4)),
            _ => new Skill(type, level, value, reload, energy),
        };
    }
}
