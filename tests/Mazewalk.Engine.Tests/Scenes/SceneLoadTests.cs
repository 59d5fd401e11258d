/*
 * Checks scene loading on the headless host: when a background load is built, what it destroys,
 * what lives on under the persistent root and how queued loads follow each other. The constructor
 * registers two small scenes and loads Main, so each test starts there with a fresh log. Timing is
 * read from Host.Frame, which the Game builder and the test's routine write into the log.
 */
using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Scenes;

public class SceneLoadTests : EngineTest
{
    private readonly List<string> log = new();

    public SceneLoadTests()
    {
        Host.Scenes.Register(0, "Main", root => root.Add(new Node("main node")));
        Host.Scenes.Register(1, "Game", root => { root.Add(new Node("game node")); log.Add($"built Game@{Host.Frame}"); });
        Host.Scenes.Load(0);
    }

    /// <summary>
    /// Single throws when the scene has no direct child of that name or more than one, so the
    /// lookup is a check in itself.
    /// </summary>
    private Node SceneNode(string name) => Host.Tree.SceneRoot.Children.Single(n => n.Name == name);

    [Fact]
    public void A_background_load_asked_for_by_a_routine_is_built_three_frames_later_before_that_frames_routines()
    {
        var persistent = Host.Tree.Persistent.Add(new Node("loader"));
        var oldNode = SceneNode("main node");
        IEnumerator Load()
        {
            yield return null;
            log.Add($"asked@{Host.Frame}");
            var load = Host.Scenes.LoadAsync(1);
            yield return load;
            log.Add($"done@{Host.Frame}");
        }
        Host.StartRoutine(persistent, Load());
        Host.RunFrames(6);

        // The first step runs inside StartRoutine, the request comes in frame 1 and the build in
        // frame 1 + 3 = 4. The waiting routine goes on in that same frame, after the build.
        Assert.Equal(new[] { "asked@1", "built Game@4", "done@4" }, log);
        Assert.True(oldNode.IsDestroyed);
        Assert.Equal("Game", Host.Scenes.CurrentName);
        Assert.NotNull(SceneNode("game node"));
        Assert.False(persistent.IsDestroyed);
        Assert.Same(Host.Tree.Persistent, persistent.Parent);
    }

    [Fact]
    public void The_old_scenes_routines_and_tweens_end_and_the_persistent_ones_go_on()
    {
        var sceneNode = SceneNode("main node");
        var keeper = Host.Tree.Persistent.Add(new Node("keeper"));
        var ticks = new Dictionary<string, int> { ["scene"] = 0, ["persistent"] = 0 };
        IEnumerator Tick(string key)
        {
            while (true) { ticks[key]++; yield return null; }
        }
        Host.StartRoutine(sceneNode, Tick("scene"));
        Host.StartRoutine(keeper, Tick("persistent"));
        var sceneTween = sceneNode.DoLocalMove(new Vector2(100, 0), 10f);
        var keptTween = keeper.DoLocalMove(new Vector2(100, 0), 10f);

        // Asked for at frame 0, so the build falls in frame 3.
        Host.Scenes.LoadAsync(1);
        Host.RunFrames(10);

        Assert.Equal(3, ticks["scene"]); // frames 0 to 2; frame 3 builds the new scene first
        // One step when the routine is started and one in each of the ten frames after it.
        Assert.Equal(11, ticks["persistent"]);
        Assert.True(sceneTween.IsKilled);
        Assert.True(keptTween.IsActive);
    }

    [Fact]
    public void Moving_a_node_to_the_persistent_root_keeps_it_and_its_world_place_across_a_load()
    {
        var parent = Host.Tree.SceneRoot.Add(new Node { LocalPosition = new Vector2(50, 50) });
        var kept = parent.Add(new Node("kept") { LocalPosition = new Vector2(10, 0) });
        Host.Tree.DontDestroyOnLoad(kept);
        // Load swaps the scene at once: the checks follow without a frame being run.
        Host.Scenes.Load(1);
        Assert.False(kept.IsDestroyed);
        Assert.True(parent.IsDestroyed);
        // The parent's (50, 50) plus the local (10, 0) gives (60, 50), which must hold though that
        // parent is gone.
        Assert.Equal(new Vector2(60, 50), kept.Position);
    }

    [Fact]
    public void Persistent_screens_are_drawn_and_hit_over_the_scene()
    {
        // All three screens fill the canvas, so only their order decides which is on top and which
        // is hit.
        var full = new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight);
        var sceneButton = Host.Tree.SceneRoot.Add(new Button("scene button") { Size = full });
        var loader = Host.Tree.Persistent.Add(new Image("loading screen") { Size = full, DrawColorWithoutSprite = true });
        Host.Scenes.Load(1);
        // Added after the loader, to show that a later scene node still stays below the persistent
        // root.
        var gameButton = Host.Tree.SceneRoot.Add(new Button("game button") { Size = full });
        var order = DrawOrder.Enumerate(Host.Tree.Root).ToList();
        Assert.True(order.IndexOf(loader) > order.IndexOf(gameButton));
        Assert.Same(loader, PointerDispatcher.HitTest(Host.Tree, Vector2.Zero));
        Assert.True(sceneButton.IsDestroyed);
    }

    [Fact]
    public void Loads_asked_for_during_a_load_wait_their_turn_and_unknown_scenes_are_refused()
    {
        var first = Host.Scenes.LoadAsync(1);
        var second = Host.Scenes.LoadAsync(0);
        // Three frames finish the first load only; the second starts its own three after that and
        // is done at frame 6.
        Host.RunFrames(3);
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        Assert.Equal("Game", Host.Scenes.CurrentName);
        Host.RunFrames(3);
        Assert.True(second.IsDone);
        Assert.Equal("Main", Host.Scenes.CurrentName);
        // The call itself throws for an unregistered number, not the later build.
        Assert.Throws<ArgumentException>(() => Host.Scenes.LoadAsync(7));
    }

    [Fact]
    public void When_asked_to_the_frame_that_builds_a_background_load_also_collects_the_whole_heap()
    {
        Host.Scenes.CompactHeapAfterBackgroundLoads = true;
        // Generation 2 is the collection that covers the whole heap, so its count must rise within
        // the three frames of the load.
        var before = GC.CollectionCount(2);
        Host.Scenes.LoadAsync(1);
        Host.RunFrames(3);

        Assert.Equal("Game", Host.Scenes.CurrentName);
        Assert.True(GC.CollectionCount(2) > before);
    }
}
