/*
 * Keys IconData's picture by TypeOtherSprite; an unset key reads as the enum's zero value.
 */
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

public class IconOtherData : IconData
{
    public TypeOtherSprite OtherSprite;
}
