/*
 * Yields one sample per call, then advances a phase kept from 0 to 1. Being a mutable struct, it
 * must live in a variable that is not readonly, since a copy advances alone.
 */
namespace Mazewalk.Sound.Music.Instruments;

/// <summary>Band-limited saw and square (polyBLEP): bright without the whistle of aliasing.</summary>
public struct Oscillator
{
    private double phase;

    public Oscillator(double startPhase) => phase = startPhase;

    public double Saw(double increment)
    {
        var v = 2 * phase - 1 - Blep(phase, increment);
        Advance(increment);
        return v;
    }

    public double Square(double increment, double width = 0.5)
    {
        // The second correction shifts the phase so that the falling edge at width lands on 0,
        // where Blep expects a step.
        var v = (phase < width ? 1 : -1) + Blep(phase, increment) - Blep((phase + 1 - width) % 1, increment);
        Advance(increment);
        return v;
    }

    public double Sine(double increment)
    {
        var v = Dsp.DetMath.SinTurns(phase);
        Advance(increment);
        return v;
    }

    private void Advance(double increment)
    {
        phase += increment;
        if (phase >= 1) phase -= Math.Floor(phase);
    }

    /// <summary>
    /// Smooths a step over one sample on each side. At the saw's wrap it tends to 1 just before and
    /// is −1 just after, so both sides meet at 0.
    /// </summary>
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
