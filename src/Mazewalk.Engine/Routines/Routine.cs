using System.Collections;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Routines;

/// <summary>
/// A multi-frame routine: a C# iterator stepped once per frame. <c>yield return null</c> waits one
/// frame; <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
/// <see cref="IEnumerator"/>, a <see cref="Routine"/> or any <see cref="IWaitable"/> (a tween, a scene
/// load) wait for what they say. A nested iterator runs inside its parent's step: its first part runs
/// at once, and when it ends the parent goes on in the same frame. Waits on a condition or on
/// something done go on at once when already satisfied.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();
    // Frame times are floats summed over many frames: a wait this close to its end is over.
    private const double SecondsEpsilon = 1e-5;
    private object? waiting;
    private double secondsLeft;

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
        try
        {
            return StepBody(dt);
        }
        catch
        {
            // A routine that throws is over; the frame loop's caller reports the exception.
            IsDone = true;
            throw;
        }
    }

    private bool StepBody(float dt)
    {
        if (waiting != null)
        {
            if (StillWaiting(waiting, dt)) return true;
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            var moved = top.MoveNext();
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
                    // Counted from the next frame; a zero wait still takes one frame.
                    secondsLeft = w.Seconds;
                    if (w.Seconds > 0) waiting = w;
                    return true;
                default:
                    if (!IsWaitObject(current)) return true; // anything else waits one frame
                    if (!StillWaiting(current, 0f)) continue;
                    waiting = current;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    private static bool IsWaitObject(object o) => o is WaitUntil or WaitWhile or Routine or IWaitable;

    private bool StillWaiting(object wait, float dt)
    {
        switch (wait)
        {
            case WaitForSeconds:
                secondsLeft -= dt;
                return secondsLeft > SecondsEpsilon;
            case WaitUntil u: return !u.Condition();
            case WaitWhile ww: return ww.Condition();
            case Routine r: return !r.IsDone;
            case IWaitable wt: return !wt.IsDone;
            default: return false;
        }
    }
}
