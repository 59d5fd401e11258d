using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Components;

/// <summary>One icon of a character's gender, race or class.</summary>
public class ParameterCharacterUI : Node
{
    public Image iconImage = null!;

    public ParameterCharacterUI() : this(null) { }
    public ParameterCharacterUI(string? name) : base(name) { }

    public void SetIcon(Sprite? sprite) => iconImage.Sprite = sprite;
}
