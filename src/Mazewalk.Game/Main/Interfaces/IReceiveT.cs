/*
 * Takes the signal by ref, so a handler can alter or replace the caller's own variable.
 */
namespace Mazewalk.Game.Main.Interfaces;

public interface IReceive<T> : IReceive
{
    void HandleSignal(ref T arg);
}
