/*
 * Checks the order in which DrawOrder.Enumerate lists a tree: by draw group first, then by tree
 * order within a group.
 */
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Engine.Tests.Nodes;

public class DrawOrderTests
{
    [Fact]
    public void Tree_order_with_lifted_groups_drawn_after_lower_ones_and_hidden_or_inactive_subtrees_left_out()
    {
        var root = new Node("root");
        var a = root.Add(new Node("a"));
        a.Add(new Node("a1") { DrawGroup = 2 }).Add(new Node("a1x"));
        a.Add(new Node("a2"));
        var b = root.Add(new Node("b") { DrawGroup = 1 });
        b.Add(new Node("b1") { DrawGroup = 3 });
        b.Add(new Node("b2"));
        root.Add(new Node("hidden") { Hidden = true }).Add(new Node("under hidden"));
        root.Add(new Node("off")).SetActive(false);
        root.Add(new Node("c"));

        var order = DrawOrder.Enumerate(root).Select(n => n.Name);

        // Descendants without a group of their own follow their ancestor's: a1x goes with a1 in
        // group 2 and b2 with b in group 1, while b1 rises to 3.
        Assert.Equal(new[] { "root", "a", "a2", "c", "b", "b2", "a1", "a1x", "b1" }, order);
    }
}
