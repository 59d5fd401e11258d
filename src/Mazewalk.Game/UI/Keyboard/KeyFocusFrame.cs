using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// Drawn over everything: a gold frame around the button Enter would press, and the digit that
/// presses each numbered button (skill cards, level-up cards) in the button's bottom left corner, or
/// at its <see cref="KeyHintPlace"/> where that corner holds text.
/// </summary>
public sealed class KeyFocusFrame : Node
{
    public const float Thickness = 8f;
    public const float HintSize = 48f;
    /// <summary>How far the digit plate sits inside the card's bottom left corner, clear of its icon and texts.</summary>
    public const float HintInset = 10f;
    private const int MaxHints = 9;

    private readonly KeyboardController keys;
    private readonly Image[] sides = new Image[4];
    private readonly List<Label> hints = new();
    private readonly List<Button> numbered = new();

    public KeyFocusFrame(KeyboardController keys) : base("[KEY FOCUS]")
    {
        this.keys = keys;
        DrawGroup = UiTheme.LayerKeyFocus;
        for (var i = 0; i < sides.Length; i++)
        {
            sides[i] = Ui.Panel("FocusSide" + i, Vector2.One, UiTheme.Gold);
            sides[i].RaycastTarget = false;
            Add(sides[i]);
        }
        for (var i = 0; i < MaxHints; i++)
        {
            var hint = Ui.Text("KeyHint" + (i + 1), (i + 1).ToString(), UiTheme.FontSmall, new Vector2(HintSize, HintSize), UiTheme.Night);
            hint.Align = TextAlign.Center;
            var plate = Ui.Panel("KeyHintPlate" + (i + 1), new Vector2(HintSize, HintSize), UiTheme.Gold.WithAlpha(0.9f));
            plate.RaycastTarget = false;
            plate.Add(hint);
            Add(plate);
            hints.Add(hint);
        }
    }

    // What the frame and the digits were placed for: while no tap could reach anything new, the
    // focus stays and the pointer stays as free, they are where they should be.
    private int placedAtHitChanges = -1;
    private Button? placedForChoice;
    private bool placedWhileBlocked;

    public override void Update(float dt)
    {
        var tree = Tree!;
        var blocked = GameHost.Current?.Pointer.BlockAll ?? false;
        if (tree.HitChanges == placedAtHitChanges && ReferenceEquals(keys.FocusChoice, placedForChoice) && blocked == placedWhileBlocked) return;
        PlaceNow();
        // Read after placing: switching the frame's own pieces on or off counts as a change of the tree.
        placedAtHitChanges = tree.HitChanges;
        placedForChoice = keys.FocusChoice;
        placedWhileBlocked = blocked;
    }

    /// <summary>Puts the frame and the digits where the buttons are now, whatever changed.</summary>
    internal void PlaceNow()
    {
        // The checks below read the tree's kept drawing order: it is walked again only when the tree changed.
        var target = keys.Focused;
        foreach (var side in sides) side.SetActive(target != null);
        if (target != null)
        {
            var r = target.WorldRect;
            Place(sides[0], new Vector2(r.Center.X, r.Top + Thickness / 2), new Vector2(r.Width + 2 * Thickness, Thickness));
            Place(sides[1], new Vector2(r.Center.X, r.Bottom - Thickness / 2), new Vector2(r.Width + 2 * Thickness, Thickness));
            Place(sides[2], new Vector2(r.Left - Thickness / 2, r.Center.Y), new Vector2(Thickness, r.Height));
            Place(sides[3], new Vector2(r.Right + Thickness / 2, r.Center.Y), new Vector2(Thickness, r.Height));
        }

        KeyboardController.NumberedButtons(numbered);
        Span<bool> pressable = stackalloc bool[MaxHints];
        pressable = pressable[..Math.Min(numbered.Count, MaxHints)];
        KeyboardController.ArePressable(numbered, pressable);
        for (var i = 0; i < hints.Count; i++)
        {
            var plate = hints[i].Parent!;
            var shown = i < pressable.Length && pressable[i];
            plate.SetActive(shown);
            if (!shown) continue;
            var r = numbered[i].WorldRect;
            var at = HintPlaceOf(numbered[i]) is { } place
                ? place.WorldRect.Center
                : new Vector2(r.Left + HintInset + HintSize / 2, r.Bottom + HintInset + HintSize / 2);
            Place(plate, at, new Vector2(HintSize, HintSize));
        }
    }

    // A child of the button's own; looked up without an enumerator, as the frame is placed while cards pulse.
    private static KeyHintPlace? HintPlaceOf(Button button)
    {
        var children = button.Children;
        for (var c = 0; c < children.Count; c++)
            if (children[c] is KeyHintPlace place) return place;
        return null;
    }

    private static void Place(Node node, Vector2 centre, Vector2 size)
    {
        node.Size = size;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.Position = centre;
    }
}
