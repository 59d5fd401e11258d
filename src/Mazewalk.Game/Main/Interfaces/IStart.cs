/*
 * Declares OnStart alone, for types that do not need the Initialize phase of IInitialize.
 */
namespace Mazewalk.Game.Main.Interfaces;

public interface IStart
{
    void OnStart();
}
