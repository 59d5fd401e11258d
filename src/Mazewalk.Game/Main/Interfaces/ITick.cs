/*
 * Declares one step without arguments, so an implementer gets no elapsed time from the caller.
 */
namespace Mazewalk.Game.Main.Interfaces;

public interface ITick
{
    void Tick();
}
