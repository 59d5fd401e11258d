/*
 * Numbers the interface sounds; None is 0, so an unset value reads as None, unlike in TypeMusic.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeUISound
{
    None = 0,
    ButtonClick = 1,
    InfoPanel = 2,
    ButtonDo = 3,
    Steps = 4,
    ShowSkill = 5,
    ScaleSkill = 6,
}
