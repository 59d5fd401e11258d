using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Builders;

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
    // A plate grown for a larger text keeps its bottom edge clear of the quest row under it.
    private Vector2 ShownPosition => HiddenPosition - new Vector2(0, OFFSET_ANIMATION);
    private Vector2 HiddenPosition => hiddenPosition + grown;

    private Vector2 grown;
    private float fittedScale = float.NaN;
    private Vector2 builtPlate, builtText, builtInner, builtInfoAt;
    private Node? inner, info;

    public override void AfterInitialize()
    {
        hiddenPosition = substrate.LocalPosition;
        substrate.SetActive(false);
    }

    public override void Update(float dt)
    {
        if (Label.TextScale != fittedScale) FitToTextSize(Label.TextScale);
    }

    // At a larger text size the longest names need two lines, and the screen's top holds no two lines
    // across its whole width: the plate stands in the top left corner, two lines tall down to just above
    // the enemy's panel, and its info button moves to the corner's right, over the quest row laid
    // beside it (`UiButtonsWindow.LargeTextLayout`). At the built size everything stays where it was built.
    private void FitToTextSize(float scale)
    {
        if (float.IsNaN(fittedScale))
        {
            inner = roomNameText.Parent;
            info = substrate.FindInDescendants<ButtonInfo>();
            (builtPlate, builtText, builtInner, builtInfoAt) = (substrate.Size, roomNameText.Size, inner?.Size ?? default, info?.LocalPosition ?? default);
            builtLineSpacing = roomNameText.LineSpacing;
        }
        fittedScale = scale;
        var wasShown = substrate.LocalPosition == ShownPosition;
        var wasHidden = substrate.LocalPosition == HiddenPosition;
        var large = scale > 1f;
        var plate = large ? CornerPlate.Size : builtPlate;
        substrate.Size = plate;
        if (inner != null) inner.Size = builtInner + plate - builtPlate;
        roomNameText.Size = large ? plate - CornerTextRim : builtText;
        // Two lines of a heading read as one name when set close.
        roomNameText.LineSpacing = large ? 1f : builtLineSpacing;
        if (info != null) info.LocalPosition = large ? UiButtonsWindow.LargeTextLayout.RoomInfo - CornerPlate.Center : builtInfoAt;
        grown = large ? CornerPlate.Center - RoomNameWindowBuilder.PlateShown : Vector2.Zero;
        if (wasShown) substrate.LocalPosition = ShownPosition;
        else if (wasHidden) substrate.LocalPosition = HiddenPosition;
    }

    /// <summary>The plate in the top left corner at a larger text size, from the screen's top to just above the enemy's panel.</summary>
    private static readonly (Vector2 Center, Vector2 Size) CornerPlate = (new Vector2(-226, 820), new Vector2(612, 272));
    private static readonly Vector2 CornerTextRim = new(40, 28);
    private float builtLineSpacing;

    public override void Show()
    {
        var current = BoxControllers.GetController<RoomsController>()?.CurrentRoom;
        if (current == null || current == prevViewRoom) return;
        prevViewRoom = current;
        // Slides are to fixed places, so a new room entered while the plate moves cannot push it astray.
        Tweens.KillTarget(substrate);
        if (substrate.ActiveSelf) SlideOut(substrate, HiddenPosition, TimeAnimation, () => ShowName(current));
        else
        {
            substrate.LocalPosition = HiddenPosition;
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
