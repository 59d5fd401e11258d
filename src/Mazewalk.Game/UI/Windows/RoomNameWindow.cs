using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Buttons;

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

    // A larger text size makes the plate one line of that size tall, growing upwards towards the screen's
    // top, and wider, leftwards once its right end with the info button reaches the screen's edge.
    private void FitToTextSize(float scale)
    {
        if (float.IsNaN(fittedScale))
        {
            inner = roomNameText.Parent;
            info = substrate.FindInDescendants<ButtonInfo>();
            (builtPlate, builtText, builtInner, builtInfoAt) = (substrate.Size, roomNameText.Size, inner?.Size ?? default, info?.LocalPosition ?? default);
        }
        fittedScale = scale;
        var wasShown = substrate.LocalPosition == ShownPosition;
        var wasHidden = substrate.LocalPosition == HiddenPosition;
        var larger = Math.Max(0f, scale - 1f);
        var text = new Vector2(Math.Min(builtText.X + larger * Widening, MaxTextWidth),
            Math.Max(builtText.Y, MathF.Ceiling(roomNameText.FontSize * scale * roomNameText.LineSpacing)));
        var growth = text - builtText;
        roomNameText.Size = text;
        substrate.Size = builtPlate + growth;
        if (inner != null) inner.Size = builtInner + growth;
        var shift = Math.Min(0f, PlateRightEnd - (builtPlate.X + growth.X) / 2);
        if (info != null) info.LocalPosition = builtInfoAt + new Vector2(growth.X / 2, 0);
        grown = new Vector2(shift, growth.Y / 2);
        if (wasShown) substrate.LocalPosition = ShownPosition;
        else if (wasHidden) substrate.LocalPosition = HiddenPosition;
    }

    /// <summary>How much wider the name grows from 100 to 200 % text size, and the most it takes.</summary>
    private const float Widening = 320f;
    private const float MaxTextWidth = 920f;
    /// <summary>The farthest right the plate reaches, leaving the info button room inside the screen.</summary>
    private const float PlateRightEnd = 430f;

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
