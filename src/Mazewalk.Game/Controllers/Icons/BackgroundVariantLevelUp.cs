using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

/// <summary>The card picture of one kind of skill on the level-up screen.</summary>
public class BackgroundVariantLevelUp
{
    public Sprite? BackgroundSprite;
    public TypeSkill Type;
}
