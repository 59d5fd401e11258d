using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Animation;

/// <summary>
/// Plays named clips on a figure made of parts: every node below the animator whose name a track
/// gives is moved, turned, scaled and shown from its resting pose (the pose it had when the
/// animator first touched it). A part may appear in several views of the figure; all of them move.
/// The animator's own node is the one a figure is scaled and lifted by.
/// </summary>
public class Animator : Node
{
    private readonly List<AnimationClip> clips = new();
    private readonly Dictionary<Node, (Vector2 Position, float Rotation, Vector2 Scale, bool Active)> rest = new();
    private readonly Dictionary<string, Node[]> parts = new();

    public Animator() : this(null) { }
    public Animator(string? name) : base(name ?? "Animator") { }

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The clip playing, or null before the first <see cref="Play"/>.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    /// <summary>The clip the animator starts with when nothing was played before its first frame.</summary>
    public string? DefaultClip { get; set; }

    public void AddClip(AnimationClip clip)
    {
        if (clips.Any(c => c.Name == clip.Name)) throw new ArgumentException($"The animator already has a clip named {clip.Name}.");
        clips.Add(clip);
    }

    public AnimationClip? GetClip(string name) => clips.FirstOrDefault(c => c.Name == name);

    /// <summary>Starts the clip of that name from its first frame; an unknown name is reported and changes nothing.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null)
        {
            DebugConsole.LogWarning($"Animator '{Parent?.Name ?? Name}' has no clip {name}.");
            return false;
        }
        RestorePose();
        CurrentClip = clip;
        Time = 0;
        Apply();
        return true;
    }

    protected override void Start()
    {
        if (CurrentClip == null && DefaultClip != null && GetClip(DefaultClip) != null) Play(DefaultClip);
    }

    public override void Update(float dt)
    {
        if (CurrentClip is not { } clip) return;
        Time += dt;
        if (Time >= clip.Length)
        {
            if (clip.Loop) Time %= clip.Length;
            else if (clip.Next != null && GetClip(clip.Next) != null)
            {
                Play(clip.Next);
                return;
            }
            else Time = clip.Length;
        }
        Apply();
    }

    /// <summary>Puts every part the clips have touched back into its resting pose.</summary>
    public void RestorePose()
    {
        foreach (var (node, pose) in rest)
        {
            node.LocalPosition = pose.Position;
            node.LocalRotation = pose.Rotation;
            node.LocalScale = pose.Scale;
            node.SetActive(pose.Active);
        }
    }

    private void Apply()
    {
        if (CurrentClip is not { } clip) return;
        foreach (var track in clip.TrackArray)
        {
            var position = track.PositionAt(Time);
            var rotation = track.RotationAt(Time);
            var scale = track.ScaleAt(Time);
            var visible = track.VisibleAt(Time);
            foreach (var part in PartsNamed(track.Part))
            {
                var pose = rest[part];
                if (position is { } p) part.LocalPosition = pose.Position + p;
                if (rotation is { } r) part.LocalRotation = pose.Rotation + r;
                if (scale is { } s) part.LocalScale = pose.Scale * s;
                if (visible is { } v) part.SetActive(v);
            }
        }
    }

    private Node[] PartsNamed(string name) => parts.TryGetValue(name, out var known) ? known : FindParts(name);

    // Apart from the lookup above: a lambda here makes its closure on every call of the method that holds it.
    private Node[] FindParts(string name)
    {
        var found = Descendants().Where(n => n.Name == name).ToArray();
        foreach (var node in found)
            rest.TryAdd(node, (node.LocalPosition, node.LocalRotation, node.LocalScale, node.ActiveSelf));
        parts[name] = found;
        return found;
    }

    protected override void CopyFrom(Node template)
    {
        var t = (Animator)template;
        clips.AddRange(t.clips);
        DefaultClip = t.DefaultClip;
    }
}
