using System.Numerics;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>
/// How a colour looks to a player without one kind of cone: the simulation matrices of Machado,
/// Oliveira and Fernandes (2009) at full severity, applied in linear RGB, and the CIE 1976 colour
/// difference (ΔE in CIELAB) by which two colours are told apart.
/// </summary>
public static class ColourBlindness
{
    public enum Kind { Protan, Deutan, Tritan }

    /// <summary>Below this ΔE two flat colours are hard to tell apart at a glance, on a small mark (a just noticeable difference is about 2.3; 20 leaves room for small pictures and dim screens).</summary>
    public const double HardToTellApart = 20;

    private static readonly Dictionary<Kind, float[]> Matrices = new()
    {
        [Kind.Protan] = new[] { 0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f },
        [Kind.Deutan] = new[] { 0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f },
        [Kind.Tritan] = new[] { 1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f },
    };

    /// <summary>The sRGB colour (0–1 channels) as the player of <paramref name="kind"/> sees it.</summary>
    public static Vector3 Simulate(Vector3 srgb, Kind kind)
    {
        var m = Matrices[kind];
        var l = new Vector3(ToLinear(srgb.X), ToLinear(srgb.Y), ToLinear(srgb.Z));
        var r = new Vector3(
            m[0] * l.X + m[1] * l.Y + m[2] * l.Z,
            m[3] * l.X + m[4] * l.Y + m[5] * l.Z,
            m[6] * l.X + m[7] * l.Y + m[8] * l.Z);
        return new Vector3(ToSrgb(r.X), ToSrgb(r.Y), ToSrgb(r.Z));
    }

    public static double DeltaE(Vector3 a, Vector3 b) => Vector3.Distance(Lab(a), Lab(b));

    private static Vector3 Lab(Vector3 srgb)
    {
        float r = ToLinear(srgb.X), g = ToLinear(srgb.Y), b = ToLinear(srgb.Z);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;
        return new Vector3(116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float ToSrgb(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
    }
}
