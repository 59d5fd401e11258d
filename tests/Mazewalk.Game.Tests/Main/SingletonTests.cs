/*
 * Checks Singleton through the nested Probe: which object Instance returns, what becomes of a
 * second one, and what a lookup does when there is none. Each test gets a new host from TestGame,
 * while Probe.Instance is static and reaches across hosts, which is what the last test is about.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Tests.Main;

public class SingletonTests
{
    public class Probe : Singleton<Probe>
    {
        public int afterAwaikCalls;
        public override void AfterAwaik() => afterAwaikCalls++;
    }

    [Fact]
    public void A_second_instance_removes_its_whole_object_at_the_end_of_the_frame_after_its_AfterAwaik()
    {
        using var game = new TestGame(withContent: false);
        var scene = game.Host.Tree.SceneRoot;
        var first = scene.Add(new Probe());
        var holder = scene.Add(new Node("Holder"));
        var second = holder.Add(new Probe());

        Assert.Same(first, Probe.Instance);
        Assert.Equal(1, first.afterAwaikCalls);
        Assert.Equal(1, second.afterAwaikCalls);
        // The duplicate has had its AfterAwaik and is still alive here, since its removal waits
        // for the end of the frame.
        Assert.False(second.IsDestroyed);

        game.Host.RunFrames(1);
        // The duplicate's own node goes, while its parent Holder stays.
        Assert.True(second.IsDestroyed);
        Assert.False(holder.IsDestroyed);
        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void Instance_of_a_missing_component_writes_its_full_name_each_time()
    {
        using var game = new TestGame(withContent: false);
        var probe = game.Host.Tree.SceneRoot.Add(new Probe());
        probe.DestroyImmediate();

        Assert.Null(Probe.Instance);
        Assert.Null(Probe.Instance);
        // One line for each of the two lookups; the name is the full runtime name, which puts +
        // before a nested type.
        Assert.Equal(2, DebugConsole.Count("Mazewalk.Game.Tests.Main.SingletonTests+Probe  не найден!!!"));
    }

    [Fact]
    public void An_instance_left_by_an_earlier_host_counts_as_missing()
    {
        // The earlier TestGame is disposed without destroying its Probe, so HasInstance has to
        // tell hosts apart rather than just find a live object.
        using (var earlier = new TestGame(withContent: false)) earlier.Host.Tree.SceneRoot.Add(new Probe());
        using var game = new TestGame(withContent: false);
        Assert.False(Probe.HasInstance);
        var fresh = game.Host.Tree.SceneRoot.Add(new Probe());
        Assert.Same(fresh, Probe.Instance);
    }
}
