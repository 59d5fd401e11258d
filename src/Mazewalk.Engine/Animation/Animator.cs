using System.Numerics;
using Mazewalk.Engine.Hosting;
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
    // Per clip, per track: the parts it moves with their resting poses, found on the clip's first
    // frame, so a frame of the clip makes no lookup by name.
    private readonly Dictionary<AnimationClip, BoundPart[]?[]> bound = new();
    private BoundPart[]?[] currentParts = Array.Empty<BoundPart[]?>();

    private readonly record struct BoundPart(Node Node, Vector2 Position, float Rotation, Vector2 Scale);

    /// <summary>
    /// Poses a second: a playing clip moves its parts at the pixel art's own frame rate, on the steps of
    /// the game's clock, so between two poses every figure stands still and a screen of idle figures is
    /// kept instead of drawn again. A clip that starts is posed at once.
    /// </summary>
    public const float PosesPerSecond = 12f;

    // The pose step of the game's clock at which this figure was last posed; every figure is posed at
    // the same steps, so idle figures change in the same frames and the frames between are alike.
    private long posedAtStep = -1;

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
        if (!bound.TryGetValue(clip, out var clipParts)) bound[clip] = clipParts = new BoundPart[]?[clip.TrackArray.Length];
        currentParts = clipParts;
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
        var step = PoseStep();
        if (step == posedAtStep) return;
        posedAtStep = step;
        Apply();
    }

    // A step that frame steps of 1/60 s reach all but a rounding error counts as reached.
    private static long PoseStep() => GameHost.Current is { } host ? (long)Math.Floor(host.Time * PosesPerSecond + 0.001) : -1;

    /// <summary>Puts every part the clips have touched back into its resting pose.</summary>
    public void RestorePose()
    {
        posedAtStep = -1;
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
        var time = Time;
        var tracks = clip.TrackArray;
        for (var t = 0; t < tracks.Length; t++)
        {
            var track = tracks[t];
            var position = track.PositionAt(time);
            var rotation = track.RotationAt(time);
            var scale = track.ScaleAt(time);
            var visible = track.VisibleAt(time);
            foreach (var pose in currentParts[t] ??= Bind(track.Part))
            {
                var part = pose.Node;
                if (position is { } p) part.LocalPosition = pose.Position + p;
                if (rotation is { } r) part.LocalRotation = pose.Rotation + r;
                if (scale is { } s) part.LocalScale = pose.Scale * s;
                if (visible is { } v) part.SetActive(v);
            }
        }
    }

    private BoundPart[] Bind(string name)
    {
        var found = PartsNamed(name);
        var result = new BoundPart[found.Length];
        for (var i = 0; i < found.Length; i++)
        {
            var pose = rest[found[i]];
            result[i] = new BoundPart(found[i], pose.Position, pose.Rotation, pose.Scale);
        }
        return result;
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
