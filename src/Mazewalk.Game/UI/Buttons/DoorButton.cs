using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>
/// One door of a room tile on the map. Its picture shows the door's state; only the doors of the
/// player's room answer a press: an open one leads through, one without a step left says so.
/// </summary>
public class DoorButton : ButtonMy
{
    public DataDirection direction;
    private Image? iconImage;
    private bool isCurrentRoom;
    private StateDoor stateDoor;

    public DoorButton() : this(null) { }
    public DoorButton(string? name) : base(name) { }

    public DataDirection GetDirection => direction;
    public StateDoor GetStateDoor => stateDoor;
    public bool IsCurrentRoom => isCurrentRoom;

    public void SetData(bool isCurrentRoom, StateDoor state)
    {
        iconImage = this;
        this.isCurrentRoom = isCurrentRoom;
        stateDoor = state;
        var picture = state switch
        {
            StateDoor.Open => isCurrentRoom ? TypeOtherSprite.Foot : TypeOtherSprite.OpenDoor,
            StateDoor.Block or StateDoor.NotHaveStep => TypeOtherSprite.BlockDoor,
            _ => (TypeOtherSprite?)null,
        };
        // A locked door keeps the picture it was made with.
        if (picture is { } type) iconImage.Sprite = BoxControllers.GetController<IconsController>()?.GetOtherIcon(type);
    }

    protected override void OtherButtonAction()
    {
        if (!isCurrentRoom) return;
        switch (stateDoor)
        {
            case StateDoor.NotHaveStep:
                UIManager.GetWindow<InfoWindow>()?.ShowInfo(Localizator.Instance?.GetTextUI("NotEnoughEnergy") ?? "NotEnoughEnergy");
                break;
            case StateDoor.Open:
                (FindInParents<MapWindow>() ?? UIManager.GetWindow<MapWindow>())?.SelectDoor(this);
                break;
        }
    }

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        direction = ((DoorButton)template).direction;
    }
}
