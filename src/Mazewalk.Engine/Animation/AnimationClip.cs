namespace Mazewalk.Engine.Animation;

/// <summary>
/// A named animation of a figure: tracks of its parts over <see cref="Length"/> seconds. A looping
/// clip starts over at its end; another one holds its last frame, or hands over to the clip named
/// <see cref="Next"/> (an attack goes back to standing).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, IEnumerable<AnimationTrack> tracks, bool loop = false, string? next = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), $"The clip {name} must last longer than 0 s.");
        Name = name;
        Length = length;
        TrackArray = tracks.ToArray();
        Loop = loop;
        Next = string.IsNullOrEmpty(next) ? null : next;
    }

    public string Name { get; }
    /// <summary>Seconds the clip lasts.</summary>
    public float Length { get; }
    public IReadOnlyList<AnimationTrack> Tracks => TrackArray;
    /// <summary>The tracks as an array, for the frame's walk without an enumerator.</summary>
    internal AnimationTrack[] TrackArray { get; }
    public bool Loop { get; }
    public string? Next { get; }
}
