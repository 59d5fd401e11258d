/*
 * Numbers the genders, with None as the value of an unset field.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeGender
{
    None = 0,
    Male = 1,
    Female = 2,
}
