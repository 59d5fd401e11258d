/*
 * Numbers character classes; DataCharacter keeps a list, so one character can have several.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeClassCharacter
{
    None = 0,
    Fly = 1,
    Big = 2,
    Small = 3,
}
