using Mazewalk.Engine.Core;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

/// <summary>The pictures and the energy colour of one kind of skill.</summary>
public class IconSkill
{
    public TypeSkill Type;
    public Sprite? BackgroundSprite;
    public Sprite? IconSprite;
    public Sprite? BigIconSprite;
    public Color ColorEnerdySubstrate;
}
