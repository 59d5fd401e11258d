namespace Mazewalk.Sound.Dsp;

/// <summary>A seeded random source (xorshift64*): the same seed gives the same noise on every machine.</summary>
public sealed class Noise
{
    private ulong state;

    public Noise(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL | 1;

    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double White() => Next() * 2 - 1;

    public double Range(double min, double max) => min + (max - min) * Next();
    public int Range(int min, int max) => min + (int)(Next() * (max - min));
}
