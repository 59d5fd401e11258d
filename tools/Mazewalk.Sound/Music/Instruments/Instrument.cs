using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A voice of the band: renders one note, from its first sample to where it has died away.</summary>
public abstract class Instrument
{
    /// <summary>Level of the instrument in the mix.</summary>
    public double Volume { get; init; } = 1;

    /// <summary>How much of it goes into the room's reverb (0 dry, 1 very wet).</summary>
    public double Reverb { get; init; } = 0.25;

    /// <summary>One note of <paramref name="hz"/>, held <paramref name="held"/> seconds, velocity 0 to 1.</summary>
    public abstract double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise);

    protected static double[] Buffer(double seconds, int sampleRate) => new double[Math.Max(1, (int)(seconds * sampleRate))];
}
