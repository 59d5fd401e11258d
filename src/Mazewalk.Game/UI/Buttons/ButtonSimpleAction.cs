/*
 * Carries one player action and hands it to the player's action controller on a click, after
 * ButtonMy has played the sound.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>An action button that asks the player's actions to carry out its action.</summary>
public class ButtonSimpleAction : ButtonAction
{
    public TypePlayerAction typePlayer;

    public ButtonSimpleAction() : this(null) { }
    public ButtonSimpleAction(string? name) : base(name) { }

    protected override void OtherButtonAction() =>
        BoxControllers.GetController<ActionsPlayerController>().SelectPlayerAction(typePlayer);

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        // The base copies only its own fields, so without this line a clone would ask for the
        // enum's default action.
        typePlayer = ((ButtonSimpleAction)template).typePlayer;
    }
}
