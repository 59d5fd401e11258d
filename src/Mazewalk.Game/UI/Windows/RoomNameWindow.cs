using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The plate with the name of the room just entered. It slides down from above the screen; in a
/// new room it slides up, takes the new name and comes down again. Once shown it stays.
/// </summary>
public class RoomNameWindow : Window
{
    public const float OFFSET_ANIMATION = 330f;
    public const float TimeAnimation = 0.5f;

    /// <summary>The plate, placed where it waits: the distance of the slide above where it is read.</summary>
    public Node substrate = null!;
    public Label roomNameText = null!;
    private Room? prevViewRoom;
    private Vector2 hiddenPosition;

    public Room? GetPrevViewRoom => prevViewRoom;
    private Vector2 ShownPosition => hiddenPosition - new Vector2(0, OFFSET_ANIMATION);

    public override void AfterInitialize()
    {
        hiddenPosition = substrate.LocalPosition;
        substrate.SetActive(false);
    }

    public override void Show()
    {
        var current = BoxControllers.GetController<RoomsController>()?.CurrentRoom;
        if (current == null || current == prevViewRoom) return;
        prevViewRoom = current;
        // Slides are to fixed places, so a new room entered while the plate moves cannot push it astray.
        Tweens.KillTarget(substrate);
        if (substrate.ActiveSelf) SlideOut(substrate, hiddenPosition, TimeAnimation, () => ShowName(current));
        else
        {
            substrate.LocalPosition = hiddenPosition;
            substrate.SetActive(true);
            ShowName(current);
        }
    }

    private void ShowName(Room room)
    {
        roomNameText.ShowText(() => room.Data.Name);
        SlideIn(substrate, ShownPosition, TimeAnimation).OnComplete(EndShow.Invoke);
    }
}
