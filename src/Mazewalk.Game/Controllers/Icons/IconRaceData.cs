/*
 * Pairs a character race with IconData's picture, which stays null until assigned.
 */
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

public class IconRaceData : IconData
{
    public TypeRaceCharacter RaceCharacter;
}
