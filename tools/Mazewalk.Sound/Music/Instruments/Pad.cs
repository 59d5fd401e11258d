/*
 * Renders one chord tone from two saws detuned either way and a third an octave lower, through a
 * slowly moving filter. Start phases and the drift's phase are drawn per note, so the tones of a
 * chord don't move in step.
 */
using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A soft, slowly breathing chord pad: three detuned saws under a low-pass filter that drifts.</summary>
public sealed class Pad : Instrument
{
    public double Cutoff { get; init; } = 1100;
    public Envelope Shape { get; init; } = new(0.8, 1.0, 0.85, 1.4);

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        var output = Buffer(Shape.Length(held), sampleRate);
        var a = new Oscillator(noise.Next());
        var b = new Oscillator(noise.Next());
        var c = new Oscillator(noise.Next());
        var filter = new Svf(sampleRate, Cutoff, 0.6);
        var lfoPhase = noise.Next();
        var dt = hz / sampleRate;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sampleRate;
            // One drift cycle takes about 6.7 s and swings the default cutoff between 825 and
            // 1375; it is slow enough to update every 16th sample.
            if ((n & 15) == 0) filter.Set(Cutoff * (1 + 0.25 * DetMath.SinTurns(lfoPhase + t * 0.15)), 0.6);
            var v = a.Saw(dt * 0.996) + b.Saw(dt * 1.004) + 0.6 * c.Saw(dt * 0.5);
            output[n] = filter.Process(v) * 0.3 * velocity * Shape.At(t, held);
        }
        return output;
    }
}
