/*
 * Tests the staged boot of BoxControllers and the shared node behind Coroutines.Host. Start
 * creates a bare host, hands the listed probes to BoxControllers.Init and records the frame of
 * each OnInit; the test then steps frames by hand. The probes write lines of frame, phase and type
 * name into one list, so a single comparison checks timing, order and controller together.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.Tests.Main;

public class BoxControllersTests
{
    /// <summary>
    /// The controllers that run are copies made by Init, so they report through this static list.
    /// It outlives a test, which is why Start clears it.
    /// </summary>
    private static readonly List<string> calls = new();
    private static Func<long> frame = () => 0;

    private class ProbeA : BaseController
    {
        public string authored = "template";
        public BaseController? seenInInitialize;
        public override void Initialize()
        {
            calls.Add($"{frame()} Initialize {GetType().Name}");
            // Looks up another controller during the first phase. This works even when ProbeC
            // stands later in the list, because the controllers are created before the first
            // Initialize.
            seenInInitialize = BoxControllers.GetController<ProbeC>();
        }
        public override void OnStart() => calls.Add($"{frame()} OnStart {GetType().Name}");
    }

    private class ProbeB : ProbeA { }

    private class ProbeC : ProbeA { }

    private class Failing : ProbeA
    {
        /// <summary>
        /// Names the phase that throws. It is set on the template and reaches the running copy; if
        /// it did not, the OnStart case would already fail in Initialize, the default.
        /// </summary>
        public string failIn = "Initialize";
        public override void Initialize()
        {
            // The base call comes first so that the failing call is still recorded.
            base.Initialize();
            if (failIn == "Initialize") throw new InvalidOperationException("the room table is empty");
        }
        public override void OnStart()
        {
            base.OnStart();
            if (failIn == "OnStart") throw new InvalidOperationException("the room table is empty");
        }
    }

    private static (TestGame Game, List<long> OnInit) Start(params BaseController[] list)
    {
        var game = new TestGame(withContent: false);
        calls.Clear();
        frame = () => game.Host.Frame;
        var onInit = new List<long>();
        // Subscribed after the TestGame constructor, which calls BoxControllers.Reset, and before
        // Init, so that no end of boot is missed.
        BoxControllers.OnInit += () => onInit.Add(game.Host.Frame);
        BoxControllers.Init(list);
        return (game, onInit);
    }

    [Fact]
    public void The_three_phases_run_one_frame_apart_in_list_order_then_OnInit()
    {
        var (game, onInit) = Start(new ProbeC(), new ProbeA(), new ProbeB());
        using var _ = game;
        // Init has already created the controllers, but no phase runs before the next frame.
        Assert.Empty(calls);
        Assert.NotNull(BoxControllers.GetController<ProbeA>());

        game.Host.RunFrames(4);

        Assert.Equal(new[]
        {
            "1 Initialize ProbeC", "1 Initialize ProbeA", "1 Initialize ProbeB",
            "2 OnStart ProbeC", "2 OnStart ProbeA", "2 OnStart ProbeB",
        }, calls);
        Assert.Equal(new[] { 3L }, onInit);
    }

    [Fact]
    public void Lookups_are_by_exact_type_on_copies_and_silent_when_missing()
    {
        var templateA = new ProbeA();
        var (game, _) = Start(templateA, new ProbeC());
        using var __ = game;
        game.Host.RunFrames(1);

        var a = BoxControllers.GetController<ProbeA>();
        Assert.NotSame(templateA, a);
        Assert.Equal("template", a.authored);
        Assert.Null(templateA.seenInInitialize);
        Assert.Same(BoxControllers.GetController<ProbeC>(), a.seenInInitialize);
        Assert.Null(BoxControllers.GetController<ProbeB>());
        // A base type finds nothing, although the copies of ProbeA and ProbeC both derive from it.
        Assert.Null(BoxControllers.GetController<BaseController>());
        Assert.Empty(DebugConsole.Lines);
    }

    /// <summary>
    /// A throw in Initialize keeps ProbeC, next in the list, from its turn; a throw in OnStart
    /// comes after all three have been initialized.
    /// </summary>
    [Theory]
    [InlineData("Initialize", new[] { "1 Initialize ProbeA", "1 Initialize Failing" })]
    [InlineData("OnStart", new[] { "1 Initialize ProbeA", "1 Initialize Failing", "1 Initialize ProbeC", "2 OnStart ProbeA", "2 OnStart Failing" })]
    public void A_failing_phase_ends_the_boot_and_is_reported_with_the_controller_name(string phase, string[] expectedCalls)
    {
        var (game, onInit) = Start(new ProbeA(), new Failing { failIn = phase }, new ProbeC());
        using var _ = game;

        game.Host.RunFrames(5);

        Assert.Equal(expectedCalls, calls);
        Assert.Empty(onInit);
        Assert.Contains(game.ConsoleErrors, e => e.Contains($"Failing.{phase}") && e.Contains("the room table is empty"));
        Assert.Contains($"EROOR: Boot stopped: Failing.{phase}", File.ReadAllText(game.LogFile));
    }

    [Fact]
    public void A_new_boot_replaces_the_previous_controllers()
    {
        var (game, onInit) = Start(new ProbeA());
        using var _ = game;
        game.Host.RunFrames(3);
        // Init keeps the OnInit subscription, so the same handler counts both boots, one in each
        // run of three frames.
        BoxControllers.Init(new BaseController[] { new ProbeC() });

        Assert.Null(BoxControllers.GetController<ProbeA>());
        Assert.NotNull(BoxControllers.GetController<ProbeC>());
        game.Host.RunFrames(3);
        Assert.Equal(2, onInit.Count);
    }

    [Fact]
    public void The_routine_host_is_one_hidden_persistent_object_made_again_when_gone()
    {
        using var game = new TestGame(withContent: false);
        var host = Coroutines.Host;
        Assert.Equal("[COROUTINES]", host.Name);
        Assert.True(host.Hidden);
        Assert.Same(game.Host.Tree.Persistent, host.Parent);
        Assert.Same(host, Coroutines.Host);

        game.Host.Scenes.Register(0, "Empty", _ => { });
        game.Host.Scenes.Load(0);
        Assert.False(host.IsDestroyed);

        // The getter makes a new node once the old one is destroyed, and the search by name shows
        // that just one is left under Persistent.
        host.DestroyImmediate();
        Assert.NotSame(host, Coroutines.Host);
        Assert.Single(game.Host.Tree.Persistent.Children, n => n.Name == "[COROUTINES]");
    }
}
