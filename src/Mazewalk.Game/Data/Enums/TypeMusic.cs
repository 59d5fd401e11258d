/*
 * Numbers the music choices; None is 3, so an unset value reads as Simple.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypeMusic
{
    Simple = 0,
    Fight = 1,
    MainMenu = 2,
    None = 3,
}
