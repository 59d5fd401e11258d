using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Keyboard;

/// <summary>
/// Drawn over everything: a gold frame around the button Enter would press, and the key that
/// presses each numbered button (skill cards, level-up cards) in the button's bottom left corner, or
/// at its <see cref="KeyHintPlace"/> where that corner holds text. The keys are the player's own;
/// while the pad is in use the plates name its buttons, and the framed button carries the pad's
/// button that presses it.
/// </summary>
public sealed class KeyFocusFrame : Node
{
    public const float Thickness = 8f;
    public const float HintSize = 48f;
    /// <summary>How far the digit plate sits inside the card's bottom left corner, clear of its icon and texts.</summary>
    public const float HintInset = 10f;
    /// <summary>
    /// Matches the nine digit keys of KeyboardController; plate i stands for entry i of
    /// NumberedButtons.
    /// </summary>
    private const int MaxHints = 9;

    private readonly KeyboardController keys;
    private readonly Image[] sides = new Image[4];
    private readonly List<Label> hints = new();
    private readonly List<Button> numbered = new();
    private readonly Label padHint;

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
        padHint = Ui.Text("PadHint", "", UiTheme.FontSmall, new Vector2(HintSize, HintSize), UiTheme.Night);
        padHint.Align = TextAlign.Center;
        var padPlate = Ui.Panel("PadHintPlate", new Vector2(HintSize, HintSize), UiTheme.Gold.WithAlpha(0.9f));
        padPlate.RaycastTarget = false;
        padPlate.Add(padHint);
        Add(padPlate);
    }

    // What the frame and the digits were placed for: while no tap could reach anything new, the
    // focus stays and the pointer stays as free, they are where they should be.
    private int placedAtHitChanges = -1;
    private Button? placedForChoice;
    private bool placedWhileBlocked;
    private bool placedForPad;
    private int placedForBindings = -1;

    public override void Update(float dt)
    {
        var tree = Tree!;
        var blocked = GameHost.Current?.Pointer.BlockAll ?? false;
        if (tree.HitChanges == placedAtHitChanges && ReferenceEquals(keys.FocusChoice, placedForChoice) && blocked == placedWhileBlocked
            && keys.IsPadInUse == placedForPad && KeyBindings.Version == placedForBindings) return;
        PlaceNow();
        // Read after placing: switching the frame's own pieces on or off counts as a change of the tree.
        placedAtHitChanges = tree.HitChanges;
        placedForChoice = keys.FocusChoice;
        placedWhileBlocked = blocked;
        placedForPad = keys.IsPadInUse;
        placedForBindings = KeyBindings.Version;
    }

    /// <summary>Puts the frame and the digits where the buttons are now, whatever changed.</summary>
    internal void PlaceNow()
    {
        // The checks below read the tree's kept drawing order: it is walked again only when the tree changed.
        var target = keys.Focused;
        var pad = keys.IsPadInUse;
        foreach (var side in sides) side.SetActive(target != null);
        var padPress = target != null && pad ? KeyNames.HintOf(GameAction.Confirm, pad: true) : "";
        padHint.Parent!.SetActive(padPress.Length > 0);
        if (target != null)
        {
            var r = target.WorldRect;
            Place(sides[0], new Vector2(r.Center.X, r.Top + Thickness / 2), new Vector2(r.Width + 2 * Thickness, Thickness));
            Place(sides[1], new Vector2(r.Center.X, r.Bottom - Thickness / 2), new Vector2(r.Width + 2 * Thickness, Thickness));
            Place(sides[2], new Vector2(r.Left - Thickness / 2, r.Center.Y), new Vector2(Thickness, r.Height));
            Place(sides[3], new Vector2(r.Right + Thickness / 2, r.Center.Y), new Vector2(Thickness, r.Height));
            if (padPress.Length > 0) PlateAt(padHint, padPress, HintPlaceOf(target), r);
        }

        KeyboardController.NumberedButtons(numbered);
        Span<bool> pressable = stackalloc bool[MaxHints];
        pressable = pressable[..Math.Min(numbered.Count, MaxHints)];
        KeyboardController.ArePressable(numbered, pressable);
        for (var i = 0; i < hints.Count; i++)
        {
            var plate = hints[i].Parent!;
            var key = i < pressable.Length && pressable[i] ? KeyNames.HintOf(GameAction.Skill1 + i, pad) : "";
            // The framed card already shows the pad's button that presses it.
            var shown = key.Length > 0 && !(pad && ReferenceEquals(numbered[i], target));
            plate.SetActive(shown);
            if (shown) PlateAt(hints[i], key, HintPlaceOf(numbered[i]), numbered[i].WorldRect);
        }
    }

    // A plate wide enough for its key's name, at the button's hint place or its bottom left corner.
    private static void PlateAt(Label hint, string key, KeyHintPlace? place, Rect button)
    {
        if (hint.Text != key) hint.Text = key;
        var size = new Vector2(HintSize + Math.Max(0, key.Length - 2) * HintSize * 0.4f, HintSize);
        hint.Size = size;
        var at = place != null
            ? place.WorldRect.Center
            : new Vector2(button.Left + HintInset + size.X / 2, button.Bottom + HintInset + HintSize / 2);
        Place(hint.Parent!, at, size);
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
