/*
 * Declares one callback without arguments or result, so an implementer learns nothing about the
 * click from it.
 */
namespace Mazewalk.Game.Main.Interfaces;

public interface IListenClick
{
    void AfterClick();
}
