namespace Mazewalk.Art.Core;

/// <summary>One pixel: red, green, blue and opacity, 0–255 each.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public bool IsClear => A == 0;

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; palettes are written in code, so a bad value is a programming error.</summary>
    public static Rgba Hex(string value)
    {
        var s = value.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new ArgumentException($"'{value}' is not a colour.", nameof(value));
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Mixes towards <paramref name="other"/> by <paramref name="t"/> (0 keeps this colour).</summary>
    public Rgba Mix(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + (b - a) * t);
        return new Rgba(Lerp(R, other.R, t), Lerp(G, other.G, t), Lerp(B, other.B, t), Lerp(A, other.A, t));
    }

    public Rgba Lighter(float t) => Mix(new Rgba(255, 255, 255, A), t);

    public Rgba Darker(float t) => Mix(new Rgba(0, 0, 0, A), t);

    public Rgba WithAlpha(byte a) => this with { A = a };
}
