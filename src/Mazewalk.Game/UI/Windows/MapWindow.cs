using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Map;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The map of every room made so far, one tile per room at its place on the grid, centred on the
/// player's room, whose doors lead on. The figures stand in their rooms; the size button switches
/// between full and half size.
/// </summary>
public class MapWindow : Window
{
    /// <summary>The gap between the centres of neighbouring tiles, beyond half a tile.</summary>
    public const float SpaceBetweenRooms = 220f;
    public const float TimeScale = 0.3f;
    public const float HalfScale = 0.5f;

    /// <summary>The tile copied for each room; its width sets the spacing of the grid.</summary>
    public RoomMapElement roomTemplate = null!;
    /// <summary>The parent of all tiles, moved and scaled as a whole.</summary>
    public Node content = null!;
    public ButtonMy scaleButton = null!;
    /// <summary>Turns the size button's plus into a minus while a press makes the map smaller.</summary>
    public Node? zoomOutMark;

    private List<RoomMapElement> roomsMap = new();
    private List<Room> allRooms = new();
    // Rooms whose tiles are not built yet: a tile is made when its place first comes onto the canvas.
    private readonly List<Room> roomsNotBuilt = new();
    private RoomMapElement? currentTile;
    private (Vector2 Position, Vector2 Scale)? lastContentPlace;
    private Vector2 contentPos;
    private Vector2 contentScalePos;
    private float widthRoom;
    private float offsetRoom;
    private bool maxScale = true;
    private bool isScaleNow;

    public bool IsShown => background?.ActiveSelf ?? false;
    public bool IsMaxScale => maxScale;
    public float GetOffsetRoom => offsetRoom;
    public Vector2 GetContentPos => contentPos;
    public Vector2 GetContentScalePos => contentScalePos;
    /// <summary>The tiles built on the open map, the player's room first: those whose places have been on the canvas.</summary>
    public IReadOnlyList<RoomMapElement> GetRoomsMap => roomsMap;

    public override void AfterInitialize() => background?.SetActive(false);

    public override void OnStart() => scaleButton.Click += ChangeScaleContent;

    public override void Show()
    {
        if (IsShown) DestroyTiles();
        background?.SetActive(true);
        widthRoom = roomTemplate.Size.X;
        offsetRoom = widthRoom * 0.5f + SpaceBetweenRooms;

        roomsMap = new List<RoomMapElement>();
        var rooms = BoxControllers.GetController<RoomsController>();
        allRooms = new List<Room>(rooms?.AllRooms ?? new List<Room>());
        var current = rooms?.CurrentRoom;

        currentTile = null;
        if (current != null)
        {
            currentTile = CreateTile(current, true);
            allRooms.Remove(current);
        }
        roomsNotBuilt.Clear();
        roomsNotBuilt.AddRange(allRooms);

        contentPos = currentTile == null ? Vector2.Zero : -currentTile.LocalPosition;
        contentScalePos = contentPos * HalfScale;
        // Whatever size the map was left at, the player's room opens in the centre.
        content.LocalPosition = maxScale ? contentPos : contentScalePos;
        zoomOutMark?.SetActive(maxScale);
        ShowTilesInView();
        EndShow.Invoke();
    }

    public override void Hide()
    {
        // Only an open map has figures to give back; hiding a closed one changes nothing.
        if (!IsShown) return;
        foreach (var enemy in Enemies) enemy.HideCharacterFromMap();
        var player = Player;
        if (player != null)
        {
            player.ShowInPanel();
            player.Data.Room?.EnemiesInRoom.FirstOrDefault()?.ShowInPanel();
        }
        background?.SetActive(false);
        DestroyTiles();
    }

    /// <summary>The player picked an open door of the room: the actions of the room go, the player goes through.</summary>
    public void SelectDoor(DoorButton button)
    {
        UIManager.HideWindow<ActionsPlayerWindow>();
        BoxControllers.GetController<GameController>()?.PlayerGoToNextRoom(button.GetDirection);
    }

    /// <summary>The size button: full size and half size in turn; a press during a change is ignored.</summary>
    public void ChangeScaleContent()
    {
        if (isScaleNow) return;
        isScaleNow = true;
        var (size, position) = maxScale ? (HalfScale, contentScalePos) : (1f, contentPos);
        maxScale = !maxScale;
        zoomOutMark?.SetActive(maxScale);
        content.DoScale(size, TimeScale).OnComplete(() => isScaleNow = false);
        content.DoLocalMove(position, TimeScale);
        Player?.ChangeScaleCharacterOnMap(maxScale);
        foreach (var tile in roomsMap) tile.EnemyShown?.ChangeScaleCharacterOnMap(maxScale);
    }

    /// <summary>Tiles that come onto the canvas while the map moves and changes size are built and drawn.</summary>
    public override void Update(float dt)
    {
        if (!IsShown) return;
        ShowTilesInView();
    }

    /// <summary>Whether the room's tile has been built (its place has been on the canvas since the map opened).</summary>
    public bool HasTile(Room room) => roomsMap.Any(t => t.MyRoom == room);

    // Builds the tiles whose places have come onto the canvas and leaves undrawn the built ones
    // that are off it, so a big maze costs what its visible part costs. Nothing is done while the
    // map stands still.
    private void ShowTilesInView()
    {
        var place = (content.Position, content.LossyScale);
        if (lastContentPlace == place) return;
        lastContentPlace = place;
        var built = false;
        for (var i = roomsNotBuilt.Count - 1; i >= 0; i--)
        {
            var room = roomsNotBuilt[i];
            if (!OnCanvas(CellPlace(room))) continue;
            roomsNotBuilt.RemoveAt(i);
            CreateTile(room, false);
            built = true;
        }
        foreach (var tile in roomsMap) tile.Hidden = tile != currentTile && !OnCanvas(tile.LocalPosition);
        if (built) currentTile?.SetAsLastSibling();
    }

    private Vector2 CellPlace(Room room) => new(room.Position.PosX * offsetRoom, room.Position.PosY * offsetRoom);

    // Whether a tile at this place under the content overlaps the canvas.
    private bool OnCanvas(Vector2 localPlace)
    {
        var centre = content.TransformPoint(localPlace);
        var scale = content.LossyScale;
        var half = new Vector2(MathF.Abs(scale.X) * widthRoom, MathF.Abs(scale.Y) * roomTemplate.Size.Y) * 0.5f;
        return centre.X + half.X >= -Engine.Hosting.GameHost.CanvasWidth / 2 && centre.X - half.X <= Engine.Hosting.GameHost.CanvasWidth / 2
            && centre.Y + half.Y >= -Engine.Hosting.GameHost.CanvasHeight / 2 && centre.Y - half.Y <= Engine.Hosting.GameHost.CanvasHeight / 2;
    }

    private RoomMapElement CreateTile(Room room, bool isCurrentRoom)
    {
        var tile = roomTemplate.Clone<RoomMapElement>(content);
        tile.SetActive(true);
        tile.LocalPosition = CellPlace(room);
        tile.SetData(room, isCurrentRoom);
        roomsMap.Add(tile);
        return tile;
    }

    private void DestroyTiles()
    {
        foreach (var tile in roomsMap) tile.Destroy();
        roomsMap.Clear();
        roomsNotBuilt.Clear();
        currentTile = null;
        lastContentPlace = null;
    }

    private static Player? Player => BoxControllers.GetController<PlayersController>()?.CurrentPlayer;

    private static IEnumerable<Enemy> Enemies =>
        BoxControllers.GetController<EnemiesController>()?.AllEnemies.ToArray() ?? Array.Empty<Enemy>();
}
