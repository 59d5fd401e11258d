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
    public static IEnumerable<Node> Enumerate(Node root)
    {
        var result = new List<Node>();
        var lifted = new List<(int Group, int Seq, Node Node)>();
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
            foreach (var c in node.Children) Walk(c, group, result, lifted, ref seq);
        }
        return result;
    }

    private static void Walk(Node node, int group, List<Node> result, List<(int, int, Node)> lifted, ref int seq)
    {
        if (!node.ActiveSelf || node.Hidden || node.IsDestroyed) return;
        if (node.DrawGroup > group)
        {
            lifted.Add((node.DrawGroup, seq++, node));
            return;
        }
        result.Add(node);
        foreach (var c in node.Children) Walk(c, group, result, lifted, ref seq);
    }
}
