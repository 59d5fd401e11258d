namespace Mazewalk.Engine.Routines;

/// <summary>Waits while the condition holds; checked when yielded and then once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
