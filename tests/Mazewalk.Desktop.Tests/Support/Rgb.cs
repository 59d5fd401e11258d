using Mazewalk.Engine.Core;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>One pixel of a screenshot.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Of(Color c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    public static Rgb Hex(string hex) => new(Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16));

    /// <summary>Equal within a few steps per channel (drawing may round).</summary>
    public bool IsNear(Rgb other, int tolerance = 6) =>
        Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Rgb a, Rgb b)
    {
        var (la, lb) = (a.Luminance + 0.05, b.Luminance + 0.05);
        return la > lb ? la / lb : lb / la;
    }

    /// <summary>The relative luminance of the colour, from 0 (black) to 1 (white).</summary>
    public double Luminance
    {
        get
        {
            static double Linear(byte v) => v / 255.0 <= 0.04045 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);
            return 0.2126 * Linear(R) + 0.7152 * Linear(G) + 0.0722 * Linear(B);
        }
    }
}
