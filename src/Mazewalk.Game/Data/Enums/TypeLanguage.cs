/*
 * Numbers the two languages; an unset value reads as RU.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeLanguage
{
    RU = 0,
    EN = 1,
}
