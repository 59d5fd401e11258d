/*
 * Presses points of the canvas through the headless host and checks which widget takes each press
 * and when the click arrives. Buttons from MakeButton write their downs, ups and clicks to a log
 * that each test compares as a whole, so a missing, extra or misplaced event fails it. The last
 * test calls the dispatcher directly on the tree's drawing order and needs no frames.
 */
using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Input;

public class PointerDispatchTests : EngineTest
{
    private readonly List<string> log = new();

    /// <summary>
    /// The button is centred on the given point. Only the click line carries the frame number, and
    /// names hold no space, so the first word of a line is the button.
    /// </summary>
    private Button MakeButton(string name, Vector2 at, Vector2? size = null)
    {
        var b = new Button(name) { LocalPosition = at, Size = size ?? new Vector2(200, 100) };
        b.Click += () => log.Add($"{name} click@{Host.Frame}");
        b.PointerDownEvent += () => log.Add($"{name} down");
        b.PointerUpEvent += () => log.Add($"{name} up");
        return b;
    }

    [Fact]
    public void A_tap_clicks_the_topmost_button_in_drawing_order_before_that_frames_routines()
    {
        Add(MakeButton("under", Vector2.Zero));
        var over = Add(MakeButton("over", Vector2.Zero));
        IEnumerator Watch()
        {
            while (true) { log.Add($"routine@{Host.Frame}"); yield return null; }
        }
        Run(Watch());
        // Clearing drops whatever starting the routine logged. The endless routine then adds a
        // line per frame, so a single routine line shows that the tap took one frame.
        log.Clear();
        Host.Tap(over);
        Assert.Equal(new[] { "over down", "over up", "over click@1", "routine@1" }, log);
    }

    [Fact]
    public void A_full_screen_widget_that_handles_nothing_swallows_presses()
    {
        Add(MakeButton("button", Vector2.Zero));
        // Added last, the image is topmost, and being hit is enough to end the search although it
        // has no handler.
        Add(new Image("blocker") { Size = new Vector2(GameHost.CanvasWidth, GameHost.CanvasHeight) });
        Host.Tap(Vector2.Zero);
        Assert.Empty(log);
    }

    [Fact]
    public void A_disabled_button_swallows_the_press_without_a_click()
    {
        Add(MakeButton("under", Vector2.Zero));
        var disabled = Add(MakeButton("disabled", Vector2.Zero));
        disabled.Interactable = false;
        Host.Tap(disabled);
        Assert.Empty(log);
        // A click made from code obeys the same switch as a press and reports that it was refused.
        Assert.False(disabled.SimulateClick());
    }

    [Theory]
    [InlineData(false, true, "")]           // not interactable: presses stop at the group
    [InlineData(true, false, "under")]      // not blocking: presses go through to what lies below
    [InlineData(true, true, "inside")]
    public void A_canvas_group_rules_its_subtree(bool interactable, bool blocksRaycasts, string clicked)
    {
        Add(MakeButton("under", Vector2.Zero));
        var group = Add(new CanvasGroup { Interactable = interactable, BlocksRaycasts = blocksRaycasts });
        group.Add(MakeButton("inside", Vector2.Zero));
        Host.Tap(Vector2.Zero);
        // Cuts "under click@1" down to "under"; no click at all gives the empty string of the
        // first case.
        Assert.Equal(clicked, string.Join(",", log.Where(l => l.Contains("click")).Select(l => l.Split(' ')[0])));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_same_button()
    {
        var a = Add(MakeButton("a", new Vector2(0, 0)));
        Add(MakeButton("b", new Vector2(0, 300)));
        Host.PointerDown(GameHost.CentreOf(a));
        // This is the centre of b: a still hears the release, but neither button clicks, and b
        // logs nothing because it was never pressed.
        Host.PointerUp(new Vector2(0, 300));
        Assert.Equal(new[] { "a down", "a up" }, log);
        log.Clear();
        Host.PointerDown(GameHost.CentreOf(a));
        Host.PointerUp(GameHost.CentreOf(a) + new Vector2(50, 0));
        // Each down and each up runs a frame, so the second release falls in frame 4. It lies 50
        // from the centre of a button 200 wide, hence still over it.
        Assert.Equal(new[] { "a down", "a up", "a click@4" }, log);
    }

    [Fact]
    public void A_press_on_a_picture_inside_a_button_presses_the_button()
    {
        var button = Add(MakeButton("button", Vector2.Zero));
        button.Add(new Image("icon") { Size = new Vector2(50, 50) });
        button.Add(new Label("caption") { Size = new Vector2(200, 100), Text = "OK" });
        Host.Tap(Vector2.Zero);
        // Both children cover the button's centre, yet the press reaches the button because it is
        // their ancestor; an image beside it, as in the blocker test, would stop it.
        Assert.Contains("button click@1", log);
    }

    [Fact]
    public void Block_all_stops_every_press_and_inactive_or_hidden_widgets_are_never_hit()
    {
        var button = Add(MakeButton("button", Vector2.Zero));
        Host.Pointer.BlockAll = true;
        Host.Tap(button);
        Host.Pointer.BlockAll = false;
        var hidden = Add(MakeButton("hidden", Vector2.Zero));
        hidden.Hidden = true;
        var off = Add(MakeButton("off", Vector2.Zero));
        off.SetActive(false);
        Host.Tap(Vector2.Zero);
        // The blocked tap logs nothing but still uses up frame 1, so the click comes in frame 2,
        // through the two later widgets that lie over the button.
        Assert.Equal(new[] { "button down", "button up", "button click@2" }, log);
    }

    [Fact]
    public void Several_points_tested_in_one_walk_find_what_one_point_at_a_time_finds()
    {
        Add(new Image("floor") { Size = new Vector2(800, 800) });
        Add(MakeButton("left", new Vector2(-150, 0)));
        Add(MakeButton("right", new Vector2(150, 0)));
        Add(new Image("no target") { Size = new Vector2(800, 100), LocalPosition = new Vector2(0, 200), RaycastTarget = false });
        var see = Add(new CanvasGroup("see-through") { BlocksRaycasts = false });
        see.Add(new Image("glass") { Size = new Vector2(800, 100), LocalPosition = new Vector2(0, -200) });
        var shut = Add(new Engine.Nodes.Node("shut"));
        shut.Add(new Image("behind shut") { Size = new Vector2(300, 300), LocalPosition = new Vector2(150, 0) });
        shut.Hidden = true;
        Add(new Image("top") { Size = new Vector2(100, 100), LocalPosition = new Vector2(-150, 0) });
        var points = new[]
        {
            new Vector2(-150, 0), new Vector2(-220, 0), new Vector2(150, 0), new Vector2(0, 200),
            new Vector2(0, -200), new Vector2(390, 390), new Vector2(500, 0), new Vector2(150, 0),
        };
        var order = Host.Tree.DrawOrder;

        var hits = new Widget?[points.Length];
        Engine.Input.PointerDispatcher.TopmostAt(order, points, hits);

        var one = points.Select(p => Engine.Input.PointerDispatcher.TopmostAt(order, p)?.Name).ToArray();
        // The first point lies in top, which spans -200 to -100; -220 misses it but is inside
        // left, -250 to -50. The next ones pass the image that is no target, the see-through group
        // and the child of a hidden node. The point at 500 is off the floor, which ends at 400,
        // and gives null.
        Assert.Equal(new[] { "top", "left", "right", "floor", "floor", "floor", null, "right" }, one);
        Assert.Equal(one, hits.Select(h => h?.Name));
    }
}
