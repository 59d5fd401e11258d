using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A round bass: a sine with a little warmth from gentle saturation, or with <see cref="Grit"/> a filtered saw that bites.</summary>
public sealed class Bass : Instrument
{
    public Envelope Shape { get; init; } = new(0.01, 0.5, 0.7, 0.12);
    /// <summary>0: soft sine bass; above 0: a saw whose filter opens at each note (fight music).</summary>
    public double Grit { get; init; }

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        var output = Buffer(Shape.Length(held), sampleRate);
        var saw = new Oscillator(0);
        var filter = new Svf(sampleRate, 400, 0.9);
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sampleRate;
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            var v = DetMath.Tanh(1.6 * DetMath.SinTurns(phase)) * 0.8;
            if (Grit > 0)
            {
                if ((n & 7) == 0) filter.Set(180 + Grit * 2200 * DetMath.Exp(-t / 0.09), 1.1);
                v = 0.55 * v + 0.6 * filter.Process(saw.Saw(hz / sampleRate));
            }
            output[n] = v * 0.6 * velocity * Shape.At(t, held);
        }
        return output;
    }
}
