using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Desktop;

/// <summary>
/// The scenes the window tests can show instead of the game: "shapes" (what the backend draws) and
/// "crash" (a frame that throws, to see the crash reach the event log and the exit code).
/// </summary>
public static class TestScenes
{
    public const double CrashAt = 0.5;

    public static readonly IReadOnlyList<string> Names = new[] { "shapes", "crash" };

    public static void Build(string name, GameHost host)
    {
        switch (name)
        {
            case "shapes":
                BackendTestScene.Build(host);
                break;
            case "crash":
                BackendTestScene.Build(host);
                host.Tree.SceneRoot.Add(new CrashingNode(host));
                break;
            default:
                throw new ArgumentException($"No test scene '{name}'.", nameof(name));
        }
    }

    private sealed class CrashingNode(GameHost host) : Node("Crash")
    {
        public override void Update(float dt)
        {
            if (host.Time >= CrashAt) throw new InvalidOperationException("Test scene crash on purpose.");
        }
    }
}
