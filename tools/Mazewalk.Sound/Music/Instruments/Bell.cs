/*
 * Renders a note from one sine bending the phase of another, with length and fading set by Decay
 * alone, so the held time has no effect.
 */
using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A struck bell, celesta or marimba by frequency modulation: the brightness fades faster than the tone.</summary>
public sealed class Bell : Instrument
{
    public double Ratio { get; init; } = 3.5;
    public double Index { get; init; } = 2.5;
    public double Decay { get; init; } = 1.2;

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        // Six time constants leave about 0.25% of the level, so the cut at the end is small.
        var output = Buffer(Decay * 6, sampleRate);
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sampleRate;
            var index = Index * DetMath.Exp(-t / (Decay * 0.3));
            var mod = DetMath.SinTurns(hz * Ratio * t) * index;
            // Rises over 2.5 ms to soften the onset.
            var attack = Math.Min(1, t * 400);
            output[n] = DetMath.Sin(DetMath.TwoPi * hz * t + mod) * DetMath.Exp(-t / Decay) * attack * 0.5 * velocity;
        }
        return output;
    }
}
