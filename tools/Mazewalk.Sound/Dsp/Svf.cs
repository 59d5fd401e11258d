/*
 * Filters one sample per Process call, using coefficients that Set derives from cutoff and q. Set
 * leaves the two integrator states alone, so the cutoff can move mid-sound without restarting the
 * filter.
 */
namespace Mazewalk.Sound.Dsp;

/// <summary>A state-variable filter (trapezoidal form): low, band and high pass from one state, cutoff settable per sample.</summary>
public sealed class Svf
{
    private readonly double sampleRate;
    private double ic1, ic2, g, k, a1, a2, a3;

    public Svf(double sampleRate, double cutoff, double q = 0.707)
    {
        this.sampleRate = sampleRate;
        Set(cutoff, q);
    }

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Set(double cutoff, double q = 0.707)
    {
        cutoff = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        var w = Math.PI * cutoff / sampleRate;
        // This is tan(w). The clamp keeps w at or below 0.45π, short of π/2 where the tangent has
        // no finite value.
        g = DetMath.Sin(w) / DetMath.Cos(w);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}
