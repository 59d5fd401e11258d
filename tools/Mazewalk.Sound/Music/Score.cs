using System.Globalization;
using Mazewalk.Sound.Dsp;
using Mazewalk.Sound.Music.Instruments;

namespace Mazewalk.Sound.Music;

/// <summary>
/// A looping piece of music written as parts over a chord chart. Positions are in bars and beats; a
/// note that rings past the end of the loop comes out at its start, and the room's reverb runs round
/// the loop twice, so the last sample flows into the first without a click.
/// </summary>
public sealed class Score
{
    private readonly List<(Instrument Instrument, double Beat, double Beats, double Midi, double Velocity)> notes = new();

    public Score(double bpm, int beatsPerBar, string chart)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Chart = chart.Split(new[] { ' ', '\n', '\r', '\t', '|' }, StringSplitOptions.RemoveEmptyEntries).Select(Chord.Parse).ToArray();
    }

    public double Bpm { get; }
    public int BeatsPerBar { get; }
    /// <summary>One chord per bar; the piece is as long as its chart.</summary>
    public Chord[] Chart { get; }
    public int Bars => Chart.Length;
    public double Seconds => Bars * BeatsPerBar * 60.0 / Bpm;

    public void Note(Instrument instrument, double beat, double beats, double midi, double velocity = 0.8) =>
        notes.Add((instrument, beat, beats, midi, velocity));

    private double BarBeat(int bar) => bar * BeatsPerBar;

    /// <summary>Held chords, one per bar from <paramref name="from"/> to before <paramref name="to"/>; a chord repeated in the next bar is held on.</summary>
    public void Pad(Instrument pad, int from, int to, int centre = 60, double velocity = 0.7)
    {
        var bar = from;
        while (bar < to)
        {
            var end = bar + 1;
            while (end < to && Chart[end].Symbol == Chart[bar].Symbol) end++;
            foreach (var tone in Chart[bar].Voicing(centre)) Note(pad, BarBeat(bar), (end - bar) * BeatsPerBar, tone, velocity);
            bar = end;
        }
    }

    /// <summary>
    /// A broken chord: the pattern's digits index the chord's tones rising from <paramref name="lowest"/>
    /// ("0" the lowest), one step of <paramref name="step"/> beats each, "." a rest; repeated every bar.
    /// </summary>
    public void Arpeggio(Instrument instrument, int from, int to, string pattern, double step, int lowest, double velocity = 0.7, double gate = 0.9)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var bar = from; bar < to; bar++)
        {
            var tones = Chart[bar].TonesFrom(lowest, 12);
            for (var i = 0; i * step < BeatsPerBar; i++)
            {
                var token = steps[i % steps.Length];
                if (token == ".") continue;
                var accent = token.EndsWith('>');
                var index = int.Parse(token.TrimEnd('>'), CultureInfo.InvariantCulture);
                Note(instrument, BarBeat(bar) + i * step, step * gate, tones[index], accent ? Math.Min(1, velocity * 1.3) : velocity);
            }
        }
    }

    /// <summary>A bass line on chord degrees ("R", "3", "5", "7", "8", "-5", "r" a rest), each "degree:beats", repeated every bar.</summary>
    public void Bass(Instrument instrument, int from, int to, string pattern, int lowest, double velocity = 0.8, double gate = 0.92)
    {
        var steps = Tokens(pattern);
        for (var bar = from; bar < to; bar++)
        {
            var beat = 0.0;
            foreach (var (degree, beats, accent) in steps)
            {
                if (beat >= BeatsPerBar) break;
                if (degree != "r") Note(instrument, BarBeat(bar) + beat, beats * gate, Chart[bar].BassTone(degree, lowest), accent ? Math.Min(1, velocity * 1.25) : velocity);
                beat += beats;
            }
        }
    }

    /// <summary>A written line from bar <paramref name="bar"/>: "note:beats" tokens ("D5:1.5", "r:1" a rest, a trailing "&gt;" an accent); "|" marks bars for the reader.</summary>
    public void Line(Instrument instrument, int bar, string text, double velocity = 0.75, double gate = 0.95)
    {
        var beat = BarBeat(bar);
        foreach (var (name, beats, accent) in Tokens(text))
        {
            if (name != "r") Note(instrument, beat, beats * gate, Pitch.Midi(name), accent ? Math.Min(1, velocity * 1.25) : velocity);
            beat += beats;
        }
    }

    /// <summary>Chord hits: "x:beats" sounds the bar's chord voiced around <paramref name="centre"/>, "r:beats" rests; repeated every bar.</summary>
    public void Stabs(Instrument instrument, int from, int to, string pattern, int centre, double velocity = 0.75, double gate = 0.8)
    {
        var steps = Tokens(pattern);
        for (var bar = from; bar < to; bar++)
        {
            var beat = 0.0;
            foreach (var (hit, beats, accent) in steps)
            {
                if (beat >= BeatsPerBar) break;
                if (hit != "r")
                    foreach (var tone in Chart[bar].Voicing(centre))
                        Note(instrument, BarBeat(bar) + beat, beats * gate, tone, accent ? Math.Min(1, velocity * 1.25) : velocity);
                beat += beats;
            }
        }
    }

    /// <summary>A drum part: one character per step ("x" a hit, "X" an accent, "o" a soft hit, "." nothing), repeated every bar.</summary>
    public void Drums(Instrument drum, int from, int to, string grid, double step = 0.25, double velocity = 0.8, int midi = 45)
    {
        var cells = grid.Replace(" ", "");
        for (var bar = from; bar < to; bar++)
            for (var i = 0; i < cells.Length && i * step < BeatsPerBar; i++)
            {
                var v = cells[i] switch { 'X' => 1.0, 'x' => velocity, 'o' => velocity * 0.5, _ => 0 };
                if (v > 0) Note(drum, BarBeat(bar) + i * step, step, midi, v);
            }
    }

    private static List<(string Name, double Beats, bool Accent)> Tokens(string text)
    {
        var list = new List<(string, double, bool)>();
        foreach (var raw in text.Split(new[] { ' ', '\n', '\r', '\t', '|' }, StringSplitOptions.RemoveEmptyEntries))
        {
            var accent = raw.EndsWith('>');
            var token = raw.TrimEnd('>');
            var colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"'{raw}' needs ':beats', as in D5:1.");
            list.Add((token[..colon], double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture), accent));
        }
        return list;
    }

    /// <summary>Renders the loop: every note, the reverb, the mix brought to a peak of <paramref name="peak"/>.</summary>
    public float[] Render(int sampleRate, ulong seed, double peak = 0.9)
    {
        var beatSeconds = 60.0 / Bpm;
        var length = (int)Math.Round(Seconds * sampleRate);
        var dry = new double[length];
        var send = new double[length];
        var noise = new Noise(seed);
        foreach (var (instrument, beat, beats, midi, velocity) in notes)
        {
            var start = (int)Math.Round(beat * beatSeconds * sampleRate);
            var sound = instrument.Note(DetMath.NoteHz(midi), beats * beatSeconds, velocity, sampleRate, noise);
            for (var i = 0; i < sound.Length; i++)
            {
                var at = (start + i) % length;
                var v = sound[i] * instrument.Volume;
                dry[at] += v;
                send[at] += v * instrument.Reverb;
            }
        }
        var room = new Reverb(sampleRate);
        var mix = new double[length];
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < length; i++)
            {
                var wet = room.Process(send[i]);
                if (pass == 1) mix[i] = dry[i] + wet;
            }
        return Master(mix, peak);
    }

    /// <summary>Scales to the wanted peak after a gentle soft knee on the loudest moments.</summary>
    public static float[] Master(double[] mix, double peak)
    {
        var max = mix.Select(Math.Abs).DefaultIfEmpty(0).Max();
        var output = new float[mix.Length];
        if (max <= 0) return output;
        var drive = 1.3 / max;
        var norm = DetMath.Tanh(1.3);
        for (var i = 0; i < mix.Length; i++) output[i] = (float)(DetMath.Tanh(mix[i] * drive) / norm * peak);
        return output;
    }
}
