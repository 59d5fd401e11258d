using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Info;

/// <summary>One perk value on an item card: the perk's icon and its signed value.</summary>
public class PartBlockInfoEffect : Node
{
    public Image perkImage = null!;
    public Label valuePerkText = null!;

    public PartBlockInfoEffect() : this(null) { }
    public PartBlockInfoEffect(string? name) : base(name) { }

    /// <summary>"+3" for a gain, "-2" for a loss, "0" for nothing.</summary>
    public static string FormatValue(int value) => value > 0 ? "+" + value : value.ToString();

    public void SetData(Sprite? sprite, int value)
    {
        perkImage.Sprite = sprite;
        valuePerkText.Text = FormatValue(value);
    }
}
