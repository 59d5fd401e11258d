/*
 * Numbers the four directions clockwise from Up; InverseDirection uses the numbers as array
 * indexes.
 */
namespace Mazewalk.Game.Data.Enums;

public enum DataDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
