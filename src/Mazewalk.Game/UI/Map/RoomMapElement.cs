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
        nameText.ShowText(() => room.Data.Name);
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

    // The figure stands on its place and follows it while the map moves; a map opened at half size
    // shows it at half its map size.
    private static void ShowOn(Character character, Node place)
    {
        place.SetActive(true);
        var figure = character.View;
        figure.ShowInMap(place);
        figure.SetMapScale(place.LossyScale.X);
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
