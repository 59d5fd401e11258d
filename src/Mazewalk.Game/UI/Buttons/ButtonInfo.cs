/*
 * Carries the kind of object to explain and, when ButtonMy reports a click, passes it to the info
 * window; if no such window is found, nothing opens.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Buttons;

/// <summary>Opens the info popup about its kind of object.</summary>
public class ButtonInfo : ButtonMy
{
    public TypeObjectAboutInfo typeObject;

    public ButtonInfo() : this(null) { }
    public ButtonInfo(string? name) : base(name) { }

    protected override void OtherButtonAction() => UIManager.GetWindow<InfoWindow>()?.ShowInfo(typeObject);

    protected override void CopyFrom(Node template)
    {
        base.CopyFrom(template);
        // Without this a cloned button would open the popup for the enum's default kind.
        typeObject = ((ButtonInfo)template).typeObject;
    }
}
