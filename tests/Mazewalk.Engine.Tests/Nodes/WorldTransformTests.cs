/*
 * Checks that world positions, scales, rotations and inherited opacity are right immediately after
 * a change higher up. No frames are run: each test alternates between changing an ancestor or
 * parent and reading a descendant. The reads in between matter, since a value already worked out
 * is what could go stale.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Tests.Nodes;

// World transforms and inherited opacity are kept between frames; every change above a node must reach it at once.
public class WorldTransformTests : EngineTest
{
    /// <summary>
    /// Compares by distance because turning by 90 degrees leaves small float errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_grandchild_follows_every_move_scale_and_turn_of_its_ancestors_as_soon_as_it_is_asked()
    {
        var top = Add(new Node("top"));
        var middle = top.Add(new Node("middle") { LocalPosition = new Vector2(10, 0) });
        var leaf = middle.Add(new Node("leaf") { LocalPosition = new Vector2(5, 0) });
        Near(new Vector2(15, 0), leaf.Position);

        top.LocalPosition = new Vector2(100, 100);
        Near(new Vector2(115, 100), leaf.Position);
        // The leaf lies 10 + 5 = 15 from top, and doubling gives 100 + 30 = 130.
        top.LocalScale = new Vector2(2, 2);
        Near(new Vector2(130, 100), leaf.Position);
        Assert.Equal(new Vector2(2, 2), leaf.LossyScale);
        // Middle stays at 100 + 2 * 10 = 120, while the leaf's 5 now points up and is doubled,
        // giving (120, 110).
        middle.LocalRotation = 90;
        Near(new Vector2(120, 110), leaf.Position);
        Assert.Equal(90f, leaf.WorldRotation);
        leaf.Position = new Vector2(0, 0);
        Near(new Vector2(0, 0), leaf.Position);
    }

    [Fact]
    public void A_node_moved_under_another_parent_takes_that_parents_place_and_its_subtree_too()
    {
        var left = Add(new Node("left") { LocalPosition = new Vector2(-100, 0) });
        var right = Add(new Node("right") { LocalPosition = new Vector2(100, 0), LocalScale = new Vector2(3, 3) });
        var node = left.Add(new Node("node") { LocalPosition = new Vector2(1, 0) });
        var child = node.Add(new Node("child") { LocalPosition = new Vector2(1, 0) });
        Near(new Vector2(-98, 0), child.Position);

        node.SetParent(right);
        // Without keepWorldPosition the local values stay as they are: 100 + 3 * (1 + 1) = 106.
        Near(new Vector2(106, 0), child.Position);
        // The node stays at 103 by taking the local x 203. Only its position is kept, not its
        // world scale: the child is now 1 away instead of 3, at 104.
        node.SetParent(left, keepWorldPosition: true);
        Near(new Vector2(103, 0), node.Position);
        Near(new Vector2(104, 0), child.Position);

        var copy = left.Clone<Node>(right);
        // The copy keeps left's local x of -100 under right, so the child ends at 100 + 3 * 104 =
        // 412.
        Near(new Vector2(100 + 3 * (-100 + 203 + 1), 0), copy.Find("node/child")!.Position);
    }

    [Fact]
    public void Opacity_follows_every_enclosing_group_and_a_move_out_of_one()
    {
        var outer = Add(new CanvasGroup("outer") { Alpha = 0.5f });
        var inner = outer.Add(new CanvasGroup("inner"));
        var image = inner.Add(new Image("image") { Color = Color.White.WithAlpha(0.8f) });
        // Opacities multiply along the chain: 0.5 for outer, 1 for inner and 0.8 for the image's
        // own colour give 0.4.
        Assert.Equal(0.4f, image.EffectiveAlpha, 4);

        inner.Alpha = 0.5f;
        Assert.Equal(0.2f, image.EffectiveAlpha, 4);
        outer.Alpha = 0f;
        Assert.Equal(0f, image.EffectiveAlpha);
        image.SetParent(Scene);
        Assert.Equal(0.8f, image.EffectiveAlpha, 4);
        // The image returns to a group whose alpha is still 0.5, and outer changes afterwards: 1 *
        // 0.5 * 0.8 = 0.4.
        image.SetParent(inner);
        outer.Alpha = 1f;
        Assert.Equal(0.4f, image.EffectiveAlpha, 4);
    }
}
