using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>One room action offered to the player: its kind and the look of its button.</summary>
public class DataAction
{
    public DataAction(TypePlayerAction type, Sprite? background, Sprite? icon, string text)
    {
        Type = type;
        Background = background;
        Icon = icon;
        Text = text;
    }

    public TypePlayerAction Type { get; }
    public Sprite? Background { get; }
    public Sprite? Icon { get; }
    public string Text { get; }
}
