/*
 * Picks a recipe by Kind and renders the hit from decaying sines, filtered noise or both. The held
 * time is ignored: each recipe fixes its own length, and velocity only scales the level.
 */
using Mazewalk.Sound.Dsp;

namespace Mazewalk.Sound.Music.Instruments;

/// <summary>One drum of the kit. Toms and taikos take their pitch from the note; the others ignore it.</summary>
public sealed class Drum : Instrument
{
    public DrumKind Kind { get; init; }

    public override double[] Note(double hz, double held, double velocity, int sampleRate, Noise noise) => Kind switch
    {
        DrumKind.Kick => Kick(sampleRate, velocity),
        DrumKind.Snare => Snare(sampleRate, velocity, noise),
        DrumKind.HiHat => Hat(sampleRate, velocity, noise, 0.045, 7000),
        DrumKind.Shaker => Hat(sampleRate, velocity, noise, 0.07, 5000),
        DrumKind.Tom => Tom(hz, sampleRate, velocity, noise, 0.35),
        _ => Tom(hz, sampleRate, velocity, noise, 0.7),
    };

    private static double[] Kick(int sr, double velocity)
    {
        var output = Buffer(0.45, sr);
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sr;
            // The pitch falls from 155 Hz towards 45 Hz. Adding it up in phase keeps the wave
            // continuous, which multiplying the changing pitch by time would not.
            var hz = 45 + 110 * DetMath.Exp(-t / 0.035);
            phase += hz / sr;
            // A 2 ms pulse marks the beater's strike; it bypasses the saturation.
            var click = DetMath.Exp(-t / 0.002) * 0.4;
            output[n] = (DetMath.Tanh(2 * DetMath.SinTurns(phase)) * DetMath.Exp(-t / 0.16) + click) * velocity * 0.8;
        }
        return output;
    }

    private static double[] Snare(int sr, double velocity, Noise noise)
    {
        var output = Buffer(0.3, sr);
        var band = new Svf(sr, 3200, 0.7);
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sr;
            phase += (185 + 60 * DetMath.Exp(-t / 0.01)) / sr;
            var body = DetMath.SinTurns(phase) * DetMath.Exp(-t / 0.05);
            // The return value is dropped on purpose: Process updates the filter, and the Band and
            // High outputs are read after it.
            band.Process(noise.White());
            var rattle = (band.Band + 0.3 * band.High) * DetMath.Exp(-t / 0.075);
            output[n] = (0.55 * body + 0.9 * rattle) * velocity * 0.7;
        }
        return output;
    }

    private static double[] Hat(int sr, double velocity, Noise noise, double decay, double cutoff)
    {
        // Seven time constants leave under 0.1% of the level; the hi-hat's 0.045 s decay gives
        // 0.315 s of sound.
        var output = Buffer(decay * 7, sr);
        var filter = new Svf(sr, cutoff, 0.9);
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sr;
            filter.Process(noise.White());
            // Full level after 0.5 ms, short enough to keep the hit sharp.
            var attack = Math.Min(1, t * 2000);
            output[n] = filter.High * DetMath.Exp(-t / decay) * attack * velocity * 0.35;
        }
        return output;
    }

    private static double[] Tom(double hz, int sr, double velocity, Noise noise, double decay)
    {
        // Five time constants leave about 0.7%: 1.75 s for a tom and 3.5 s for a taiko.
        var output = Buffer(decay * 5, sr);
        var skin = new Svf(sr, 900, 0.7);
        double phase = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var t = (double)n / sr;
            // Starts at 1.6 times the note's pitch and settles to it with a 30 ms time constant,
            // like a struck skin relaxing.
            phase += hz * (1 + 0.6 * DetMath.Exp(-t / 0.03)) / sr;
            skin.Process(noise.White());
            // The slap fades in 20 ms steps of e, far sooner than the tone, so noise colours only
            // the strike.
            var slap = skin.Low * DetMath.Exp(-t / 0.02);
            output[n] = (DetMath.Tanh(1.5 * DetMath.SinTurns(phase)) * DetMath.Exp(-t / decay) + 0.6 * slap) * velocity * 0.8;
        }
        return output;
    }
}
