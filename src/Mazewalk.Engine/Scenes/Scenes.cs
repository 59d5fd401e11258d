using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;

namespace Mazewalk.Engine.Scenes;

/// <summary>A scene load in progress; done once the new scene has been built.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(int index, int framesLeft) { Index = index; FramesLeft = framesLeft; }
    public int Index { get; }
    internal int FramesLeft { get; set; }
    public bool IsDone { get; internal set; }
    public event Action? Completed;
    internal void Complete() { IsDone = true; Completed?.Invoke(); }
}

/// <summary>
/// The game's scenes by index. A scene is a builder that fills a fresh scene root. Loading in the
/// background takes <see cref="BackgroundLoadFrames"/> frames, then the old scene is destroyed
/// (the persistent root stays) and the new one is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Node> Build)> scenes = new();
    private readonly SceneTree tree;
    private SceneLoad? pending;

    public SceneManager(SceneTree tree) { this.tree = tree; }

    public int BackgroundLoadFrames { get; set; } = 3;
    public int CurrentIndex { get; private set; } = -1;
    public string CurrentName => CurrentIndex >= 0 && scenes.TryGetValue(CurrentIndex, out var s) ? s.Name : "";

    public event Action<int>? SceneLoaded;

    public void Register(int index, string name, Action<Node> build) => scenes[index] = (name, build);

    /// <summary>Builds the scene now, replacing the current one.</summary>
    public void Load(int index)
    {
        if (!scenes.TryGetValue(index, out var scene)) throw new ArgumentException($"No scene with index {index}.");
        var root = tree.ReplaceSceneRoot(scene.Name);
        CurrentIndex = index;
        scene.Build(root);
        SceneLoaded?.Invoke(index);
    }

    /// <summary>Starts loading a scene; it replaces the current one a few frames later.</summary>
    public SceneLoad LoadAsync(int index)
    {
        if (!scenes.ContainsKey(index)) throw new ArgumentException($"No scene with index {index}.");
        pending = new SceneLoad(index, BackgroundLoadFrames);
        return pending;
    }

    /// <summary>Called once per frame by the frame loop.</summary>
    public void Step()
    {
        var p = pending;
        if (p == null) return;
        if (--p.FramesLeft > 0) return;
        pending = null;
        Load(p.Index);
        p.Complete();
    }
}
