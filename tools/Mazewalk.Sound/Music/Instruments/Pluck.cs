using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>A plucked string (Karplus–Strong): a burst of noise circling a delay line that softens it a little each turn, like a harp or lute.</summary>
public sealed class Pluck : Instrument
{
    /// <summary>0 dull to 1 bright: how much of the noise burst's treble the pluck keeps.</summary>
    public double Brightness { get; init; } = 0.5;
    /// <summary>Seconds the string rings once let go.</summary>
    public double Ring { get; init; } = 1.2;

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise)
    {
        var period = Math.Max(2, (int)Math.Round(sampleRate / hz));
        var line = new double[period];
        double last = 0;
        for (var i = 0; i < period; i++)
        {
            last += (noise.White() - last) * (0.05 + 0.5 * Brightness);
            line[i] = last;
        }
        var total = held + Ring;
        var output = Buffer(total, sampleRate);
        // Loss per turn from the wanted ring time: −60 dB after Ring seconds.
        var loss = DetMath.Exp(-6.9 / (Ring * hz));
        var pos = 0;
        var fadeStart = (int)(held * sampleRate);
        for (var n = 0; n < output.Length; n++)
        {
            var next = (pos + 1) % period;
            var v = line[pos];
            line[pos] = (v + line[next]) * 0.5 * loss;
            pos = next;
            var damp = n < fadeStart ? 1 : DetMath.Exp(-(n - fadeStart) / (0.35 * Ring * sampleRate));
            // A finger, not a pick: the first 3 ms rise instead of jumping.
            var attack = Math.Min(1, n / (0.003 * sampleRate));
            output[n] = v * velocity * damp * attack * (1.2 - 0.6 * Brightness);
        }
        return output;
    }
}
