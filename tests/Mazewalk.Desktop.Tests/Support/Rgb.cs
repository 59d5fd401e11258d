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
}
