namespace Mazewalk.Engine.Routines;

/// <summary>Waits until the condition holds; checked when yielded and then once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
