using System.Collections;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Routines;

/// <summary>Steps every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    /// <summary>Starts a routine on a host node; its first step runs now, inside this call.</summary>
    public Routine Start(Node host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (routine.Step(0f)) running.Add(routine);
        return routine;
    }

    public void StopAll(Node host)
    {
        foreach (var r in running) if (r.Host == host) r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }

    /// <summary>Steps every routine that was running at the start of the frame.</summary>
    public void Step(float dt)
    {
        batch.Clear();
        batch.AddRange(running);
        foreach (var r in batch)
        {
            if (r.IsDone) continue;
            r.Step(dt);
        }
        batch.Clear();
        running.RemoveAll(r => r.IsDone);
    }

    // The routines of one step, kept between frames so that stepping makes no garbage.
    private readonly List<Routine> batch = new();
}
