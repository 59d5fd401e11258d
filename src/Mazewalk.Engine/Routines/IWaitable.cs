namespace Mazewalk.Engine.Routines;

/// <summary>Anything a routine can wait on until it reports done (a scene load, a tween, for instance).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
