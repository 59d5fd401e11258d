namespace Mazewalk.Engine.Nodes;

/// <summary>
/// The live tree of the game: one root holding the current scene's root and, after it, the persistent
/// root whose nodes survive scene changes (so persistent screens such as the loading screen are drawn
/// over the scene). Runs the per-frame node updates and the deferred destroys.
/// </summary>
public sealed class SceneTree
{
    private readonly List<Node> destroyQueue = new();

    public SceneTree()
    {
        Root = new Node("[ROOT]") { Tree = null };
        Root.SetTreeRecursive(this);
        SceneRoot = new Node("[SCENE]");
        Root.Add(SceneRoot);
        Persistent = new Node("[DONT_DESTROY]");
        Root.Add(Persistent);
    }

    public Node Root { get; }
    /// <summary>Nodes under this root survive scene changes.</summary>
    public Node Persistent { get; }
    /// <summary>The root of the current scene, replaced at every scene change.</summary>
    public Node SceneRoot { get; private set; }

    /// <summary>Raised for every node as it is destroyed (routines and tweens on it stop).</summary>
    public event Action<Node>? NodeDestroyedEvent;

    /// <summary>Raised for every click of every button of the tree, tapped or pressed by a key, before the button's own listeners.</summary>
    public event Action<Widgets.Button>? ButtonClickedEvent;

    internal void NoteButtonClicked(Widgets.Button button) => ButtonClickedEvent?.Invoke(button);

    /// <summary>Moves a node (with its subtree) under the persistent root, keeping its world position.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        if (node.Parent == Persistent) return;
        node.SetParent(Persistent, keepWorldPosition: true);
    }

    /// <summary>Replaces the current scene root by a fresh one; the old scene is destroyed now.</summary>
    public Node ReplaceSceneRoot(string sceneName)
    {
        var old = SceneRoot;
        SceneRoot = new Node($"[SCENE {sceneName}]");
        Root.Add(SceneRoot);
        SceneRoot.SiblingIndex = Persistent.SiblingIndex;
        old.DestroyImmediate();
        return SceneRoot;
    }

    internal void AwakeSubtree(Node node)
    {
        foreach (var n in node.SelfAndDescendants(includeInactive: false).ToArray())
            if (n.ActiveInHierarchy) n.RunAwake();
    }

    internal void QueueDestroy(Node node)
    {
        liveChanges++;
        destroyQueue.Add(node);
    }

    internal void NodeDestroyed(Node node)
    {
        NoteLiveChange();
        NodeDestroyedEvent?.Invoke(node);
    }

    /// <summary>
    /// Runs Start (on a node's first frame, then its Update in the same frame) and Update on every
    /// node that was active when the pass began, in tree order. Nodes added during the pass wait for
    /// the next frame; nodes switched off or destroyed during it (or under a node destroyed) are skipped.
    /// </summary>
    public void UpdateNodes(float dt)
    {
        if (updateBatchAt != structureChanges)
        {
            updateBatch.Clear();
            CollectActive(Root, updateBatch);
            updateBatchAt = structureChanges;
        }
        // Just collected, every node is live unless a destroy is already waiting. After that only a
        // change counted by NoteLiveChange can make one not live, so until one comes no node needs
        // the walk up its parents.
        var collectedAt = destroyQueue.Count == 0 ? liveChanges : liveChanges - 1;
        var batch = updateBatch;
        for (var i = 0; i < batch.Count; i++)
        {
            var n = batch[i];
            if (liveChanges != collectedAt && !IsLive(n)) continue;
            if (!n.Started)
            {
                n.RunAwake();
                n.RunStartIfNeeded();
                // A started node without an Update of its own leaves the batch at the next collect.
                updateBatchAt = -1;
                if (liveChanges != collectedAt && !IsLive(n)) continue;
            }
            n.Update(dt);
        }
    }

    // Counts the changes that can take a node out of the update pass: one switched off, destroyed or
    // asked to be destroyed, or moved to another parent.
    private int liveChanges;

    // Counts every change to what the update pass and the drawing order walk: a node switched on or
    // off, added, moved, reordered, destroyed, hidden or shown, or given another draw group.
    private int structureChanges;

    internal void NoteLiveChange()
    {
        liveChanges++;
        NoteOrderChange();
    }

    internal void NoteOrderChange()
    {
        structureChanges++;
        hitChanges++;
    }

    internal void NoteHitChange() => hitChanges++;

    /// <summary>Counts changes to what the update pass and the drawing order walk; lists kept beside <see cref="DrawOrder"/> are good while it stands.</summary>
    public int StructureChanges => structureChanges;

    private int hitChanges;

    /// <summary>
    /// Counts every change that can change what a tap reaches or presses: the structure changing,
    /// a widget the pointer can stop at (or a handler) moving or resizing, a widget starting or
    /// ceasing to catch the pointer, a canvas group or a button letting taps through or not. While it
    /// stands, a hit test at the same point gives the same answer, so an answer can be kept.
    /// </summary>
    public int HitChanges => hitChanges;

    // The nodes of the update pass: those not started yet and those with an Update of their own,
    // kept from frame to frame while the tree's structure stays the same.
    private readonly List<Node> updateBatch = new();
    private int updateBatchAt = -1;

    private static void CollectActive(Node node, List<Node> into)
    {
        if (!node.ActiveSelf) return;
        if (!node.Started || node.HasOwnUpdate) into.Add(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    /// <summary>
    /// The tree's drawing order (<see cref="Nodes.DrawOrder.Collect"/>), walked again only after its
    /// structure changed, so the frame's hit tests and its drawing share one walk. The list is the
    /// tree's own: read it, never change it.
    /// </summary>
    public List<Node> DrawOrder
    {
        get
        {
            if (drawOrderAt != structureChanges)
            {
                Nodes.DrawOrder.Collect(Root, drawOrder);
                drawOrderAt = structureChanges;
            }
            return drawOrder;
        }
    }

    private readonly List<Node> drawOrder = new();
    private int drawOrderAt = -1;

    // Active, in this tree, and neither it nor an ancestor is about to be destroyed.
    private bool IsLive(Node n)
    {
        if (n.Tree != this || !n.ActiveInHierarchy) return false;
        for (var p = n; p != null; p = p.Parent)
            if (p.IsDestroyPending) return false;
        return true;
    }

    /// <summary>Destroys the nodes whose destroy was asked for this frame (and any their OnDestroy asks for).</summary>
    public void FlushDestroys()
    {
        for (var round = 0; destroyQueue.Count > 0; round++)
        {
            if (round >= 100) throw new InvalidOperationException("Destroying nodes keeps asking to destroy more nodes.");
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var n in batch) n.DestroyImmediate();
        }
    }
}
