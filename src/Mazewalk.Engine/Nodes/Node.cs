using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Mazewalk.Engine.Nodes;

/// <summary>
/// One object of the scene tree: a name, a parent, ordered children, an active flag and a transform.
/// Positions are in canvas units, y up; a local position is relative to the parent's position.
/// Behaviour is added by subclassing (windows, buttons, managers are nodes).
/// </summary>
// Every kind of node keeps what the update pass and cloning look up on it, in a trimmed build too.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors)]
public class Node
{
    private readonly List<Node> children = new();
    private Node? parent;
    private bool activeSelf = true;
    private bool awoken;
    private bool started;
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    // The world transform, worked out when first asked for and kept until this node's or an
    // ancestor's transform or parent changes. A node whose cache is stale has stale descendants too.
    private bool worldStale = true;
    private Vector2 worldPosition;
    private Vector2 lossyScale;
    private float worldRotation;
    private float worldSin, worldCos;

    public Node() : this(null) { }

    public Node(string? name = null)
    {
        Name = name ?? GetType().Name;
    }

    public string Name { get; set; }
    public Node? Parent => parent;
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }
    /// <summary>Destroy was requested; the node goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }
    /// <summary>Hidden nodes are not drawn and never hit by the pointer (the routine host is one).</summary>
    public bool Hidden
    {
        get => hidden;
        set
        {
            if (hidden == value) return;
            hidden = value;
            Tree?.NoteOrderChange();
        }
    }

    private bool hidden;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            InvalidateWorld();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            InvalidateWorld();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            InvalidateWorld();
        }
    }
    /// <summary>Size in local units (before scale).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            if (affectsHits) Tree?.NoteHitChange();
        }
    }

    /// <summary>Pivot within the size, (0,0) bottom-left to (1,1) top-right; the position is the pivot's place.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value) return;
            pivot = value;
            if (affectsHits) Tree?.NoteHitChange();
        }
    }

    private Vector2 size;
    private Vector2 pivot = new(0.5f, 0.5f);

    // Whether the pointer can stop at this node or be handled by it, so that its rectangle moving
    // changes what a tap reaches (see SceneTree.HitChanges).
    private protected bool affectsHits;
    /// <summary>When set, this subtree is drawn after every node of a lower draw group.</summary>
    public int DrawGroup
    {
        get => drawGroup;
        set
        {
            if (drawGroup == value) return;
            drawGroup = value;
            Tree?.NoteOrderChange();
        }
    }

    private int drawGroup;

    /// <summary>The scene tree this node belongs to, or null while detached.</summary>
    public SceneTree? Tree { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent == null || parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Tree?.NoteLiveChange();
        if (value && Tree != null && ActiveInHierarchy) Tree.AwakeSubtree(this);
        OnActiveChanged(value);
    }

    protected virtual void OnActiveChanged(bool active) { }

    public Vector2 LossyScale
    {
        get
        {
            if (worldStale) UpdateWorld();
            return lossyScale;
        }
    }

    public float WorldRotation
    {
        get
        {
            if (worldStale) UpdateWorld();
            return worldRotation;
        }
    }

    /// <summary>The node is drawn mirrored: its world scale is negative on exactly one axis.</summary>
    public bool IsMirrored
    {
        get
        {
            var s = LossyScale;
            return (s.X < 0) != (s.Y < 0);
        }
    }

    /// <summary>World position of the pivot. Parents' scale and rotation apply to children's local offsets.</summary>
    public Vector2 Position
    {
        get
        {
            if (worldStale) UpdateWorld();
            return worldPosition;
        }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        if (worldStale) UpdateWorld();
        var scaled = local * lossyScale;
        if (worldRotation != 0) scaled = new Vector2(scaled.X * worldCos - scaled.Y * worldSin, scaled.X * worldSin + scaled.Y * worldCos);
        return worldPosition + scaled;
    }

    private void UpdateWorld()
    {
        if (parent == null)
        {
            worldPosition = localPosition;
            lossyScale = localScale;
            worldRotation = localRotation;
        }
        else
        {
            worldPosition = parent.TransformPoint(localPosition);
            lossyScale = parent.LossyScale * localScale;
            // Under a parent mirrored on one axis a turn runs the other way, so a mirrored figure's raised arm stays raised.
            worldRotation = parent.WorldRotation + (parent.IsMirrored ? -localRotation : localRotation);
        }
        if (worldRotation != 0) (worldSin, worldCos) = MathF.SinCos(worldRotation * MathF.PI / 180f);
        worldStale = false;
    }

    /// <summary>Marks this node's world transform and its subtree's as stale.</summary>
    private void InvalidateWorld()
    {
        if (worldStale) return;
        worldStale = true;
        // Only a rectangle read since its last change can have given an answer that is now out of date.
        if (affectsHits) Tree?.NoteHitChange();
        for (var i = 0; i < children.Count; i++) children[i].InvalidateWorld();
    }

    /// <summary>The children as the list itself, for the engine's walks (no copy, no enumerator object).</summary>
    internal List<Node> ChildList => children;

    // Called when the node moves under another parent: what it inherits is worked out anew.
    private void OnParentChanged()
    {
        worldStale = false;
        InvalidateWorld();
        alphaStale = false;
        InvalidateGroupAlpha();
    }

    // The product of the opacities of the canvas groups above this node, kept like the world transform.
    private bool alphaStale = true;
    private float groupsAlphaAbove = 1f;

    /// <summary>The opacity that the canvas groups enclosing this node (not the node itself) give it.</summary>
    public float GroupsAlphaAbove
    {
        get
        {
            if (alphaStale)
            {
                groupsAlphaAbove = parent == null ? 1f : parent.GroupsAlphaAbove * parent.OwnGroupAlpha;
                alphaStale = false;
            }
            return groupsAlphaAbove;
        }
    }

    /// <summary>The opacity this node gives its subtree: a canvas group's alpha, 1 for any other node.</summary>
    private protected virtual float OwnGroupAlpha => 1f;

    /// <summary>A group's opacity changed: the subtree's inherited opacity is worked out anew.</summary>
    private protected void InvalidateGroupAlphaBelow()
    {
        for (var i = 0; i < children.Count; i++) children[i].InvalidateGroupAlpha();
    }

    private void InvalidateGroupAlpha()
    {
        if (alphaStale) return;
        alphaStale = true;
        InvalidateGroupAlphaBelow();
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var d = world - Position;
        var rot = WorldRotation;
        if (rot != 0)
        {
            var r = -rot * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(r);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        var scale = LossyScale;
        return new Vector2(scale.X == 0 ? 0 : d.X / scale.X, scale.Y == 0 ? 0 : d.Y / scale.Y);
    }

    /// <summary>The node's rectangle in world units (axis-aligned, ignoring rotation).</summary>
    public Rect WorldRect
    {
        get
        {
            var scale = LossyScale;
            var size = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pos = Position;
            // A negative scale mirrors the rectangle about its pivot.
            var pivotX = scale.X < 0 ? 1 - Pivot.X : Pivot.X;
            var pivotY = scale.Y < 0 ? 1 - Pivot.Y : Pivot.Y;
            return new Rect(pos.X - size.X * pivotX, pos.Y - size.Y * pivotY, size.X, size.Y);
        }
    }

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent == null) return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            Tree?.NoteOrderChange();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Adds a child at the end (or moves it here). Keeps the child's local position.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var n in nodes) n.SetParent(this);
    }

    /// <summary>Object-initializer friendly: <c>new Node { Children = { a, b } }</c>.</summary>
    public IEnumerable<Node> ChildrenInit
    {
        init { foreach (var n in value) n.SetParent(this); }
    }

    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant.");
        var world = Position;
        Tree?.NoteLiveChange();
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        OnParentChanged();
        if (keepWorldPosition) Position = world;
        var tree = newParent?.Tree;
        if (tree != Tree) SetTreeRecursive(tree);
        // A node coming in from outside changes its new tree too.
        tree?.NoteLiveChange();
        if (tree != null && ActiveInHierarchy) tree.AwakeSubtree(this);
    }

    internal void DetachFromParent()
    {
        Tree?.NoteLiveChange();
        parent?.children.Remove(this);
        parent = null;
        OnParentChanged();
    }

    internal void SetTreeRecursive(SceneTree? tree)
    {
        Tree = tree;
        foreach (var c in children) c.SetTreeRecursive(tree);
    }

    // ---- Lifecycle hooks ------------------------------------------------------------------

    internal bool Awoken => awoken;

    internal void RunAwake()
    {
        if (awoken || IsDestroyed) return;
        awoken = true;
        Awake();
    }

    internal void RunStartIfNeeded()
    {
        if (started || IsDestroyed || !awoken) return;
        started = true;
        Start();
    }

    internal bool Started => started;

    /// <summary>The node's type overrides <see cref="Update"/>: a started node without one is left out of the update pass.</summary>
    internal bool HasOwnUpdate => hasOwnUpdate ??= OverridesUpdate(GetType());

    private bool? hasOwnUpdate;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> updateOverrides = new();

    private static bool OverridesUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        if (updateOverrides.TryGetValue(type, out var overrides)) return overrides;
        return updateOverrides[type] = type.GetMethod(nameof(Update), new[] { typeof(float) })!.DeclaringType != typeof(Node);
    }

    /// <summary>Runs once, the first time the node is active in a live tree.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs once, in the node updates of the first frame the node is active, just before its first Update.</summary>
    protected virtual void Start() { }
    /// <summary>Runs every frame while active in hierarchy (per-frame node updates).</summary>
    public virtual void Update(float dt) { }
    /// <summary>Runs when the node is destroyed (at the end of the frame of the request).</summary>
    protected virtual void OnDestroy() { }

    // ---- Destroy --------------------------------------------------------------------------

    /// <summary>Requests removal of this node and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        if (Tree != null) Tree.QueueDestroy(this);
        else DestroyImmediate();
    }

    /// <summary>Removes the node now. The frame loop calls this for queued destroys.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        foreach (var c in children.ToArray()) c.DestroyImmediate();
        IsDestroyed = true;
        try { OnDestroy(); }
        finally
        {
            Tree?.NodeDestroyed(this);
            DetachFromParent();
        }
    }

    // ---- Queries --------------------------------------------------------------------------

    /// <summary>Depth-first, pre-order: this node first, then descendants in sibling order.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        if (!includeInactive && !activeSelf) yield break;
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants(includeInactive))
                yield return d;
    }

    public IEnumerable<Node> Descendants(bool includeInactive = true) => SelfAndDescendants(includeInactive).Skip(1);

    public T? FindInDescendants<T>(bool includeInactive = true) where T : class => Descendants(includeInactive).OfType<T>().FirstOrDefault();
    public T? FindInSelfOrDescendants<T>(bool includeInactive = true) where T : class => SelfAndDescendants(includeInactive).OfType<T>().FirstOrDefault();
    public IEnumerable<T> FindAllInDescendants<T>(bool includeInactive = true) where T : class => Descendants(includeInactive).OfType<T>();
    public T? FindInParents<T>() where T : class
    {
        for (var p = this; p != null; p = p.parent) if (p is T t) return t;
        return null;
    }

    /// <summary>Finds a descendant by name path, "a/b/c".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?.children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    // ---- Cloning --------------------------------------------------------------------------

    // The template-to-copy map of the clone being made, so CopyFrom can find the copies of template
    // parts; a clone is made within one call, so the map is the thread's.
    [ThreadStatic] private static Dictionary<Node, Node>? cloneMap;

    /// <summary>
    /// Makes a copy of this node and its subtree (a template), detached or under <paramref name="newParent"/>.
    /// Subclasses with state of their own copy it in <see cref="CopyFrom"/>, which runs once the whole
    /// subtree has been copied; references to parts of the template are turned into references to
    /// the copies with <see cref="CloneOf{T}"/>. A subclass needs a constructor whose parameters can
    /// all be left out, or an override of <see cref="CreateCloneInstance"/>.
    /// </summary>
    public T Clone<T>(Node? newParent = null) where T : Node => (T)CloneNode(newParent);

    public Node CloneNode(Node? newParent = null)
    {
        var outer = cloneMap;
        var map = new Dictionary<Node, Node>();
        var order = new List<Node>();
        cloneMap = map;
        Node copy;
        try
        {
            copy = CloneStructure(map, order);
            foreach (var template in order) map[template].CopyFrom(template);
        }
        finally
        {
            cloneMap = outer;
        }
        if (newParent != null) copy.SetParent(newParent);
        return copy;
    }

    /// <summary>
    /// Inside <see cref="CopyFrom"/>: the copy of a node of the template being cloned, or the node
    /// itself when it lies outside the template (a shared reference).
    /// </summary>
    protected static T? CloneOf<T>(T? templateNode) where T : Node
    {
        if (templateNode == null || cloneMap == null) return templateNode;
        return cloneMap.TryGetValue(templateNode, out var copy) ? (T)copy : templateNode;
    }

    private Node CloneStructure(Dictionary<Node, Node> map, List<Node> order)
    {
        var copy = CreateCloneInstance();
        map[this] = copy;
        order.Add(this);
        copy.Name = Name;
        copy.activeSelf = activeSelf;
        copy.Hidden = Hidden;
        copy.LocalPosition = LocalPosition;
        copy.LocalScale = LocalScale;
        copy.LocalRotation = LocalRotation;
        copy.Size = Size;
        copy.Pivot = Pivot;
        copy.DrawGroup = DrawGroup;
        foreach (var c in children)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneStructure(map, order);
            cc.parent = copy;
            copy.children.Add(cc);
            cc.OnParentChanged();
        }
        return copy;
    }

    protected virtual Node CreateCloneInstance()
    {
        var type = GetType();
        const System.Reflection.BindingFlags flags =
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        var ctor = type.GetConstructors(flags)
            .Where(c => c.GetParameters().All(p => p.IsOptional))
            .OrderBy(c => c.GetParameters().Length)
            .FirstOrDefault()
            ?? throw new InvalidOperationException(
                $"{type.Name} cannot be cloned: it needs a constructor whose parameters can all be left out, or an override of CreateCloneInstance.");
        var args = ctor.GetParameters().Select(p => p.HasDefaultValue ? p.DefaultValue : null).ToArray();
        return (Node)ctor.Invoke(args);
    }

    /// <summary>Copies the subclass's own state from the template (not children, which are copied already).</summary>
    protected virtual void CopyFrom(Node template) { }

    public override string ToString() => $"{GetType().Name}('{Name}')";
}
