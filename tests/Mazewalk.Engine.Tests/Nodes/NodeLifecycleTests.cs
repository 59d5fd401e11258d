/*
 * Follows nodes from entering the tree to their destruction, then checks world placement and
 * sibling order. Probe nodes log each lifecycle hook with the frame it ran in, so one comparison
 * covers both order and timing. Destroyer and Meddler act on other nodes from within the update
 * pass, and for that they must stand before their victims in the tree.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Tests.Nodes;

public class NodeLifecycleTests : EngineTest
{
    private sealed class Probe : Node
    {
        /// <summary>
        /// Log is set only after the base constructor returns, which is early enough because no
        /// hook runs before the node is active in the tree.
        /// </summary>
        public Probe(List<string> log, string name) : base(name) { Log = log; }
        private List<string> Log { get; }
        /// <summary>
        /// Asked anew for each line, so a line carries the frame of its own hook; without a clock
        /// the lines have no frame part.
        /// </summary>
        public Func<long>? Clock { get; init; }
        private string At => Clock == null ? "" : "@" + Clock();
        protected override void Awake() => Log.Add($"{Name} awake{At}");
        protected override void Start() => Log.Add($"{Name} start{At}");
        public override void Update(float dt) => Log.Add($"{Name} update{At}");
        protected override void OnDestroy() => Log.Add($"{Name} destroyed{At}");
    }

    private readonly List<string> log = new();

    private Probe P(string name) => new(log, name) { Clock = () => Host.Frame };

    [Fact]
    public void Awake_runs_once_when_first_active_in_the_tree_then_start_and_update_on_the_first_frame()
    {
        var parent = new Node { Name = "parent" };
        parent.SetActive(false);
        var child = parent.Add(P("child"));
        Add(parent);
        Assert.Empty(log);
        Host.RunFrames(1);
        Assert.Empty(log);

        parent.SetActive(true);
        // Switching the parent on wakes the child inside the call, still in frame 1; start and
        // update wait for frame 2.
        Assert.Equal(new[] { "child awake@1" }, log);
        Host.RunFrames(2);
        Assert.Equal(new[] { "child awake@1", "child start@2", "child update@2", "child update@3" }, log);

        parent.SetActive(false);
        Host.RunFrames(1);
        parent.SetActive(true);
        Host.RunFrames(1);
        // Frame 4 leaves no line because the parent is off, and in frame 5 the child goes on
        // updating without a second awake or start.
        Assert.Equal(new[] { "child awake@1", "child start@2", "child update@2", "child update@3", "child update@5" }, log);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active()
    {
        var a = Add(new Node());
        var b = a.Add(new Node());
        var c = b.Add(new Node());
        b.SetActive(false);
        Assert.True(a.ActiveInHierarchy);
        Assert.False(c.ActiveInHierarchy);
        // A node's own flag is untouched by its ancestors, so c comes back by itself once b is on
        // again.
        Assert.True(c.ActiveSelf);
        b.SetActive(true);
        Assert.True(c.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_subtree()
    {
        var parent = Add(P("parent"));
        parent.Add(P("child"));
        Host.RunFrames(1);
        log.Clear();

        parent.Destroy();
        Assert.True(parent.IsDestroyPending);
        Assert.False(parent.IsDestroyed);
        Assert.Same(Scene, parent.Parent);
        Host.RunFrames(1);
        // Children go before their parent. Neither logs an update in frame 2, since the request
        // was already pending when the frame began.
        Assert.Equal(new[] { "child destroyed@2", "parent destroyed@2" }, log);
        Assert.True(parent.IsDestroyed);
        Assert.Empty(Scene.Children);
    }

    [Fact]
    public void A_node_destroyed_during_updates_is_skipped_for_the_rest_of_the_frame_and_gone_after_it()
    {
        var second = P("second");
        Add(new Destroyer(second));
        Add(second);
        Host.RunFrames(1);
        // Awake ran on adding, before any frame. The destroyer comes first in the pass, so its
        // victim never reaches start or update.
        Assert.Equal(new[] { "second awake@0", "second destroyed@1" }, log);
    }

    private sealed class Destroyer(Node victim) : Node
    {
        public override void Update(float dt) => victim.Destroy();
    }

    private sealed class Meddler(Action meddle) : Node
    {
        public override void Update(float dt) => meddle();
    }

    // What an earlier node's update does to the parent of a later one, or to the later one itself.
    [Theory]
    [InlineData("parent switched off")]
    [InlineData("parent destroyed")]
    [InlineData("parent destroyed now")]
    [InlineData("moved under a switched-off node")]
    [InlineData("taken out of the tree")]
    public void A_node_taken_out_of_the_pass_by_an_earlier_update_is_not_updated_in_that_frame(string change)
    {
        var off = Add(new Node("off"));
        off.SetActive(false);
        var parent = new Node("parent");
        var later = parent.Add(P("later"));
        Add(new Meddler(() =>
        {
            switch (change)
            {
                case "parent switched off": parent.SetActive(false); break;
                case "parent destroyed": parent.Destroy(); break;
                case "parent destroyed now": parent.DestroyImmediate(); break;
                case "moved under a switched-off node": later.SetParent(off); break;
                case "taken out of the tree": later.SetParent(null); break;
            }
        }));
        // Added after the meddling node, so that the change is made before the pass gets to the
        // parent and its child.
        Add(parent);
        Host.RunFrames(1);

        Assert.DoesNotContain("later update@1", log);
        // Start is checked as well because it comes right before a first update; other lines, such
        // as the destroyed one, are allowed.
        Assert.DoesNotContain("later start@1", log);
    }

    [Fact]
    public void A_node_whose_parent_was_asked_to_go_before_the_updates_is_not_updated()
    {
        var parent = Add(new Node("parent"));
        parent.Add(P("child"));
        Host.RunFrames(1);
        log.Clear();

        // The child started in frame 1, so an update in frame 2 would be logged; only the pending
        // request on its parent holds it back.
        Host.Routines.Start(parent, GoNow(parent));
        Host.RunFrames(1);

        Assert.Equal(new[] { "child destroyed@2" }, log);
    }

    /// <summary>
    /// The body of an iterator runs when it is first advanced, not when it is called, so the node
    /// is marked by the routine's step.
    /// </summary>
    private static System.Collections.IEnumerator GoNow(Node node)
    {
        node.Destroy();
        yield break;
    }

    [Fact]
    public void World_position_follows_the_parents_position_scale_and_rotation()
    {
        var parent = Add(new Node { LocalPosition = new Vector2(100, 50), LocalScale = new Vector2(2, 2), LocalRotation = 90 });
        var child = parent.Add(new Node { LocalPosition = new Vector2(10, 0) });
        // The local (10, 0) is doubled to (20, 0), turned by 90 degrees to (0, 20) and moved by
        // (100, 50), giving (100, 70).
        Assert.Equal(100f, child.Position.X, 3);
        Assert.Equal(70f, child.Position.Y, 3);
        Assert.Equal(new Vector2(2, 2), child.LossyScale);
        Assert.Equal(90f, child.WorldRotation);

        child.Position = new Vector2(100, 10);
        // Setting the world position runs the same steps backwards: (100, 10) less (100, 50) is
        // (0, -40), turned back (-40, 0), halved (-20, 0).
        Assert.Equal(-20f, child.LocalPosition.X, 3);
        Assert.Equal(0f, child.LocalPosition.Y, 3);

        var moved = Add(new Node { LocalPosition = new Vector2(5, 5) });
        moved.SetParent(parent, keepWorldPosition: true);
        Assert.Equal(5f, moved.Position.X, 3);
        Assert.Equal(5f, moved.Position.Y, 3);
    }

    [Fact]
    public void The_world_rectangle_places_the_pivot_at_the_position()
    {
        var node = Add(new Node { LocalPosition = new Vector2(100, 100), Size = new Vector2(200, 50), Pivot = new Vector2(0, 1) });
        // With the pivot at (0, 1) the position marks the left end of the top edge, so y starts at
        // 100 - 50 = 50.
        Assert.Equal(new Rect(100, 50, 200, 50), node.WorldRect);
    }

    [Fact]
    public void Sibling_index_reorders_children_and_a_node_cannot_go_under_itself()
    {
        var parent = Add(new Node());
        var a = parent.Add(new Node("a"));
        var b = parent.Add(new Node("b"));
        var c = parent.Add(new Node("c"));
        c.SiblingIndex = 0;
        a.SetAsLastSibling();
        // Moving c to the front gives c, a, b, and sending a to the end gives c, b, a.
        Assert.Equal(new[] { "c", "b", "a" }, parent.Children.Select(n => n.Name));
        Assert.Equal(1, b.SiblingIndex);
        // The new parent is a child of the node being moved, so the move would close a loop in the
        // tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(c));
        Assert.Same(b, Scene.Find($"{parent.Name}/b"));
    }
}
