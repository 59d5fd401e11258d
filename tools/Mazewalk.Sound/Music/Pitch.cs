namespace Mazewalk.Sound.Music;

/// <summary>Note names to MIDI numbers: "C4" is 60, "A4" 69; sharps "#", flats "b".</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>The pitch class (0–11) of a name without octave, and how many characters it used.</summary>
    public static int PitchClass(string text, out int used)
    {
        if (text.Length == 0 || !Letters.TryGetValue(text[0], out var pc)) throw new FormatException($"'{text}' does not start with a note letter A–G.");
        used = 1;
        if (text.Length > 1 && text[1] == '#') { pc++; used = 2; }
        else if (text.Length > 1 && text[1] == 'b') { pc--; used = 2; }
        return (pc + 12) % 12;
    }

    public static int Midi(string name)
    {
        var pc = PitchClass(name, out var used);
        var letter = Letters[name[0]];
        if (!int.TryParse(name[used..], out var octave)) throw new FormatException($"'{name}' needs an octave number, as in C4.");
        // B#3 is C4 and Cb4 is B3: the octave belongs to the letter.
        var shift = pc - letter;
        if (shift > 6) shift -= 12;
        if (shift < -6) shift += 12;
        return 12 * (octave + 1) + letter + shift;
    }
}
