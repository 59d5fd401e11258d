using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Map;

/// <summary>
/// One room tile of the map: the room's name, a door button on each side, and the places where
/// the player's and an enemy's figures stand while the map is open.
/// </summary>
public class RoomMapElement : Image
{
    public DoorButton[] doorButtons = Array.Empty<DoorButton>();
    public Label nameText = null!;
    public Node playerPosition = null!;
    public Node enemyPosition = null!;
    /// <summary>The rim that marks the player's room.</summary>
    public Node currentFrame = null!;

    public RoomMapElement() : this(null) { }
    public RoomMapElement(string? name) : base(name) { }

    public Room MyRoom { get; private set; } = null!;

    /// <summary>The figure standing on the player's place of this tile, if any.</summary>
    public Character? PlayerShown { get; private set; }
    /// <summary>The figure standing on the enemy's place of this tile, if any.</summary>
    public Character? EnemyShown { get; private set; }

    public void SetData(Room room, bool isCurrentRoom)
    {
        room.UpdateStatesDoors();
        MyRoom = room;
        nameText.Text = room.Data.Name;
        currentFrame.SetActive(isCurrentRoom);
        foreach (var door in room.Doors)
            doorButtons.FirstOrDefault(b => b.GetDirection == door.Direction)?.SetData(isCurrentRoom, door.StateDoor);

        playerPosition.SetActive(false);
        enemyPosition.SetActive(false);
        PlayerShown = room.PlayerInRoom;
        EnemyShown = room.EnemiesInRoom.FirstOrDefault();
        if (PlayerShown != null) ShowOn(PlayerShown, playerPosition);
        if (EnemyShown != null) ShowOn(EnemyShown, enemyPosition);
    }

    /// <summary>Keeps the figures on their places while the map moves and changes size.</summary>
    public void KeepFiguresInPlace()
    {
        if (PlayerShown != null) PlayerShown.View.Position = playerPosition.Position;
        if (EnemyShown != null) EnemyShown.View.Position = enemyPosition.Position;
    }

    // The figure stands on its place at the size of the place at full map size, and at the map's
    // present size when the map opens at half size.
    private static void ShowOn(Character character, Node place)
    {
        var figure = character.View;
        if (figure.Size.X > 0 && figure.Size.Y > 0)
            figure.sizeInMap = MathF.Min(place.Size.X / figure.Size.X, place.Size.Y / figure.Size.Y);
        figure.ShowInMap(place);
        figure.LocalScale = new Vector2(figure.sizeInMap * place.LossyScale.X);
        place.SetActive(true);
    }

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        var t = (RoomMapElement)template;
        doorButtons = t.doorButtons.Select(b => CloneOf(b)!).ToArray();
        nameText = CloneOf(t.nameText)!;
        playerPosition = CloneOf(t.playerPosition)!;
        enemyPosition = CloneOf(t.enemyPosition)!;
        currentFrame = CloneOf(t.currentFrame)!;
    }
}
