using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Scenes;

/// <summary>
/// The game's scenes by index. A scene is a builder that fills a fresh scene root; building replaces
/// the current scene, whose nodes are destroyed at once (the persistent root stays). A background
/// load is built at the <see cref="BackgroundLoadFrames"/>-th scene-load step after it is asked for:
/// asked for by a routine in frame N, it is built at the start of frame N + 3, before that frame's
/// routines. Loads asked for while one is under way wait their turn, each taking its own frames.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Node> Build)> scenes = new();
    private readonly Queue<SceneLoad> pending = new();
    private readonly SceneTree tree;

    public SceneManager(SceneTree tree) { this.tree = tree; }

    public int BackgroundLoadFrames { get; set; } = 3;
    /// <summary>
    /// When set, the frame that builds a scene loaded in the background (a long frame, behind the
    /// loading screen) also compacts the managed heap. The window sets it; tests step too many
    /// scenes to pay for it.
    /// </summary>
    public bool CompactHeapAfterBackgroundLoads { get; set; }
    public int CurrentIndex { get; private set; } = -1;
    public string CurrentName => CurrentIndex >= 0 && scenes.TryGetValue(CurrentIndex, out var s) ? s.Name : "";
    public bool IsLoading => pending.Count > 0;

    /// <summary>Raised after a scene has been built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(int index, string name, Action<Node> build) => scenes[index] = (name, build);

    public bool HasScene(int index) => scenes.ContainsKey(index);

    /// <summary>Builds the scene now, replacing the current one.</summary>
    public void Load(int index)
    {
        if (!scenes.TryGetValue(index, out var scene)) throw new ArgumentException($"No scene with index {index}.", nameof(index));
        var root = tree.ReplaceSceneRoot(scene.Name);
        CurrentIndex = index;
        scene.Build(root);
        SceneLoaded?.Invoke(index);
    }

    /// <summary>Starts loading a scene; it replaces the current one a few frames later.</summary>
    public SceneLoad LoadAsync(int index)
    {
        if (!scenes.ContainsKey(index)) throw new ArgumentException($"No scene with index {index}.", nameof(index));
        var load = new SceneLoad(index, Math.Max(1, BackgroundLoadFrames));
        pending.Enqueue(load);
        return load;
    }

    /// <summary>Called once per frame by the frame loop.</summary>
    public void Step()
    {
        if (pending.Count == 0) return;
        var load = pending.Peek();
        if (--load.FramesLeft > 0) return;
        pending.Dequeue();
        Load(load.Index);
        if (CompactHeapAfterBackgroundLoads) ManagedHeap.Compact();
        load.Complete();
    }
}
