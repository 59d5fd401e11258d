using Mazewalk.Engine.Core;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Components;

/// <summary>
/// Keeps a window's choice from being made before the player has seen it: a clear cover over the
/// window, the last part of it drawn, that swallows every tap and hides the window's buttons from the
/// keys (a key presses only a button a tap at its centre would reach). <see cref="Close"/> puts it up
/// when the window begins to show; it goes once the window's entrance has ended
/// (<see cref="EntranceEnded"/>) and no key but Shift is held down, so a key still held from the
/// fight must be let go first. Presses are events, not states: one made while the cover stood is
/// gone, it never lands once the cover has gone.
/// </summary>
public sealed class ChoiceGate : Image
{
    private bool entered;

    public ChoiceGate() : base("ChoiceGate")
    {
        // Past the canvas too: cards wait off to the sides, where a click in a wide window's margin lands.
        Size = UiTheme.Canvas * 3;
        Color = Color.Clear;
        SetActive(false);
    }

    public bool IsOpen => !ActiveSelf;

    public void Close()
    {
        entered = false;
        SetActive(true);
    }

    public void EntranceEnded() => entered = true;

    public override void Update(float dt)
    {
        if (entered && !KeyboardController.IsAnyKeyHeld) SetActive(false);
    }
}
