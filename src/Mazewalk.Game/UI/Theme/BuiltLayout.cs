using System.Numerics;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Game.UI.Theme;

/// <summary>
/// The size of a node and the places and sizes of its children as they were built, kept so that a part
/// laid out anew for another text size starts each time from the built layout.
/// </summary>
public sealed class BuiltLayout
{
    private readonly Node node;
    private readonly Dictionary<Node, (Vector2 At, Vector2 Size)> parts;

    public BuiltLayout(Node node)
    {
        this.node = node;
        Size = node.Size;
        parts = node.Children.ToDictionary(c => c, c => (c.LocalPosition, c.Size));
    }

    public Vector2 Size { get; }

    public IReadOnlyDictionary<Node, (Vector2 At, Vector2 Size)> Parts => parts;

    public (Vector2 At, Vector2 Size) this[Node part] => parts[part];

    /// <summary>Puts the node and its children back as built.</summary>
    public void Restore()
    {
        foreach (var (child, (at, size)) in parts)
        {
            child.LocalPosition = at;
            child.Size = size;
        }
        node.Size = Size;
    }
}
