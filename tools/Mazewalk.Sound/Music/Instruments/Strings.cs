/*
 * Renders a note from two saws and a low-pass filter, with one envelope setting both level and
 * brightness. The default shape is short; a held part needs a slower one.
 */
using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>Bowed strings, short and driving (an ostinato) or held: two detuned saws, a filter that follows the bow.</summary>
public sealed class Strings : Instrument
{
    public Envelope Shape { get; init; } = new(0.006, 0.12, 0.35, 0.07);
    public double Cutoff { get; init; } = 2400;

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        var output = Buffer(Shape.Length(held), sampleRate);
        var a = new Oscillator(noise.Next());
        var b = new Oscillator(noise.Next());
        var filter = new Svf(sampleRate, Cutoff, 0.8);
        var dt = hz / sampleRate;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sampleRate;
            var env = Shape.At(t, held);
            // The cutoff runs from 45% to 100% of Cutoff with the envelope, 1080 to 2400 by
            // default.
            if ((n & 7) == 0) filter.Set(Cutoff * (0.45 + 0.55 * env), 0.8);
            // The detuned pair beats at 0.6% of the pitch, about 2.6 times a second at 440 Hz.
            var v = a.Saw(dt * 0.997) + b.Saw(dt * 1.003);
            output[n] = filter.Process(v) * 0.3 * velocity * env;
        }
        return output;
    }
}
