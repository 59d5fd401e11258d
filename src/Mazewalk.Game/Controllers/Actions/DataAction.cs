using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>One room action offered to the player: its kind and the look of its button.</summary>
public class DataAction
{
    public DataAction(TypePlayerAction type, Sprite? background, Sprite? icon, TableText text)
    {
        Type = type;
        Background = background;
        Icon = icon;
        this.text = text;
    }

    public TypePlayerAction Type { get; }
    public Sprite? Background { get; }
    public Sprite? Icon { get; }
    /// <summary>The caption, in the language now in force.</summary>
    public string Text => text.Text;
    private readonly TableText text;
}
