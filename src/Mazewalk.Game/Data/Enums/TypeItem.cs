/*
 * Sorts items by kind, which decides the sprite set DataItem builds.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeItem
{
    Head = 0,
    Armor = 1,
    Boots = 2,
    Weapon = 3,
    Shield = 4,
    Other = 5,
    Potion = 6,
    Any = 7,
    Food = 8,
}
