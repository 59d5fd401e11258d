using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Controllers.Creators;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The maze: every room in creation order, the room the player is in and the one before, and the
/// move through a door, which enters the room in the next cell or creates one there. A resumed
/// game rebuilds the maze from the save.
/// </summary>
public class RoomsController : BaseController
{
    public const string NoRoomWithId = "Нет команты с таким ID!";

    private SCRO_Room[] dataRooms = Array.Empty<SCRO_Room>();
    private CreatorRoom creator = new(Array.Empty<SCRO_Room>(), false, 0);
    private int idTestRoom = -1;

    public List<Room> AllRooms { get; private set; } = new();
    public int GetCountRooms => AllRooms.Count;
    public Room? CurrentRoom { get; set; }
    public Room? PrevRoom { get; private set; }
    public DataDirection PrevDirection { get; private set; }
    public CreatorRoom GetCreator => creator;
    public int GetIdTestRoom => idTestRoom;

    public override BaseController CreateCopy()
    {
        var copy = (RoomsController)base.CreateCopy();
        copy.AllRooms = new List<Room>();
        return copy;
    }

    public override void Initialize()
    {
        var modes = BoxControllers.GetController<GameModeController>();
        dataRooms = modes?.GetDataRooms ?? Array.Empty<SCRO_Room>();
        AllRooms = new List<Room>();
        var isResumed = LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame;
        creator = new CreatorRoom(dataRooms, modes?.IsSpawnRandowmRooms ?? false, isResumed ? LoadSaveManager.GetCounterRooms : 0);
        if (isResumed && LoadSaveManager.HasInstance)
        {
            LoadRooms(LoadSaveManager.Instance.GetSaveRooms);
            return;
        }
        CreateStartRoom();
    }

    /// <summary>
    /// New rooms come from the next mode from now on, its way (in list order or at random), from
    /// the position the save holds for it; the rooms made so far stay as they are.
    /// </summary>
    public void SetRoomsFromMode(SCRO_Room[] records, bool isSpawnRandom)
    {
        dataRooms = records;
        creator = new CreatorRoom(records, isSpawnRandom, LoadSaveManager.GetCounterRooms);
    }

    /// <summary>Moves the player one cell, creating the room there when the cell is empty, and saves.</summary>
    public void PlayerGoToNextRoom(DataDirection direction)
    {
        if (CurrentRoom == null) return;
        PrevDirection = direction;
        var target = Step(CurrentRoom.Position, direction);
        var next = AllRooms.FirstOrDefault(r => r.Position.PosX == target.PosX && r.Position.PosY == target.PosY);
        if (next == null)
        {
            next = idTestRoom != -1 ? creator.CreateRoomById(idTestRoom, target) : creator.CreateRndRoom(target, CurrentRoom.Id);
            if (next == null) return;
            if (next.Data.SpawnEnemyInCreate) Enemies()?.CrateEnemyInNewRoom(next);
            AllRooms.Add(next);
        }
        PrevRoom = CurrentRoom;
        idTestRoom = -1;
        CurrentRoom = next;

        PrevRoom.PlayerOutInRoom();
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player != null)
        {
            CurrentRoom.PlayerGoToRoom(player);
            player.Data.Room = CurrentRoom;
        }
        LoadSaveManager.SaveGame();
    }

    /// <summary>One direction for each existing room in a cell next to <paramref name="room"/>, in the order of <see cref="AllRooms"/>.</summary>
    public List<DataDirection> GetDirectionsBesideRoomWithEnemy(Room room)
    {
        var directions = new List<DataDirection>();
        var x = room.Position.PosX;
        var y = room.Position.PosY;
        foreach (var other in AllRooms)
        {
            var ox = other.Position.PosX;
            var oy = other.Position.PosY;
            if (ox == x && oy == y - 1) directions.Add(DataDirection.Down);
            if (ox == x && oy == y + 1) directions.Add(DataDirection.Up);
            if (ox == x - 1 && oy == y) directions.Add(DataDirection.Left);
            if (ox == x + 1 && oy == y) directions.Add(DataDirection.Right);
        }
        return directions;
    }

    /// <summary>The next new room will be of that record; the empty text when the mode has it.</summary>
    public string CreateTestRoom(int idRoom)
    {
        if (!dataRooms.Any(r => r.Id == idRoom)) return NoRoomWithId;
        idTestRoom = idRoom;
        return "";
    }

    public static DataPosition Step(DataPosition from, DataDirection direction) => direction switch
    {
        DataDirection.Up => new DataPosition(from.PosX, from.PosY + 1),
        DataDirection.Down => new DataPosition(from.PosX, from.PosY - 1),
        DataDirection.Right => new DataPosition(from.PosX + 1, from.PosY),
        _ => new DataPosition(from.PosX - 1, from.PosY),
    };

    private void CreateStartRoom()
    {
        var start = creator.CreateStartRoom();
        if (start == null) return;
        CurrentRoom = start;
        AllRooms.Add(start);
        if (start.Data.SpawnEnemyInCreate) Enemies()?.CrateEnemyInNewRoom(start);
    }

    private void LoadRooms(SaveDataRooms saved)
    {
        var marked = saved.Rooms.Count(r => r.PlayerInRoom);
        foreach (var savedRoom in saved.Rooms)
        {
            var room = creator.CreateRoomById(savedRoom.Id, new DataPosition(savedRoom.PosX, savedRoom.PosY), savedRoom.Background);
            if (room == null) continue;
            AllRooms.Add(room);
            // Two trace lines a room: kept for the log, not written to standard error (a big maze would flood it).
            DebugConsole.Trace($"dataRoom = {Describe(savedRoom)}");
            DebugConsole.Trace($"IdItems = {string.Join(", ", savedRoom.IdItems)}");

            foreach (var idItem in savedRoom.IdItems)
            {
                var item = BoxControllers.GetController<ItemsController>()?.CreateItemById(idItem);
                if (item != null) room.AddItemInRoom(item);
                else DebugConsole.LogError($"<color=red>Не получилось создать item с id {idItem} в загружаемой комнате!</color>");
            }

            // Only the first room marked for the player holds the player; a second mark is a fault of the save.
            var isPlayerRoom = savedRoom.PlayerInRoom && CurrentRoom == null;
            if (savedRoom.Enemies.Count > 0 && savedRoom.Enemies[0].Health <= 0)
            {
                // A dead enemy cannot fight again: its room is a cleared room.
                LogManager.LogError($"The enemy {savedRoom.Enemies[0].Id} in room {savedRoom.Id} at ({savedRoom.PosX}, {savedRoom.PosY}) was saved without health; the room is resumed as cleared.");
            }
            else if (savedRoom.Enemies.Count > 0)
            {
                var enemy = Enemies()?.LoadEnemy(savedRoom.Enemies[0], room, isPlayerRoom);
                if (enemy != null) room.LoadEnemyInRoom(enemy);
                else DebugConsole.LogError($"<color=red>Не получилось создать enemy с id {savedRoom.Enemies[0].Id} в загружаемой комнате!</color>");
            }
            if (isPlayerRoom) CurrentRoom = room;
            room.Data.CanSearch = savedRoom.CanSearch;
        }
        if (marked > 1)
            LogManager.LogError($"The save marks {marked} rooms as holding the player; the player goes on in the first of them, {CurrentRoom}.");
        if (CurrentRoom == null) PlaceInStartRoom(marked);
    }

    // The save holds no room for the player (none marked, or the marked one could not be rebuilt).
    private void PlaceInStartRoom(int marked)
    {
        var why = marked == 0 ? "The save marks no room as holding the player" : "The room the save marks for the player could not be rebuilt";
        if (AllRooms.Count == 0)
        {
            LogManager.LogError($"{why} and no saved room could be rebuilt; the maze starts again from its start room.");
            creator = new CreatorRoom(dataRooms, creator.IsSpawnRandom, 0);
            CreateStartRoom();
            return;
        }
        CurrentRoom = AllRooms.FirstOrDefault(r => r.Position.PosX == 0 && r.Position.PosY == 0) ?? AllRooms[0];
        var enemies = Enemies();
        if (enemies != null && CurrentRoom.EnemiesInRoom.Count > 0) enemies.CurrentEnemy = CurrentRoom.EnemiesInRoom[0];
        LogManager.LogError($"{why}; the player goes on in the start room, {CurrentRoom}.");
    }

    private static string Describe(SaveDataRoom room) =>
        $"Id {room.Id} at ({room.PosX}, {room.PosY}), items [{string.Join(", ", room.IdItems)}], enemies [{string.Join(", ", room.Enemies.Select(e => e.Id))}], " +
        $"player {room.PlayerInRoom}, can search {room.CanSearch}";

    private static EnemiesController? Enemies() => BoxControllers.GetController<EnemiesController>();
}
