using System.Collections;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Routines;

/// <summary>
/// A multi-frame routine: a C# iterator stepped once per frame. <c>yield return null</c> waits one
/// frame; <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
/// <see cref="IEnumerator"/> or a <see cref="Routine"/> wait for what they say.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;

    internal Routine(Node host, IEnumerator body)
    {
        Host = host;
        stack.Push(body);
    }

    public Node Host { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances until the next wait. Returns false when the routine has ended.</summary>
    internal bool Step(float dt)
    {
        if (IsDone) return false;
        if (Host.IsDestroyed) { IsDone = true; return false; }
        if (waiting != null)
        {
            switch (waiting)
            {
                case WaitForSeconds w:
                    w.Remaining -= dt;
                    if (w.Remaining > 1e-6f) return true;
                    break;
                case WaitUntil u:
                    if (!u.Condition()) return true;
                    break;
                case WaitWhile ww:
                    if (ww.Condition()) return true;
                    break;
                case Routine r:
                    if (!r.IsDone) return true;
                    break;
                case IWaitable wt:
                    if (!wt.IsDone) return true;
                    break;
            }
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            moved = top.MoveNext();
            if (IsDone) return false;
            if (!moved) { stack.Pop(); continue; }
            var current = top.Current;
            switch (current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    if (w.Remaining <= 0) return true; // a zero wait still takes one frame
                    waiting = w;
                    return true;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    waiting = u;
                    return true;
                case WaitWhile ww:
                    if (!ww.Condition()) continue;
                    waiting = ww;
                    return true;
                case Routine r:
                    if (r.IsDone) continue;
                    waiting = r;
                    return true;
                case IWaitable wt:
                    if (wt.IsDone) continue;
                    waiting = wt;
                    return true;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

/// <summary>Anything a routine can wait on until it reports done (a scene load, for instance).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Waits the given seconds of frame time, counted from the frame after it is yielded.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; Remaining = seconds; }
    public float Seconds { get; }
    internal float Remaining { get; set; }
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
