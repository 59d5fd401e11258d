namespace Mazewalk.Sound.Dsp;

/// <summary>
/// An attack–decay–sustain–release shape: a linear rise over <see cref="Attack"/>, an exponential fall
/// toward <see cref="Sustain"/> (time constant <see cref="Decay"/>), and after the note is let go an
/// exponential release (time constant <see cref="Release"/>).
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static Envelope Percussive(double attack, double decay) => new(attack, decay, 0, decay);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double At(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Held(t);
        return Held(held) * DetMath.Exp(-(t - held) / Math.Max(Release, 1e-4));
    }

    /// <summary>Seconds after which the note is inaudible (below about −70 dB).</summary>
    public double Length(double held) => held + Math.Max(Release, 1e-4) * 8;

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        return Sustain + (1 - Sustain) * DetMath.Exp(-(t - Attack) / Math.Max(Decay, 1e-4));
    }
}
