using System.Globalization;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// The compact reader's place in a save laid out exactly as the game writes it: it steps over the
/// bytes it expects and reads each value in the one form the game writes, and says no otherwise.
/// </summary>
internal ref struct SaveCursor
{
    private readonly ReadOnlySpan<byte> text;
    private int at;

    public SaveCursor(ReadOnlySpan<byte> text)
    {
        this.text = text;
        at = 0;
    }

    public readonly bool AtEnd => at == text.Length;

    /// <summary>Steps over <paramref name="expected"/> when the text goes on with it.</summary>
    public bool Is(ReadOnlySpan<byte> expected)
    {
        if (!text[at..].StartsWith(expected)) return false;
        at += expected.Length;
        return true;
    }

    public readonly bool Peek(ReadOnlySpan<byte> expected) => text[at..].StartsWith(expected);

    /// <summary>A whole number as the game writes it: an optional minus, then no leading zero.</summary>
    public bool Int(out int value)
    {
        value = 0;
        var i = at;
        var negative = i < text.Length && text[i] == '-';
        if (negative) i++;
        var start = i;
        long number = 0;
        while (i < text.Length && text[i] is >= (byte)'0' and <= (byte)'9' && i - start < 11)
            number = number * 10 + (text[i++] - '0');
        var digits = i - start;
        if (digits == 0 || digits > 10 || (text[start] == '0' && (digits > 1 || negative))) return false;
        if (negative) number = -number;
        if (number is < int.MinValue or > int.MaxValue) return false;
        value = (int)number;
        at = i;
        return true;
    }

    /// <summary>A number in JSON's own form (minus, digits, fraction, exponent), read as a float.</summary>
    public bool Float(out float value)
    {
        value = 0;
        var i = at;
        if (i < text.Length && text[i] == '-') i++;
        var digits = Digits(i);
        if (digits == 0 || (text[i] == '0' && digits > 1)) return false;
        i += digits;
        if (i < text.Length && text[i] == '.')
        {
            digits = Digits(++i);
            if (digits == 0) return false;
            i += digits;
        }
        if (i < text.Length && text[i] is (byte)'e' or (byte)'E')
        {
            i++;
            if (i < text.Length && text[i] is (byte)'+' or (byte)'-') i++;
            digits = Digits(i);
            if (digits == 0) return false;
            i += digits;
        }
        if (!float.TryParse(text[at..i], NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        at = i;
        return true;
    }

    /// <summary>A text of printable ASCII without escapes, as the game writes a picture's name; anything else is left to the general reader.</summary>
    public bool PlainText(out string value)
    {
        value = "";
        if (!Is("\""u8)) return false;
        var length = text[at..].IndexOf((byte)'"');
        if (length < 0) return false;
        var body = text.Slice(at, length);
        foreach (var b in body)
            if (b is < 0x20 or > 0x7E or (byte)'\\') return false;
        value = System.Text.Encoding.ASCII.GetString(body);
        at += length + 1;
        return true;
    }

    public bool Bool(out bool value)
    {
        value = Is("true"u8);
        return value || Is("false"u8);
    }

    private readonly int Digits(int from)
    {
        var i = from;
        while (i < text.Length && text[i] is >= (byte)'0' and <= (byte)'9') i++;
        return i - from;
    }
}
