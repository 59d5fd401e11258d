/*
 * Checks that cloning a node copies its subtree and state while keeping the copy independent. Slot
 * stands for a template with references: one to a child, which must lead to the copied child, and
 * one to an outside node, which must stay the same. Its CopyFrom resolves both through CloneOf.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Nodes;

public class CloneTests : EngineTest
{
    /// <summary>A template of the kind windows use: fields pointing at parts of its own subtree.</summary>
    private sealed class Slot : Node
    {
        public Slot(string? name = null) : base(name) { }
        public Label? Caption { get; private set; }
        public Node? Shared { get; set; }
        public int Count { get; set; }

        public static Slot Build(Node shared)
        {
            var slot = new Slot("slot") { Shared = shared, Count = 3, LocalPosition = new Vector2(1, 2), Size = new Vector2(50, 60) };
            slot.Caption = slot.Add(new Label("caption") { Text = "Sword", FontSize = 30 });
            return slot;
        }

        /// <summary>
        /// Handles only the fields Slot adds; position, size and the active flag reach the copy
        /// without being named here. Assigning t.Caption directly would leave the copy pointing at
        /// the template's label.
        /// </summary>
        protected override void CopyFrom(Node template)
        {
            var t = (Slot)template;
            Count = t.Count;
            Caption = CloneOf(t.Caption);
            Shared = CloneOf(t.Shared);
        }
    }

    [Fact]
    public void A_clone_copies_the_subtree_and_its_state_and_points_at_its_own_parts()
    {
        var shared = Add(new Node("shared"));
        var template = Slot.Build(shared);
        template.SetActive(false);

        var copy = template.Clone<Slot>(Scene);

        Assert.NotSame(template, copy);
        Assert.Same(Scene, copy.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new Vector2(1, 2), copy.LocalPosition);
        Assert.Equal(new Vector2(50, 60), copy.Size);
        Assert.Equal(3, copy.Count);
        // Requires exactly one child, so a caption that was added twice would fail here.
        var caption = Assert.IsType<Label>(Assert.Single(copy.Children));
        Assert.Same(caption, copy.Caption);
        Assert.NotSame(template.Caption, copy.Caption);
        Assert.Equal("Sword", caption.Text);
        Assert.Equal(30, caption.FontSize);
        // The shared node lies outside the cloned subtree, so it has no counterpart and the
        // reference is kept.
        Assert.Same(shared, copy.Shared);

        caption.Text = "Shield";
        Assert.Equal("Sword", template.Caption!.Text);
    }

    [Fact]
    public void Plain_nodes_and_widgets_can_be_cloned()
    {
        var node = new Node("plain") { Hidden = true };
        node.Add(new Button("button") { Interactable = false });
        var copy = node.CloneNode();
        Assert.True(copy.Hidden);
        Assert.False(((Button)copy.Children[0]).Interactable);
        // Unlike Clone with a parent, CloneNode returns a copy that is not yet attached.
        Assert.Null(copy.Parent);
    }
}
