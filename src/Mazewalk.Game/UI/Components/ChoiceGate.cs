using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Keyboard;

namespace Mazewalk.Game.UI.Components;

/// <summary>
/// Keeps a window's choice from being made before the player has seen it. From <see cref="Close"/>,
/// when the window begins to show, the buttons under <see cref="choices"/> take no tap and no key;
/// they open once the window's entrance has ended (<see cref="EntranceEnded"/>) and no key but Shift is
/// held down, so a key still held from the fight must be let go first. Presses are events, not
/// states: one made while the gate was closed is gone, it never lands when the gate opens.
/// </summary>
public sealed class ChoiceGate : Node
{
    public CanvasGroup choices = null!;
    private bool entered;

    public ChoiceGate() : base("ChoiceGate") { }

    public bool IsOpen => choices.Interactable;

    public void Close()
    {
        entered = false;
        choices.Interactable = false;
    }

    public void EntranceEnded() => entered = true;

    public override void Update(float dt)
    {
        if (entered && !choices.Interactable && !KeyboardController.IsAnyKeyHeld) choices.Interactable = true;
    }
}
