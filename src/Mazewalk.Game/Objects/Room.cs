using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Objects;

/// <summary>One room of the maze: its cell, four doors, and who and what is in it.</summary>
public class Room
{
    /// <param name="background">The picture the room was shown with before (a resumed room); the record's when empty.</param>
    public Room(SCRO_Room data, DataPosition cell, string background = "")
    {
        Id = data.Id;
        BackgroundName = data.BackgroundSprite;
        if (background.Length > 0 && background != data.BackgroundSprite)
        {
            if (Sprites.Get(background) != null) BackgroundName = background;
            else DebugConsole.LogError($"<color=red>The picture {background} of room {data.Id} at {cell} is not in the content; the room shows {data.BackgroundSprite}</color>");
        }
        BackgroundSprite = Sprites.Get(BackgroundName);
        BalancePower = data.BalancePower;
        Data = new DataRoom(data);
        Doors = new[]
        {
            new Door(DataDirection.Up), new Door(DataDirection.Right),
            new Door(DataDirection.Down), new Door(DataDirection.Left),
        };
        Position = cell;
    }

    public int Id { get; }
    /// <summary>The name of the room's picture: part of the room, kept in the save.</summary>
    public string BackgroundName { get; }
    public Sprite? BackgroundSprite { get; }
    public int BalancePower { get; }
    public DataRoom Data { get; }
    /// <summary>Indexed by direction: Up, Right, Down, Left.</summary>
    public Door[] Doors { get; }
    public DataPosition Position { get; }
    /// <summary>The first one is the room's enemy.</summary>
    public List<Enemy> EnemiesInRoom { get; } = new();
    public Player? PlayerInRoom { get; private set; }
    public List<Item> ItemsInRoom { get; private set; } = new();

    public void EnemyGoToRoom(Enemy enemy)
    {
        EnemiesInRoom.Add(enemy);
        UpdateStatesDoors();
    }

    public void LoadEnemyInRoom(Enemy enemy) => EnemyGoToRoom(enemy);

    public void EnemyOutInRoom(Enemy enemy)
    {
        EnemiesInRoom.Remove(enemy);
        UpdateStatesDoors();
    }

    public void PlayerGoToRoom(Player player)
    {
        PlayerInRoom = player;
        UpdateStatesDoors();
    }

    public void LoadPlayerInRoom(Player player) => PlayerGoToRoom(player);

    public void PlayerOutInRoom()
    {
        PlayerInRoom = null;
        UpdateStatesDoors();
    }

    /// <summary>A room can be searched while allowed and not yet searched, or while something lies in it.</summary>
    public bool CheckCanSearchRoom() => Data.CanSearch && (!Data.AlreadySearch || ItemsInRoom.Count > 0);

    public void SearchRoom() => Data.CanSearch = false;

    public void AddItemInRoom(Item item) => ItemsInRoom.Add(item);

    public void AddItemsInRoom(IEnumerable<Item> items) => ItemsInRoom.AddRange(items);

    /// <summary>Gives the room a new empty list; a list taken before keeps its items.</summary>
    public void RemoveAllItems() => ItemsInRoom = new List<Item>();

    /// <summary>
    /// With an enemy inside, only the doors towards rooms that already exist stay open: the player
    /// may flee back but cannot open up new cells. Without an enemy every door is open.
    /// </summary>
    public void UpdateStatesDoors()
    {
        if (EnemiesInRoom.Count == 0)
        {
            foreach (var door in Doors) door.SetState = StateDoor.Open;
            return;
        }
        foreach (var door in Doors) door.SetState = StateDoor.Block;
        var rooms = BoxControllers.GetController<RoomsController>();
        if (rooms == null) return;
        foreach (var direction in rooms.GetDirectionsBesideRoomWithEnemy(this))
            Doors[(int)direction].SetState = StateDoor.Open;
    }

    public override string ToString() => $"Room {Id} at {Position}";
}
