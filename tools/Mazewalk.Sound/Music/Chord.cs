namespace Mazewalk.Sound.Music;

/// <summary>A chord symbol such as "Dm7", "Bbmaj7", "Asus4" or "G/D": its pitch classes and its bass note.</summary>
public sealed record Chord(string Symbol, int Root, int Bass, int[] Intervals)
{
    private static readonly (string Name, int[] Intervals)[] Qualities =
    {
        ("maj9", new[] { 0, 4, 7, 11, 14 }), ("maj7", new[] { 0, 4, 7, 11 }), ("m7b5", new[] { 0, 3, 6, 10 }),
        ("7sus4", new[] { 0, 5, 7, 10 }), ("madd9", new[] { 0, 3, 7, 14 }), ("add9", new[] { 0, 4, 7, 14 }),
        ("sus2", new[] { 0, 2, 7 }), ("sus4", new[] { 0, 5, 7 }), ("dim", new[] { 0, 3, 6 }),
        ("m9", new[] { 0, 3, 7, 10, 14 }), ("m7", new[] { 0, 3, 7, 10 }), ("m", new[] { 0, 3, 7 }),
        ("9", new[] { 0, 4, 7, 10, 14 }), ("7", new[] { 0, 4, 7, 10 }), ("5", new[] { 0, 7 }), ("", new[] { 0, 4, 7 }),
    };

    public static Chord Parse(string symbol)
    {
        var main = symbol;
        string? slash = null;
        var cut = symbol.IndexOf('/');
        if (cut > 0) { main = symbol[..cut]; slash = symbol[(cut + 1)..]; }
        var root = Pitch.PitchClass(main, out var used);
        var quality = main[used..];
        var match = Qualities.FirstOrDefault(q => q.Name == quality);
        if (match.Intervals == null) throw new FormatException($"Chord '{symbol}': unknown quality '{quality}'.");
        var bass = slash == null ? root : Pitch.PitchClass(slash, out _);
        return new Chord(symbol, root, bass, match.Intervals);
    }

    /// <summary>The chord's tones rising from the first one at or above <paramref name="lowest"/>, over several octaves.</summary>
    public int[] TonesFrom(int lowest, int count)
    {
        var classes = Intervals.Select(i => (Root + i) % 12).Distinct().OrderBy(pc => (pc - lowest % 12 + 12) % 12).ToArray();
        var tones = new int[count];
        var note = lowest - 1;
        for (var i = 0; i < count; i++)
        {
            var pc = classes[i % classes.Length];
            note++;
            while ((note % 12 + 12) % 12 != pc) note++;
            tones[i] = note;
        }
        return tones;
    }

    /// <summary>A close voicing around <paramref name="centre"/>: every tone within half an octave of it.</summary>
    public int[] Voicing(int centre) =>
        Intervals.Select(i => (Root + i) % 12).Distinct()
            .Select(pc => { var n = centre - 6; while ((n % 12 + 12) % 12 != pc) n++; return n; })
            .OrderBy(n => n).ToArray();

    /// <summary>The chord tone a bass pattern names: "R" the bass note, "3", "5", "7" or "8" (the octave) above the root.</summary>
    public int BassTone(string degree, int lowest)
    {
        var bass = lowest;
        while ((bass % 12 + 12) % 12 != Bass) bass++;
        var root = lowest;
        while ((root % 12 + 12) % 12 != Root) root++;
        int Interval(int fallback, params int[] wanted) => Intervals.FirstOrDefault(i => wanted.Contains(i), fallback);
        return degree switch
        {
            "R" => bass,
            "8" => bass + 12,
            "3" => root + Interval(4, 3, 4, 5, 2),
            "5" => root + Interval(7, 7, 6),
            "7" => root + Interval(10, 10, 11),
            "-5" => root + Interval(7, 7, 6) - 12,
            _ => throw new FormatException($"Bass degree '{degree}' is not R, 3, 5, 7, 8 or -5."),
        };
    }
}
