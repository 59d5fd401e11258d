/*
 * Pins down what one host frame does and in which order, along with the frame arithmetic of the
 * Run helpers. Recorder nodes, a button, a routine, a tween and a scene builder write to one
 * shared log, whose sequence is then compared. The host advances only when a test steps it, so
 * each entry can be tied to a frame.
 */
using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Hosting;

using Tweens = Mazewalk.Engine.Tweens.Tweens;

public class FrameLoopTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty.
    /// </summary>
    private readonly List<string> log = new();

    private sealed class Recorder(List<string> log, string name) : Widget(name)
    {
        /// <summary>
        /// Lets a test run its own code inside the update phase; null means only the log line is
        /// written.
        /// </summary>
        public Action? OnUpdate { get; init; }
        public override void Update(float dt) { log.Add($"{Name} update"); OnUpdate?.Invoke(); }
        protected override void OnDestroy() => log.Add($"{Name} destroyed");
        public override void Draw(IRenderer renderer) => log.Add($"{Name} drawn");
    }

    [Fact]
    public void One_frame_runs_input_scene_loads_routines_tweens_updates_destroys_then_drawing()
    {
        Host.Scenes.Register(1, "Game", root => log.Add("scene built"));
        var keeper = Host.Tree.Persistent.Add(new Recorder(log, "keeper"));
        var doomed = Host.Tree.Persistent.Add(new Recorder(log, "doomed") { OnUpdate = null });
        var button = Host.Tree.Persistent.Add(new Button { Size = new Vector2(100, 100), LocalPosition = new Vector2(0, 500) });
        button.Click += () => log.Add("click");
        IEnumerator Routine()
        {
            while (true) { log.Add("routine"); yield return null; }
        }
        Host.StartRoutine(keeper, Routine());
        Host.RunFrames(1);

        // One background frame lets the load requested below finish within the single frame being
        // checked.
        Host.Scenes.BackgroundLoadFrames = 1;
        Host.Scenes.LoadAsync(1);
        Tweens.Value(0, 1, 1, _ => log.Add("tween"));
        // Destroyed before the frame, so doomed neither updates nor draws in it; only its
        // destruction is logged, after keeper's update.
        doomed.Destroy();
        Host.Input.PushPointer(PointerPhase.Down, new Vector2(0, 500));
        Host.Input.PushPointer(PointerPhase.Up, new Vector2(0, 500));
        // Drops what the first frame and the set-up logged.
        log.Clear();
        Host.RunFrames(1);

        Assert.Equal(new[] { "click", "scene built", "routine", "tween", "keeper update", "doomed destroyed", "keeper drawn" }, log);
    }

    [Fact]
    public void A_frames_keys_stay_readable_until_its_updates_are_over()
    {
        var seen = new List<bool>();
        Add(new Recorder(log, "reader") { OnUpdate = () => seen.Add(Host.Input.WasPressed(Key.Escape)) });
        Host.PressKey(Key.Escape);
        Host.RunFrames(1);
        // Two entries mean two updates: PressKey runs the frame that sees the key, and RunFrames
        // the next one, where it has gone.
        Assert.Equal(new[] { true, false }, seen);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_not_a_finite_non_negative_number_is_refused(float dt)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Host.Step(dt));
    }

    [Fact]
    public void Run_seconds_runs_whole_frames_and_run_until_stops_when_the_condition_holds()
    {
        // At 60 frames a second 0.4 s is 24 frames. The failed wait of 0.5 s adds 30 to frame 30,
        // ending at 60.
        Host.RunSeconds(0.4);
        Assert.Equal(24, Host.Frame);
        Assert.True(Host.RunUntil(() => Host.Frame == 30));
        Assert.Equal(30, Host.Frame);
        Assert.False(Host.RunUntil(() => false, maxSeconds: 0.5));
        Assert.Equal(60, Host.Frame);
    }
}
