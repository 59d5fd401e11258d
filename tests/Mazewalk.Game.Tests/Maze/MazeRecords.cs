using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.Maze;

/// <summary>
/// Small room, enemy and mode records for the rules of the maze. Ids are those of the shipped
/// records, so their texts exist; balance and power classes are whatever a case needs.
/// </summary>
public static class MazeRecords
{
    public static SCRO_Room Room(int id, int balance = 10, bool enemy = false, bool canSearch = true) => new()
    {
        Id = id, BackgroundSprite = "room_entrance_hall", BalancePower = balance, SpawnEnemyInCreate = enemy, CanSearch = canSearch,
    };

    public static SCRO_Enemy Enemy(int id, int power) => new()
    {
        ID = id, Health = 20, MaxHealth = 20, Level = 1, Energy = 2, PowerEnemy = power,
        Skills = new[] { GameContent.Current!.GetSkill(TypeSkill.SimpleAttack, 1)! },
    };

    public static SCRO_DataGameMode Mode(int id, SCRO_Room[] rooms, SCRO_Enemy[] enemies, bool randomRooms = false, bool randomEnemies = false,
        TypeQuest quest = TypeQuest.KillEnemy, int[]? wanted = null, int[]? playerItems = null, int[]? spawnItems = null) => new()
    {
        Id = id, Sprite = "mode_hunt",
        Quest = new SCRO_DataQuest { Type = quest, IdObjects = (wanted ?? new[] { -1, -1 }).ToList() },
        SpawnRandomRooms = randomRooms, SpawnRandomEnemies = randomEnemies,
        Rooms = rooms, RoomIds = rooms.Select(r => r.Id).ToList(),
        Enemies = enemies, EnemyIds = enemies.Select(e => e.ID).ToList(),
        PlayerItems = playerItems ?? new[] { 231 }, SpawnItems = spawnItems ?? new[] { 261, 271 },
    };

    /// <summary>A start room without an enemy and rooms that hold one.</summary>
    public static SCRO_Room[] RoomSet(int count) =>
        Enumerable.Range(1, count).Select(id => Room(id, enemy: id != 1)).ToArray();
}
