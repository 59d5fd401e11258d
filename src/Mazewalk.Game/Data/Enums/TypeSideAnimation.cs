/*
 * Numbers four sides in a different order from DataDirection, so a cast between them mismatches.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeSideAnimation
{
    Front = 0,
    Left = 1,
    Right = 2,
    Back = 3,
}
