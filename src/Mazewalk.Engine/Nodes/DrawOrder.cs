namespace Mazewalk.Engine.Nodes;

/// <summary>
/// The order in which nodes are drawn (and so which is on top): tree order, a parent before its
/// children, except that a subtree with a higher <see cref="Node.DrawGroup"/> than its surroundings is
/// lifted out and drawn after everything of lower groups (groups in rising order, equal groups in
/// tree order). A lifted subtree may lift part of itself higher again. Inactive, hidden and
/// destroyed subtrees are not drawn.
/// </summary>
public static class DrawOrder
{
    // Kept between walks so that a frame's walk makes no garbage; one per thread, as games on
    // threads of their own walk their trees at the same time.
    [ThreadStatic] private static List<(int Group, int Seq, Node Node)>? liftedOfThread;

    public static IEnumerable<Node> Enumerate(Node root)
    {
        var result = new List<Node>();
        Collect(root, result);
        return result;
    }

    /// <summary>Fills <paramref name="result"/> (cleared first) with the nodes to draw, in drawing order.</summary>
    public static void Collect(Node root, List<Node> result)
    {
        result.Clear();
        var lifted = liftedOfThread ??= new();
        lifted.Clear();
        var seq = 0;
        Walk(root, 0, result, lifted, ref seq);
        while (lifted.Count > 0)
        {
            var next = 0;
            for (var i = 1; i < lifted.Count; i++)
                if (lifted[i].Group < lifted[next].Group || (lifted[i].Group == lifted[next].Group && lifted[i].Seq < lifted[next].Seq))
                    next = i;
            var (group, _, node) = lifted[next];
            lifted.RemoveAt(next);
            result.Add(node);
            var children = node.ChildList;
            for (var i = 0; i < children.Count; i++) Walk(children[i], group, result, lifted, ref seq);
        }
    }

    private static void Walk(Node node, int group, List<Node> result, List<(int Group, int Seq, Node Node)> lifted, ref int seq)
    {
        if (!node.ActiveSelf || node.Hidden || node.IsDestroyed) return;
        if (node.DrawGroup > group)
        {
            lifted.Add((node.DrawGroup, seq++, node));
            return;
        }
        result.Add(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i], group, result, lifted, ref seq);
    }
}
