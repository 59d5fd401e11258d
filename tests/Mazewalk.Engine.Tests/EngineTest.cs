using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests;

/// <summary>Each test gets a fresh headless host and clean static registries.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        DebugConsole.EchoToStandardError = false;
        DebugConsole.Clear();
        Label.Measurer = new FixedWidthTextMeasurer();
        Host = new HeadlessHost();
        Scene = Host.Tree.SceneRoot;
    }

    protected HeadlessHost Host { get; }
    protected Node Scene { get; }

    protected T Add<T>(T node) where T : Node => Scene.Add(node);

    /// <summary>Starts a routine on a fresh node of the scene.</summary>
    protected Routine Run(IEnumerator body) => Host.StartRoutine(Add(new Node("routine host")), body);

    /// <summary>Runs frames until the condition holds and returns the frame it first held in.</summary>
    protected long FrameWhen(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return Host.Frame;
            Host.RunFrames(1);
        }
        throw new Xunit.Sdk.XunitException("The condition never held.");
    }
}
