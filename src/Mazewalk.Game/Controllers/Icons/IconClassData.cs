/*
 * Ties a character class to the picture inherited from IconData, which may be null.
 */
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

public class IconClassData : IconData
{
    public TypeClassCharacter ClassCharacter;
}
