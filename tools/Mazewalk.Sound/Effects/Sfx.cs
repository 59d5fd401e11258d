using Mazewalk.Sound.Dsp;
using Mazewalk.Sound.Music;
using Mazewalk.Sound.Music.Instruments;

namespace Mazewalk.Sound.Effects;

/// <summary>
/// A short sound being built: layers of tones, noise and instrument notes added at given times, then
/// finished with a little room and brought to a level. Times are in seconds.
/// </summary>
public sealed class Sfx
{
    public const int SampleRate = 44100;

    private readonly double[] samples;

    public Sfx(double seconds, ulong seed)
    {
        samples = new double[(int)(seconds * SampleRate)];
        Random = new Noise(seed);
    }

    public Noise Random { get; }

    /// <summary>A tone gliding from one frequency to another (exponentially), with a shape; wave "sine", "tri", "saw" or "square".</summary>
    public Sfx Tone(double at, double seconds, double fromHz, double toHz, Envelope shape, double gain = 1, string wave = "sine")
    {
        var start = Index(at);
        var count = (int)(shape.Length(seconds) * SampleRate);
        var osc = new Oscillator(0);
        var glide = DetMath.Ln(toHz / fromHz);
        double phase = 0;
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var hz = fromHz * DetMath.Exp(glide * Math.Min(1, t / seconds));
            var dt = hz / SampleRate;
            double v;
            switch (wave)
            {
                case "saw": v = osc.Saw(dt); break;
                case "square": v = osc.Square(dt); break;
                case "tri":
                    phase += dt; phase -= Math.Floor(phase);
                    v = 4 * Math.Abs(phase - 0.5) - 1; break;
                default: v = osc.Sine(dt); break;
            }
            samples[start + i] += v * shape.At(t, seconds) * gain;
        }
        return this;
    }

    /// <summary>Noise through a band-pass whose centre glides from one frequency to another.</summary>
    public Sfx Noise(double at, double seconds, double fromHz, double toHz, Envelope shape, double gain = 1, double q = 1.2)
    {
        var start = Index(at);
        var count = (int)(shape.Length(seconds) * SampleRate);
        var filter = new Svf(SampleRate, fromHz, q);
        var glide = DetMath.Ln(toHz / fromHz);
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            if ((i & 7) == 0) filter.Set(fromHz * DetMath.Exp(glide * Math.Min(1, t / seconds)), q);
            filter.Process(Random.White());
            samples[start + i] += filter.Band * shape.At(t, seconds) * gain;
        }
        return this;
    }

    /// <summary>A metallic ring by frequency modulation (inharmonic ratios sound like struck metal).</summary>
    public Sfx Metal(double at, double hz, double ratio, double index, double decay, double gain = 1)
    {
        var start = Index(at);
        var count = (int)(decay * 7 * SampleRate);
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var mod = DetMath.SinTurns(hz * ratio * t) * index * DetMath.Exp(-t / (decay * 0.4));
            samples[start + i] += DetMath.Sin(DetMath.TwoPi * hz * t + mod) * DetMath.Exp(-t / decay) * Math.Min(1, t * 3000) * gain;
        }
        return this;
    }

    /// <summary>A note of one of the band's instruments (the same voices as the music).</summary>
    public Sfx Play(Instrument instrument, double at, string note, double seconds, double velocity = 0.8)
    {
        var start = Index(at);
        var sound = instrument.Note(DetMath.NoteHz(Pitch.Midi(note)), seconds, velocity, SampleRate, Random);
        for (var i = 0; i < sound.Length && start + i < samples.Length; i++) samples[start + i] += sound[i] * instrument.Volume;
        return this;
    }

    /// <summary>Adds a little room, fades the last 10 ms, and brings the loudest sample to <paramref name="peak"/>.</summary>
    public float[] Finish(double peak, double room = 0.15)
    {
        var reverb = new Reverb(SampleRate, 0.7, 0.3);
        var mix = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) mix[i] = samples[i] + reverb.Process(samples[i]) * room;
        var fade = Math.Min(mix.Length, SampleRate / 100);
        for (var i = 0; i < fade; i++) mix[mix.Length - 1 - i] *= (double)i / fade;
        return Score.Master(mix, peak);
    }

    private static int Index(double seconds) => (int)Math.Round(seconds * SampleRate);
}
