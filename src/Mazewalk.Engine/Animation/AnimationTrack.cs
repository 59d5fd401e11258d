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
        positions = Channel.Of(this.keys, k => k.Position);
        rotations = Channel.Of(this.keys, k => k.Rotation);
        scales = Channel.Of(this.keys, k => k.Scale);
        visibility = Channel.Of(this.keys, k => k.Visible);
    }

    private readonly AnimationKey[] keys;

    // Sampled by every figure on every frame: each property's keys apart, as plain arrays.
    private readonly Channel<Vector2> positions;
    private readonly Channel<float> rotations;
    private readonly Channel<Vector2> scales;
    private readonly Channel<bool> visibility;

    public string Part { get; }
    public IReadOnlyList<AnimationKey> Keys => keys;

    public Vector2? PositionAt(float time) =>
        positions.Find(time, out var a, out var b, out var t) ? Vector2.Lerp(positions.Values[a], positions.Values[b], t) : null;

    public float? RotationAt(float time)
    {
        if (!rotations.Find(time, out var a, out var b, out var t)) return null;
        var (from, to) = (rotations.Values[a], rotations.Values[b]);
        return from + (to - from) * t;
    }

    public Vector2? ScaleAt(float time) =>
        scales.Find(time, out var a, out var b, out var t) ? Vector2.Lerp(scales.Values[a], scales.Values[b], t) : null;

    /// <summary>Visibility changes at a key: the last key at or before the time, else the first one.</summary>
    public bool? VisibleAt(float time) => visibility.Find(time, out var a, out _, out _) ? visibility.Values[a] : null;

    private static class Channel
    {
        public static Channel<T> Of<T>(AnimationKey[] keys, Func<AnimationKey, T?> get) where T : struct
        {
            var keyed = keys.Where(k => get(k) != null).ToArray();
            return new Channel<T>(keyed.Select(k => k.Time).ToArray(), keyed.Select(k => get(k)!.Value).ToArray());
        }
    }

    private sealed class Channel<T>(float[] times, T[] values)
    {
        public readonly T[] Values = values;

        /// <summary>
        /// The keys around the time: the last at or before it and the first after it, with the share of
        /// the way between them. Before the first key or after the last both are that key. False when
        /// the property has no key.
        /// </summary>
        public bool Find(float time, out int before, out int after, out float t)
        {
            t = 0;
            before = after = 0;
            if (times.Length == 0) return false;
            var next = 0;
            while (next < times.Length && times[next] <= time) next++;
            if (next == 0 || next == times.Length)
            {
                before = after = Math.Max(next - 1, 0);
                return true;
            }
            (before, after) = (next - 1, next);
            var span = times[after] - times[before];
            t = span <= 0 ? 1f : (time - times[before]) / span;
            return true;
        }
    }
}
