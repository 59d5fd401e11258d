/*
 * Renders a note by mixing a saw and a pulse, filtering them and saturating the result. One
 * envelope drives both loudness and filter, so the tone darkens as it fades.
 */
using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A horn: saw and square whose filter opens with the breath, a late vibrato; heroic on fight melodies and fanfares.</summary>
public sealed class Brass : Instrument
{
    public Envelope Shape { get; init; } = new(0.05, 0.3, 0.75, 0.15);
    public double Cutoff { get; init; } = 2600;

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        var output = Buffer(Shape.Length(held), sampleRate);
        var saw = new Oscillator(noise.Next());
        var square = new Oscillator(noise.Next());
        var filter = new Svf(sampleRate, 500, 0.9);
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sampleRate;
            var env = Shape.At(t, held);
            // Vibrato is absent until 0.3 s and reaches its full ±0.4% at about 0.63 s.
            var vibrato = 1 + 0.004 * Math.Min(1, Math.Max(0, (t - 0.3) * 3)) * DetMath.SinTurns(t * 5.5);
            var dt = hz * vibrato / sampleRate;
            // Retuned every 8th sample to save work. Softer notes are duller: at full envelope and
            // default Cutoff, velocity 1 gives 2900 and 0.5 gives 2380.
            if ((n & 7) == 0) filter.Set(300 + Cutoff * env * (0.6 + 0.4 * velocity), 1.0);
            var v = saw.Saw(dt) + 0.4 * square.Square(dt * 1.002, 0.4);
            output[n] = DetMath.Tanh(1.5 * filter.Process(v)) * 0.42 * velocity * env;
        }
        return output;
    }
}
