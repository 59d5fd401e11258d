namespace Mazewalk.Sound.Dsp;

/// <summary>
/// Sine and exponential from plain additions and multiplications, so every machine renders the same
/// bytes (the C library's sin and exp may differ in the last bit between systems).
/// </summary>
public static class DetMath
{
    public const double TwoPi = 2 * Math.PI;
    private const double Ln2 = 0.69314718055994530942;
    private const double HalfPi = Math.PI / 2;

    public static double Sin(double x)
    {
        var r = x - Math.Floor(x / TwoPi + 0.5) * TwoPi;
        if (r > HalfPi) r = Math.PI - r;
        else if (r < -HalfPi) r = -Math.PI - r;
        var r2 = r * r;
        return r * (1 - r2 / 6 * (1 - r2 / 20 * (1 - r2 / 42 * (1 - r2 / 72 * (1 - r2 / 110 * (1 - r2 / 156 * (1 - r2 / 210)))))));
    }

    public static double Cos(double x) => Sin(x + HalfPi);

    /// <summary>sin(2π·phase) for a phase counted in turns.</summary>
    public static double SinTurns(double phase) => Sin(phase * TwoPi);

    // 2^(j/64) for j = 0..63, from the series below, so the fast path needs only a short polynomial.
    private static readonly double[] PowersOfTwo = Enumerable.Range(0, 64).Select(j => SeriesExp(j * Ln2 / 64)).ToArray();

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        if (x > 700) return double.MaxValue;
        var k = (long)Math.Round(x * (64 / Ln2));
        var r = x - k * (Ln2 / 64);
        var poly = 1 + r * (1 + r * (0.5 + r * (1.0 / 6 + r * (1.0 / 24 + r * (1.0 / 120)))));
        var j = (int)(k & 63);
        return Math.ScaleB(PowersOfTwo[j] * poly, (int)((k - j) / 64));
    }

    private static double SeriesExp(double x)
    {
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2;
        double sum = 1, term = 1;
        for (var i = 1; i <= 18; i++)
        {
            term *= r / i;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    public static double Ln(double x)
    {
        if (!(x > 0)) throw new ArgumentOutOfRangeException(nameof(x), x, "The logarithm needs a positive number.");
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951) { m /= 2; e++; }
        var z = (m - 1) / (m + 1);
        var z2 = z * z;
        double sum = 0, power = z;
        for (var k = 1; k <= 41; k += 2)
        {
            sum += power / k;
            power *= z2;
        }
        return 2 * sum + e * Ln2;
    }

    public static double Pow2(double x) => Exp(x * Ln2);

    public static double Tanh(double x)
    {
        if (x > 20) return 1;
        if (x < -20) return -1;
        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>The frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static double NoteHz(double midi) => 440 * Pow2((midi - 69) / 12);
}
