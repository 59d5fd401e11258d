using Mazewalk.Engine.Nodes;


namespace Mazewalk.Engine.Nodes
{
    /// <summary>
    /// The order in which nodes are drawn (and so which is on top): tree order, a parent before its
    /// children, except that subtrees with a higher <see cref="Node.DrawGroup"/> are drawn after all
    /// lower ones.
    /// </summary>
    public static class DrawOrder
    {
        public static IEnumerable<Node> Enumerate(Node root)
        {
            var deferred = new List<(int Group, int Seq, Node Node)>();
            var seq = 0;
            var result = new List<Node>();
            Walk(root, 0, result, deferred, ref seq);
            foreach (var group in deferred.OrderBy(d => d.Group).ThenBy(d => d.Seq))
                Walk(group.Node, group.Group, result, null, ref seq);
            return result;
        }

        private static void Walk(Node node, int group, List<Node> result, List<(int, int, Node)>? deferred, ref int seq)
        {
            if (!node.ActiveSelf || node.Hidden || node.IsDestroyed) return;
            if (deferred != null && node.DrawGroup > group)
            {
                deferred.Add((node.DrawGroup, seq++, node));
                return;
            }
            result.Add(node);
            foreach (var c in node.Children) Walk(c, group, result, deferred, ref seq);
        }
    }
}
