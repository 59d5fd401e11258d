/*
 * Numbers the races; DataCharacter sets one when built and keeps it.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeRaceCharacter
{
    None = 0,
    Humanoid = 1,
    Insect = 2,
}
