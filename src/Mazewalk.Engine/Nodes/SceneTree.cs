namespace Mazewalk.Engine.Nodes;

/// <summary>
/// The live tree of the game: one root holding the current scene's root and the persistent root
/// whose nodes survive scene changes. Runs the per-frame node updates and the deferred destroys.
/// </summary>
public sealed class SceneTree
{
    private readonly List<Node> destroyQueue = new();

    public SceneTree()
    {
        Root = new Node("[ROOT]") { Tree = null };
        Root.SetTreeRecursive(this);
        Persistent = new Node("[DONT_DESTROY]");
        Root.Add(Persistent);
        SceneRoot = new Node("[SCENE]");
        Root.Add(SceneRoot);
    }

    public Node Root { get; }
    /// <summary>Nodes under this root survive scene changes.</summary>
    public Node Persistent { get; }
    /// <summary>The root of the current scene, replaced at every scene change.</summary>
    public Node SceneRoot { get; private set; }

    /// <summary>Raised for every node as it is destroyed (routines and tweens on it stop).</summary>
    public event Action<Node>? NodeDestroyedEvent;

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
        SceneRoot.SetSiblingAfter(Persistent);
        old.DestroyImmediate();
        return SceneRoot;
    }

    internal void AwakeSubtree(Node node)
    {
        foreach (var n in node.SelfAndDescendants(includeInactive: false).ToArray())
            if (n.ActiveInHierarchy) n.RunAwake();
    }

    internal void QueueDestroy(Node node) => destroyQueue.Add(node);

    internal void NodeDestroyed(Node node) => NodeDestroyedEvent?.Invoke(node);

    /// <summary>Runs Start (first frame) and Update on every active node, in tree order.</summary>
    public void UpdateNodes(float dt)
    {
        foreach (var n in Root.SelfAndDescendants(includeInactive: false).ToArray())
        {
            if (n.IsDestroyed || n.IsDestroyPending || !n.ActiveInHierarchy) continue;
            n.RunAwake();
            if (!n.Started) { n.RunStartIfNeeded(); continue; }
            n.Update(dt);
        }
    }

    /// <summary>Runs Start on nodes that have been awoken but not yet started (used before input of a frame).</summary>
    public void FlushDestroys()
    {
        if (destroyQueue.Count == 0) return;
        var batch = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var n in batch) n.DestroyImmediate();
    }
}

internal static class NodeOrderExtensions
{
    public static void SetSiblingAfter(this Node node, Node other)
    {
        if (node.Parent == null || other.Parent != node.Parent) return;
        node.SiblingIndex = other.SiblingIndex + 1;
    }
}
