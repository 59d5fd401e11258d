using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers;

/// <summary>The pictures of one kind of room action: its button's background and its icon, by name.</summary>
public class IconPlayerAction
{
    public IconPlayerAction(TypePlayerAction type, string backgroundSprite, string iconSprite)
    {
        Type = type;
        BackgroundSprite = backgroundSprite;
        IconSprite = iconSprite;
    }

    public TypePlayerAction Type { get; }
    public string BackgroundSprite { get; }
    public string IconSprite { get; }
}
