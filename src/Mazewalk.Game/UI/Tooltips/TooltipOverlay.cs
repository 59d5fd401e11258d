using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Tooltips;

/// <summary>
/// The pointer's tooltip: after the pointer has rested <see cref="Delay"/> seconds on something with a
/// text (<see cref="TooltipTexts"/>), a small plate with that text shows beside it, kept inside the
/// canvas; it goes as soon as the pointer moves on, presses, or what it rests on is covered.
/// </summary>
public sealed class TooltipOverlay : Node
{
    public const float Delay = 0.6f;
    public const float Width = 560f;
    public const float Height = 120f;
    public const float Gap = 40f;

    private readonly Image plate;
    private readonly Label text;

    public TooltipOverlay() : base("[TOOLTIP]")
    {
        DrawGroup = UiTheme.LayerKeyFocus;
        plate = Ui.Panel("TooltipPlate", new Vector2(Width, Height), UiTheme.PanelShade);
        plate.RaycastTarget = false;
        text = Ui.Text("TooltipText", "", UiTheme.FontSmall, new Vector2(Width - 32, Height - 16), UiTheme.Ink);
        text.RaycastTarget = false;
        plate.Add(text);
        Add(plate);
        plate.SetActive(false);
    }

    /// <summary>The text shown now, or null while no tooltip is up.</summary>
    public string? Shown => plate.ActiveSelf ? text.Text : null;

    public override void Update(float dt)
    {
        var host = GameHost.Current;
        var pointer = host?.Pointer;
        var says = pointer != null && pointer.HoverSeconds >= Delay && !pointer.BlockAll && pointer.Pressed == null
            ? TooltipTexts.For(pointer.HoveredWidget) : null;
        plate.SetActive(says != null);
        if (says == null || host == null) return;
        text.Text = says;
        var at = host.Input.PointerPosition;
        // Above the pointer where there is room, else below; never past the canvas edges.
        var y = at.Y + Gap + Height / 2 <= GameHost.CanvasHeight / 2 ? at.Y + Gap + Height / 2 : at.Y - Gap - Height / 2;
        var x = Math.Clamp(at.X, -GameHost.CanvasWidth / 2 + Width / 2, GameHost.CanvasWidth / 2 - Width / 2);
        plate.Position = new Vector2(x, y);
    }
}
