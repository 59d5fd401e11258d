using System.Numerics;

namespace Mazewalk.Engine.Animation;

/// <summary>The keyframes of one part of a figure, by the part's name, in rising time.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string part, IEnumerable<AnimationKey> keys)
    {
        if (string.IsNullOrEmpty(part)) throw new ArgumentException("A track needs the name of its part.", nameof(part));
        Part = part;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    // Sampled by every figure on every frame: walked as the array itself, so no enumerator is made.
    private readonly AnimationKey[] keys;

    public string Part { get; }
    public IReadOnlyList<AnimationKey> Keys => keys;

    public Vector2? PositionAt(float time) => Sample(time, k => k.Position, Vector2.Lerp);
    public float? RotationAt(float time) => Sample(time, k => k.Rotation, (a, b, t) => a + (b - a) * t);
    public Vector2? ScaleAt(float time) => Sample(time, k => k.Scale, Vector2.Lerp);

    public bool? VisibleAt(float time)
    {
        bool? value = null;
        foreach (var key in keys)
        {
            if (key.Visible is not { } v) continue;
            if (key.Time > time && value != null) break;
            value = v;
            if (key.Time > time) break;
        }
        return value;
    }

    private T? Sample<T>(float time, Func<AnimationKey, T?> get, Func<T, T, float, T> lerp) where T : struct
    {
        AnimationKey? before = null, after = null;
        foreach (var key in keys)
        {
            if (get(key) == null) continue;
            if (key.Time <= time) before = key;
            else { after = key; break; }
        }
        if (before == null) return after == null ? null : get(after);
        if (after == null) return get(before);
        var span = after.Time - before.Time;
        var t = span <= 0 ? 1f : (time - before.Time) / span;
        return lerp(get(before)!.Value, get(after)!.Value, t);
    }
}
