using System.Globalization;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// The 64-bit FNV-1a hash, fed in pieces: stable across processes, machines and runtimes, and with
/// nothing native behind it (a system crypto library would add megabytes to every game's memory for
/// a check that only has to notice an edit).
/// </summary>
public struct Fnv1a
{
    private ulong hash;
    private bool started;

    public void Append(ReadOnlySpan<byte> data)
    {
        if (!started) (hash, started) = (14695981039346656037UL, true);
        foreach (var b in data)
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
    }

    /// <summary>The hash of everything appended, as 16 lower-case hex digits; the hash starts again.</summary>
    public string TakeHex()
    {
        if (!started) Append(ReadOnlySpan<byte>.Empty);
        var text = hash.ToString("x16", CultureInfo.InvariantCulture);
        started = false;
        return text;
    }
}
