/*
 * Runs frames so that the kept walks exist, changes the tree, and compares what is then drawn,
 * updated or hit with what the new structure demands. Counter nodes log their start and updates,
 * while Meddler nodes make a change from inside the update pass, where the walk is already under
 * way. The last two tests cover kept answers of another kind: the tree's HitChanges count, and a
 * button's interactability under its groups.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Nodes;

// The update pass and the drawing order are kept from frame to frame while the tree's structure
// stays the same: every change to it must show in the next walk, never a stale one.
public class KeptWalkTests : EngineTest
{
    /// <summary>
    /// The start line is separate from the update line, so a node's first frame shows as "a start",
    /// "a" and later frames as "a" alone.
    /// </summary>
    private sealed class Counter(List<string> log, string name) : Node(name)
    {
        protected override void Start() => log.Add(Name + " start");
        public override void Update(float dt) => log.Add(Name);
    }

    private sealed class Meddler(Action meddle) : Node
    {
        public override void Update(float dt) => meddle();
    }

    private Label Text(Node parent, string text) => parent.Add(new Label(text) { Text = text, Size = new Vector2(100, 40) });

    [Theory]
    [InlineData("hidden", "a c")]
    [InlineData("shown again", "a b c")]
    [InlineData("switched off", "a c")]
    [InlineData("reordered", "b a c")]
    [InlineData("lifted over the others", "a c b")]
    [InlineData("added", "a b c d")]
    [InlineData("moved under another parent", "a c b")]
    [InlineData("destroyed", "a c")]
    [InlineData("scene replaced", "")]
    public void A_change_between_frames_is_drawn_in_the_next_frame(string change, string drawn)
    {
        var a = Text(Scene, "a");
        var b = Text(Scene, "b");
        var c = Text(Scene, "c");
        // The label must be hidden before the first frames, so that the kept order is built
        // without it and showing it is the only later change.
        if (change == "shown again") b.Hidden = true;
        // Without frames before the change there would be no kept order to go stale, and the test
        // would pass whatever the tree did.
        Host.RunFrames(2);

        switch (change)
        {
            case "hidden": b.Hidden = true; break;
            case "shown again": b.Hidden = false; break;
            case "switched off": b.SetActive(false); break;
            case "reordered": b.SiblingIndex = 0; break;
            // A higher draw group beats sibling order: b is still the second child but is drawn
            // after c.
            case "lifted over the others": b.DrawGroup = 5; break;
            case "added": Text(Scene, "d"); break;
            // A child is drawn after its parent, so b now follows c.
            case "moved under another parent": b.SetParent(c); break;
            case "destroyed": b.Destroy(); break;
            case "scene replaced": Host.Tree.ReplaceSceneRoot("next"); break;
        }
        Host.RunFrames(1);

        Assert.Equal(drawn, string.Join(" ", Host.VisibleTexts));
        // Compares the kept order with a freshly enumerated one, which also catches stale nodes
        // that show no text.
        Assert.Equal(Host.Tree.DrawOrder, DrawOrder.Enumerate(Host.Tree.Root));
    }

    [Fact]
    public void A_window_switched_on_by_an_update_is_drawn_and_hit_in_that_same_frame()
    {
        Text(Scene, "under");
        var window = Add(new Image("window") { Size = new Vector2(400, 400) });
        Text(window, "window");
        window.SetActive(false);
        var hits = new List<string?>();
        Add(new Meddler(() =>
        {
            // The hit test comes right after the switch, inside the same update, so the order kept
            // from frame 2 must already have been given up before anything is drawn.
            if (Host.Frame == 3) window.SetActive(true);
            hits.Add(Engine.Input.PointerDispatcher.HitTest(Host.Tree, Vector2.Zero)?.Name);
        }));
        Host.RunFrames(2);
        Assert.Equal("under", string.Join(" ", Host.VisibleTexts));

        Host.RunFrames(1);

        Assert.Equal("under window", string.Join(" ", Host.VisibleTexts));
        Assert.Equal(new string?[] { null, null, "window" }, hits);
    }

    [Fact]
    public void Nodes_added_switched_on_or_reordered_between_frames_are_updated_as_a_fresh_walk_would()
    {
        var log = new List<string>();
        var a = Add(new Counter(log, "a"));
        var b = Add(new Counter(log, "b"));
        var off = Add(new Counter(log, "off"));
        off.SetActive(false);
        var plain = Add(new Node("plain"));
        Host.RunFrames(2);
        // Start runs just before a node's own first update, not in a round of its own: a is done
        // with both before b starts. The inactive node logs nothing.
        Assert.Equal(new[] { "a start", "a", "b start", "b", "a", "b" }, log);

        log.Clear();
        b.SetAsFirstSibling();
        off.SetActive(true);
        plain.Add(new Counter(log, "new"));
        Host.RunFrames(1);
        // Nodes that join late start at their place in the tree: off stands before plain, and new
        // comes after both as the child of plain.
        Assert.Equal(new[] { "b", "a", "off start", "off", "new start", "new" }, log);

        log.Clear();
        a.SetActive(false);
        Host.RunFrames(1);
        Assert.Equal(new[] { "b", "off", "new" }, log);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("moved out of the tree")]
    public void A_node_taken_out_by_an_earlier_update_of_a_kept_pass_is_skipped(string change)
    {
        var log = new List<string>();
        // The flag keeps the first three frames free of changes, so the pass is well established
        // before the fourth one disturbs it.
        var act = false;
        Add(new Meddler(() =>
        {
            if (!act) return;
            // The node is looked up when the change is made; it is added after this one, so its
            // update is still to come in the running pass.
            var later = Scene.Find("later")!;
            switch (change)
            {
                case "switched off": later.SetActive(false); break;
                case "destroyed": later.Destroy(); break;
                case "moved out of the tree": later.SetParent(null); break;
            }
        }));
        Add(new Counter(log, "later"));
        Host.RunFrames(3);
        log.Clear();

        act = true;
        Host.RunFrames(1);

        // The node was part of the pass when the frame began, so whether it may still be updated
        // has to be judged when its turn comes.
        Assert.Empty(log);
    }

    // A kept answer to "what does a tap here reach" is good while the tree's hit changes stand.
    [Theory]
    [InlineData("button moved", true)]
    [InlineData("parent moved", true)]
    [InlineData("parent scaled", true)]
    [InlineData("parent turned", true)]
    [InlineData("button resized", true)]
    [InlineData("button's pivot changed", true)]
    [InlineData("panel stops catching the pointer", true)]
    [InlineData("group lets the pointer through", true)]
    [InlineData("group's buttons switched off", true)]
    [InlineData("button switched off", true)]
    [InlineData("button hidden", true)]
    [InlineData("figure's part moved", false)]
    [InlineData("label resized", false)]
    [InlineData("button moved to where it is", false)]
    public void A_change_that_can_change_what_a_tap_reaches_is_counted(string change, bool counted)
    {
        var parent = Add(new Node("parent"));
        var group = parent.Add(new CanvasGroup("group"));
        var panel = group.Add(new Image("panel") { Size = new Vector2(300, 300) });
        var button = group.Add(new Button("button") { Size = new Vector2(100, 100), LocalPosition = new Vector2(50, 0) });
        // The part takes no presses, so moving it cannot alter what a tap reaches and must leave
        // the count alone.
        var part = parent.Add(new Image("part") { Size = new Vector2(50, 50), RaycastTarget = false });
        var label = Text(parent, "label");
        Host.RunFrames(1);
        // Reading each rectangle first puts any work of a first reading before the count is taken.
        foreach (var n in new Node[] { panel, button, part, label }) _ = n.WorldRect;
        var before = Host.Tree.HitChanges;

        switch (change)
        {
            case "button moved": button.LocalPosition += new Vector2(10, 0); break;
            case "parent moved": parent.LocalPosition += new Vector2(0, 10); break;
            case "parent scaled": parent.LocalScale = new Vector2(0.5f, 0.5f); break;
            case "parent turned": parent.LocalRotation = 90; break;
            case "button resized": button.Size = new Vector2(120, 100); break;
            case "button's pivot changed": button.Pivot = Vector2.Zero; break;
            case "panel stops catching the pointer": panel.RaycastTarget = false; break;
            case "group lets the pointer through": group.BlocksRaycasts = false; break;
            case "group's buttons switched off": group.Interactable = false; break;
            case "button switched off": button.Interactable = false; break;
            case "button hidden": button.Hidden = true; break;
            case "figure's part moved": part.LocalPosition += new Vector2(5, 5); break;
            case "label resized": label.Size = new Vector2(200, 40); break;
            // Writes the value the button already has; setting a property counts only when the
            // value differs.
            case "button moved to where it is": button.LocalPosition = new Vector2(50, 0); break;
        }

        // Only a difference matters, as one change may move the count by more than one.
        Assert.Equal(counted, Host.Tree.HitChanges != before);
    }

    [Fact]
    public void A_buttons_kept_interactability_follows_its_groups_and_its_parent_at_once()
    {
        var open = Add(new CanvasGroup("open"));
        var closed = Add(new CanvasGroup("closed") { Interactable = false });
        var button = open.Add(new Button("button"));
        // Reading once before the first change gives the button an answer to keep. No frame runs
        // between the later steps, so each reading must see the change at once.
        var seen = new List<bool> { button.IsInteractable };

        open.Interactable = false;
        seen.Add(button.IsInteractable);
        open.Interactable = true;
        seen.Add(button.IsInteractable);
        // The button's own switch is still on, but its new group is closed, so the answer turns
        // false.
        button.SetParent(closed);
        seen.Add(button.IsInteractable);
        closed.Interactable = true;
        // The reverse case: the group is open again and the button's own switch decides.
        button.Interactable = false;
        seen.Add(button.IsInteractable);

        Assert.Equal(new[] { true, false, true, false, false }, seen);
    }
}
