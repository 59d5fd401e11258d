/*
 * Marks an item as Fire or, by default, as None.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeClassItem
{
    None = 0,
    Fire = 1,
}
