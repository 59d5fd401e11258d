/*
 * Adds three harmonics from a single phase and mixes in noise filtered around the second harmonic,
 * then shapes both with one envelope, so breath and tone fade together.
 */
using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A breathy wooden flute: a near-sine tone with a touch of overtones, breath noise and a vibrato that grows on long notes.</summary>
public sealed class Flute : Instrument
{
    public Envelope Shape { get; init; } = new(0.07, 0.4, 0.8, 0.18);
    public double Breath { get; init; } = 0.12;

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        var output = Buffer(Shape.Length(held), sampleRate);
        var breath = new Svf(sampleRate, hz * 2, 1.5);
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sampleRate;
            // Vibrato starts at 0.25 s and reaches its full ±0.5% at 0.75 s, so short notes stay
            // steady.
            var vibrato = 1 + 0.005 * Math.Min(1, Math.Max(0, (t - 0.25) * 2)) * DetMath.SinTurns(t * 5.2);
            phase += hz * vibrato / sampleRate;
            // Dropping whole turns is inaudible because the overtones use whole multiples of the
            // phase; a multiple such as 2.5 would click here.
            phase -= Math.Floor(phase);
            var tone = DetMath.SinTurns(phase) + 0.18 * DetMath.SinTurns(2 * phase) + 0.07 * DetMath.SinTurns(3 * phase);
            breath.Process(noise.White());
            output[n] = (tone + Breath * 4 * breath.Band) * 0.5 * velocity * Shape.At(t, held);
        }
        return output;
    }
}
