using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Controllers.Creators;

/// <summary>
/// Makes the rooms of the maze from the mode's room records: the start room, then new rooms in
/// list order or at random by balance class. The list position is kept in the save.
/// </summary>
public class CreatorRoom
{
    /// <summary>The balance classes in the order the random choice tries them.</summary>
    public static readonly int[] BalanceClasses = { 10, 15, 20, 25, 30 };

    private readonly SCRO_Room[] dataScriptableRooms;
    private readonly bool isSpawnRandom;
    private List<SCRO_Room> roomsForSpawn = new();
    private int counterRooms;

    public CreatorRoom(IReadOnlyList<SCRO_Room> records, bool isSpawnRandom, int counterRooms)
    {
        dataScriptableRooms = records.ToArray();
        this.isSpawnRandom = isSpawnRandom;
        // A position saved for a longer list (another mode's) starts the list again.
        this.counterRooms = counterRooms >= 0 && counterRooms < dataScriptableRooms.Length ? counterRooms : 0;
        UpdateListRoomsForSpawn();
    }

    public int GetCounterRooms => counterRooms;
    public bool IsSpawnRandom => isSpawnRandom;
    public IReadOnlyList<SCRO_Room> GetRecords => dataScriptableRooms;

    /// <summary>The records still open to the random choice.</summary>
    public IReadOnlyList<SCRO_Room> GetRoomsForSpawn => roomsForSpawn;

    /// <summary>The room at (0, 0) from the record at the list position (the first, in a new game).</summary>
    public Room? CreateStartRoom()
    {
        var record = TakeRecordInOrder();
        if (record == null)
        {
            DebugConsole.LogError("Нет стартовой комнаты!");
            return null;
        }
        return new Room(record, new DataPosition(0, 0));
    }

    /// <summary>
    /// A new room at <paramref name="cell"/>. The random choice never gives the record of the room
    /// just left (<paramref name="idLeft"/>) while another is open to it, so two rooms in a row are
    /// never the same room.
    /// </summary>
    public Room? CreateRndRoom(DataPosition cell, int idLeft = -1)
    {
        var record = isSpawnRandom ? ChangeRndRoom(idLeft) : TakeRecordInOrder();
        return record == null ? null : new Room(record, cell);
    }

    /// <param name="background">The picture the room had (a saved room); the record's when empty.</param>
    public Room? CreateRoomById(int idRoom, DataPosition cell, string background = "")
    {
        var record = dataScriptableRooms.FirstOrDefault(r => r.Id == idRoom);
        if (record != null) return new Room(record, cell, background);
        DebugConsole.LogError($"<color=red>Нет SCRO_ROOM с id {idRoom} для создания комнаты из сохранения. Комната из сохранения не будет создана!</color>");
        return null;
    }

    private SCRO_Room? TakeRecordInOrder()
    {
        if (dataScriptableRooms.Length == 0) return null;
        var record = dataScriptableRooms[counterRooms];
        ChangeCounterRooms(counterRooms + 1);
        return record;
    }

    private void ChangeCounterRooms(int value)
    {
        counterRooms = value >= dataScriptableRooms.Length ? 0 : value;
        LoadSaveManager.SetCounterRooms = counterRooms;
    }

    // Every record but the start room.
    private void UpdateListRoomsForSpawn()
    {
        roomsForSpawn = new List<SCRO_Room>(dataScriptableRooms);
        if (dataScriptableRooms.Length > 0) roomsForSpawn.Remove(dataScriptableRooms[0]);
    }

    private SCRO_Room? ChangeRndRoom(int idLeft)
    {
        if (roomsForSpawn.Count == 1 && roomsForSpawn[0].Id != idLeft)
        {
            var only = roomsForSpawn[0];
            UpdateListRoomsForSpawn();
            return only;
        }
        if (roomsForSpawn.Count <= 1) UpdateListRoomsForSpawn();
        // A mode whose only room is the start room has nothing else to offer.
        if (roomsForSpawn.Count == 0) return dataScriptableRooms.FirstOrDefault();

        var open = roomsForSpawn.Where(r => r.Id != idLeft).ToList();
        if (open.Count == 0) open = roomsForSpawn;
        SCRO_Room? chosen = null;
        foreach (var balance in BalanceClasses)
        {
            chosen = ChooseRoomByBalance(open, balance);
            if (chosen != null) break;
        }
        chosen ??= open[^1];
        roomsForSpawn.Remove(chosen);
        return chosen;
    }

    // Drawn from [0, n - 1): the last record of a class is never taken while the class has two or more.
    private static SCRO_Room? ChooseRoomByBalance(List<SCRO_Room> pool, int balance)
    {
        var inClass = pool.Where(r => r.BalancePower == balance).ToList();
        return inClass.Count switch
        {
            0 => null,
            1 => inClass[0],
            _ => inClass[GameRandom.Range(0, inClass.Count - 1)],
        };
    }
}
