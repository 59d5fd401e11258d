/*
 * Composes the music as code: a list pairs each output name with a delegate that builds a piece
 * and renders it to samples. A composing method makes a Score from tempo, beats per bar and a
 * chord chart, lays instrument parts over ranges of bars and hands the Score back, leaving the
 * rendering to the delegate. Bars count from 0, one chord fills one bar, and a range stops before
 * its second number. Arpeggios, basses, pads and stabs follow the chart, while melodies name their
 * own pitches. SoundCatalogue runs the delegates in parallel, and the pieces share no score or
 * instrument.
 */
using Mazewalk.Sound.Dsp;
using Mazewalk.Sound.Music.Instruments;

namespace Mazewalk.Sound.Music;

/// <summary>
/// The game's music. Exploring is in D dorian, calm and curious (harp, flute, soft pads); fighting is
/// in E minor, driving (strings, drums, horns); the main menu is in D minor, slow and wide. Every
/// piece loops: its chart ends on a chord that leads back to its first.
/// </summary>
public static class Tracks
{
    /// <summary>
    /// Render and, in SoundCatalogue, both encoders take this rate, because samples and file must
    /// agree: samples made at 32000 but labelled 16000 would play at half speed, an octave low.
    /// </summary>
    public const int SampleRate = 32000;

    /// <summary>
    /// The name becomes the file name, so "fight1" gives fight1.qoa; names must differ, or two
    /// parallel jobs would write the same path. The delegates put off the work: reading the names
    /// composes nothing, and each call builds a fresh Score.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<float[]> Render)> All { get; } = new (string, Func<float[]>)[]
    {
        ("mainMenu", () => MainMenu().Render(SampleRate, 11, 0.8)),
        ("exploring1", () => LanternHalls().Render(SampleRate, 21, 0.8)),
        ("exploring2", () => MossAndStone().Render(SampleRate, 22, 0.8)),
        ("fight1", () => SteelInTheDark().Render(SampleRate, 31, 0.85)),
        ("fight2", () => TheBeastStirs().Render(SampleRate, 32, 0.85)),
    };

    // ---- exploring ----

    /// <summary>Exploring 1, "Lantern Halls": a harp walks through the chords, a flute sings over it.</summary>
    public static Score LanternHalls()
    {
        // At 80 beats a minute, 24 bars last 24 * 4 * 60 / 80 = 72 seconds. Inserting or removing
        // a chord moves all later chords to other bars, so the ranges and melody starts below must
        // move too.
        var s = new Score(80, 4, @"
            Dm9 Dm9 G/D G/D Bbmaj7 C Am7 Dm
            Bbmaj7 C Dm Dm Gm7 Am7 Bbmaj7 A
            Dm9 Dm9 G/D G/D Bbmaj7 C Asus4 A");
        var harp = new Pluck { Brightness = 0.45, Ring = 1.6, Volume = 0.55, Reverb = 0.4 };
        var pad = new Pad { Cutoff = 900, Volume = 0.3, Reverb = 0.6 };
        var bass = new Bass { Volume = 0.5, Reverb = 0.1 };
        var flute = new Flute { Volume = 0.45, Reverb = 0.45 };
        var shaker = new Drum { Kind = DrumKind.Shaker, Volume = 0.2, Reverb = 0.2 };
        var heart = new Drum { Kind = DrumKind.Tom, Volume = 0.4, Reverb = 0.3 };

        s.Pad(pad, 0, 24, centre: 57);
        s.Arpeggio(harp, 0, 8, "0> 2 4 3 5 4 2 3", 0.5, 50);
        // Eight steps of 0.5 beat fill the bar of 4. This middle pattern climbs to 7; the outer
        // sections share a lower one, so the figure already has its opening shape when the loop
        // restarts.
        s.Arpeggio(harp, 8, 16, "0> 3 5 7 6 5 3 1", 0.5, 50);
        s.Arpeggio(harp, 16, 24, "0> 2 4 3 5 4 2 3", 0.5, 50);
        s.Bass(bass, 0, 8, "R:3 5:1", 38);
        s.Bass(bass, 8, 24, "R:1.5 R:0.5 5:1 8:1", 38);
        s.Drums(shaker, 8, 24, "o.x.o.x.o.x.o.x.");
        s.Drums(heart, 8, 24, "x.....o.........", midi: 38);
        s.Line(flute, 4, "A4:1.5 D5:0.5 F5:1 E5:1 | G5:1.5 E5:0.5 C5:2 | E5:1 D5:0.5 C5:0.5 D5:1 E5:1 | D5:3 r:1");
        // Lengths are in beats and fill each bar: 1 + 1 + 1.5 + 0.5 = 4. Lengthening one note
        // therefore means shortening another in the same bar. The eight bars end at 16, where the
        // next line starts.
        s.Line(flute, 8, @"F5:1 G5:1 A5:1.5 F5:0.5 | G5:2 E5:1 C5:1 | D5:1 F5:1 A5:1 C6:1 | A5:3 r:1
                          Bb5:1.5 A5:0.5 G5:1 F5:1 | E5:1.5 D5:0.5 C5:1 E5:1 | D5:1 F5:1 A5:2 | G5:1 F5:1 E5:1 C#5:1");
        // Bars 20 and 21 repeat the notes of bars 4 and 5, which fits because both places have
        // Bbmaj7 and C. At the end D5, the fourth of Asus4, falls to C#5, the third of A.
        s.Line(flute, 16, @"D5:2 A4:1 C5:1 | D5:1 E5:1 F5:2 | D5:1.5 B4:0.5 D5:1 G5:1 | F5:1 E5:1 D5:2
                           A4:1.5 D5:0.5 F5:1 E5:1 | G5:1.5 E5:0.5 C5:2 | E5:2 D5:2 | C#5:2 E5:1 r:1");
        return s;
    }

    /// <summary>Exploring 2, "Moss and Stone": a waltz of marimba and plucked bass, flute and strings taking turns.</summary>
    public static Score MossAndStone()
    {
        // With three beats to a bar, bass and arpeggio patterns must add up to 3. The rows hold 8
        // + 8 + 8 + 8 + 4 = 36 chords.
        var s = new Score(96, 3, @"
            Dm Dm C C Bbmaj7 Bbmaj7 Gm7 A7sus4
            Dm Dm C C Bbmaj7 Gm7 Asus4 A
            F F C C Dm Dm Gm7 A
            Bbmaj7 C Dm Bb Gm7 C Asus4 A
            Dm9 C Bbmaj7 A");
        var marimba = new Bell { Ratio = 4, Index = 1.1, Decay = 0.32, Volume = 0.5, Reverb = 0.3 };
        var celesta = new Bell { Ratio = 3.5, Index = 1.8, Decay = 0.8, Volume = 0.22, Reverb = 0.5 };
        var pizz = new Pluck { Brightness = 0.25, Ring = 0.6, Volume = 0.7, Reverb = 0.15 };
        var pad = new Pad { Cutoff = 800, Volume = 0.25, Reverb = 0.6 };
        var flute = new Flute { Volume = 0.42, Reverb = 0.45, Breath = 0.08 };
        var viola = new Strings { Shape = new Envelope(0.15, 0.6, 0.8, 0.35), Cutoff = 1700, Volume = 0.5, Reverb = 0.45 };
        var shaker = new Drum { Kind = DrumKind.Shaker, Volume = 0.18, Reverb = 0.2 };
        var tom = new Drum { Kind = DrumKind.Tom, Volume = 0.35, Reverb = 0.3 };

        s.Arpeggio(marimba, 0, 36, "0> 2 4 2 3 2", 0.5, 62);
        // The call decides the part and the instrument only its sound, so a Pluck can play the
        // bass.
        s.Bass(pizz, 0, 36, "R:2 5:1", 38);
        s.Pad(pad, 8, 36, centre: 57);
        // Six characters of 0.5 beat make one bar of 3.
        s.Drums(shaker, 16, 32, "x.o.o.", step: 0.5);
        s.Drums(tom, 16, 32, "x.....", step: 0.5, midi: 43);
        s.Line(flute, 8, "D5:2 E5:1 | F5:1.5 E5:0.5 D5:1 | E5:2 G5:1 | C5:3 | D5:1 F5:1 A5:1 | G5:1.5 F5:0.5 D5:1 | E5:1.5 D5:1.5 | C#5:3");
        // Enters at bar 16, just as the flute's eight bars end, and stops at 24 for the shared
        // theme.
        s.Line(viola, 16, "A4:2 C5:1 | F5:2 E5:1 | G4:2 C5:1 | E5:3 | F5:1 E5:1 D5:1 | A4:2 D5:1 | Bb4:1 D5:1 G5:1 | E5:2 C#5:1");
        const string theme = "F5:1 A5:1 D6:1 | C6:1.5 Bb5:0.5 G5:1 | A5:2 F5:1 | D5:3 | G5:1 Bb5:1 A5:1 | G5:1.5 E5:0.5 C5:1 | D5:1.5 E5:1.5 | C#5:2 r:1";
        s.Line(flute, 24, theme);
        // Doubles the theme an octave higher by raising its octave digits. The 6s must go first:
        // in the other order F5 would become F6 and then F7. The colon limits the match to the
        // digit before a length, so the 5 in "1.5" stays. A note added in octave 4 would not be
        // raised.
        s.Line(celesta, 24, theme.Replace("6:", "7:").Replace("5:", "6:"));
        return s;
    }

    // ---- fighting ----

    /// <summary>Fight 1, "Steel in the Dark": a string ostinato and drums, then a horn theme.</summary>
    public static Score SteelInTheDark()
    {
        // Each row of the chart is a section, starting at bars 0, 4, 12, 20 and 28; the parts
        // enter and leave there.
        var s = new Score(140, 4, @"
            Em Em C D
            Em Em C D Em Em C B
            Em C G D Am C B B7
            Am Am Em Em C D B B
            Em C G D Am C B7 B");
        var ostinato = new Strings { Volume = 0.5, Reverb = 0.2 };
        var low = new Strings { Shape = new Envelope(0.3, 1, 0.9, 0.4), Cutoff = 1300, Volume = 0.35, Reverb = 0.4 };
        var high = new Strings { Shape = new Envelope(0.12, 0.8, 0.85, 0.3), Cutoff = 2600, Volume = 0.45, Reverb = 0.45 };
        var bass = new Bass { Grit = 1, Shape = new Envelope(0.004, 0.15, 0.5, 0.06), Volume = 0.6, Reverb = 0.05 };
        var horn = new Brass { Volume = 0.55, Reverb = 0.35 };
        var kick = new Drum { Kind = DrumKind.Kick, Volume = 0.8, Reverb = 0.05 };
        var snare = new Drum { Kind = DrumKind.Snare, Volume = 0.55, Reverb = 0.25 };
        var hat = new Drum { Kind = DrumKind.HiHat, Volume = 0.26, Reverb = 0.1 };
        var taiko = new Drum { Kind = DrumKind.Taiko, Volume = 0.7, Reverb = 0.35 };

        s.Arpeggio(ostinato, 0, 36, "0> 0 3 0 2 0 3 2 0> 0 3 0 4 3 2 1", 0.25, 52, 0.6, 0.7);
        s.Drums(taiko, 0, 4, "X..x..x.X...x.x.", midi: 40);
        s.Bass(bass, 4, 36, "R:0.5> R:0.5 R:0.5 R:0.5 R:0.5 R:0.5 5:0.5 8:0.5", 40, gate: 0.8);
        s.Drums(kick, 4, 20, "x.....x.x.......");
        s.Drums(snare, 4, 20, "....x.......x...");
        s.Drums(hat, 4, 12, "x.x.x.x.x.x.x.x.");
        s.Drums(hat, 12, 20, "xoxoxoxoxoxoxoxo");
        // Half time under the high strings: the snare falls on step 8, counted from 0, which is
        // beat three, instead of steps 4 and 12, beats two and four.
        s.Drums(kick, 20, 28, "x.......x.......");
        s.Drums(snare, 20, 28, "........x.......");
        s.Drums(taiko, 20, 28, "x...o...x...o.o.", midi: 40);
        s.Drums(kick, 28, 36, "x.....x.x.....x.");
        s.Drums(snare, 28, 36, "....x.......x..x");
        s.Drums(hat, 28, 36, "xoxoxoxoxoxoxoxo");
        s.Pad(low, 12, 36, centre: 52);
        s.Line(horn, 12, @"E4:1.5 G4:0.5 B4:2 | C5:1.5 B4:0.5 G4:2 | D5:1.5 B4:0.5 G4:1 D5:1 | F#5:3 r:1
                          E5:1.5 C5:0.5 A4:2 | G4:1 A4:1 C5:1 E5:1 | D#5:3 F#5:1 | B4:3 r:1");
        s.Line(high, 20, "A5:2 C6:2 | B5:2 A5:1 E5:1 | G5:4 | E5:3 r:1 | G5:2 E5:1 C5:1 | F#5:2 A5:2 | F#5:2 D#5:2 | B4:4");
        // The last two bars use only D#5, F#5 and B5, notes of the B chords that pull back to the
        // opening Em.
        s.Line(horn, 28, @"E5:1> B4:0.5 E5:0.5 G5:2 | G5:1 E5:1 C5:2 | D5:1.5 G5:0.5 B5:2 | A5:1.5 F#5:0.5 D5:2
                          C5:1 E5:1 A5:2 | G5:1 E5:1 C5:1 E5:1 | D#5:2 F#5:2 | B5:3 r:1");
        return s;
    }

    /// <summary>Fight 2, "The Beast Stirs": rolling toms, a pulsing synth and horn stabs in harmonic minor.</summary>
    public static Score TheBeastStirs()
    {
        var s = new Score(128, 4, @"
            Em Em Em Em C C B B
            Em Em Am Am C B Em B
            Am Am Em Em F F B B
            Em Em Am Am C B Em B7
            C C B B");
        var pulse = new Strings { Shape = new Envelope(0.003, 0.08, 0.2, 0.05), Cutoff = 3200, Volume = 0.42, Reverb = 0.25 };
        var bass = new Bass { Grit = 0.6, Shape = new Envelope(0.005, 0.3, 0.6, 0.08), Volume = 0.6, Reverb = 0.05 };
        var stabs = new Brass { Shape = new Envelope(0.015, 0.15, 0.35, 0.12), Cutoff = 2000, Volume = 0.35, Reverb = 0.35 };
        var horn = new Brass { Volume = 0.55, Reverb = 0.35 };
        var lowHorn = new Brass { Cutoff = 1400, Volume = 0.6, Reverb = 0.4 };
        var tom = new Drum { Kind = DrumKind.Tom, Volume = 0.6, Reverb = 0.3 };
        var kick = new Drum { Kind = DrumKind.Kick, Volume = 0.8, Reverb = 0.05 };
        var snare = new Drum { Kind = DrumKind.Snare, Volume = 0.6, Reverb = 0.3 };
        var hat = new Drum { Kind = DrumKind.HiHat, Volume = 0.24, Reverb = 0.1 };

        s.Arpeggio(pulse, 0, 36, "0> 1 2 1 3 2 1 2 0> 1 2 1 4 3 2 1", 0.25, 52, 0.55, 0.6);
        s.Drums(tom, 0, 36, "x..x..x...x.x...", midi: 45);
        // Hits steps 8, 14 and 15, which the other tom leaves empty (it plays 0, 3, 6, 10 and 12),
        // so the two make one rolling figure.
        s.Drums(tom, 0, 36, "........o.....xx", midi: 40);
        s.Bass(bass, 8, 36, "R:1.5> R:0.5 r:0.5 R:0.5 5:1", 40);
        s.Drums(kick, 8, 36, "x.......x.x.....");
        s.Drums(snare, 8, 36, "........X.......");
        s.Drums(hat, 8, 36, "x.x.x.x.x.x.x.x.");
        // The rests put the hits half a beat after beats one and three. Stabs pause from 16 to 24,
        // leaving room for the low horn.
        s.Stabs(stabs, 8, 16, "r:0.5 x:0.5 r:1 r:0.5 x:0.5 r:1", 60);
        s.Stabs(stabs, 24, 36, "r:0.5 x:0.5 r:1 r:0.5 x:0.5 r:1", 60);
        s.Line(horn, 8, @"B4:1 E5:1 F#5:1 G5:1 | F#5:1.5 E5:0.5 D#5:1 E5:1 | C5:1 E5:1 A5:2 | G5:1 F#5:1 E5:2
                         E5:1.5 G5:0.5 C6:2 | B5:2 D#5:2 | E5:1 G5:1 B5:1 G5:1 | F#5:3 r:1");
        s.Line(lowHorn, 16, "A3:2 C4:2 | E4:3 r:1 | B3:2 G3:2 | E3:4 | F3:1.5 A3:0.5 C4:2 | F4:3 r:1 | D#4:2 F#4:2 | B3:4");
        // Ends at bar 32; the last four bars have no melody, so the accompaniment alone leads into
        // the repeat.
        s.Line(horn, 24, @"E5:0.5 E5:0.5 G5:1 B5:2 | A5:1 G5:1 F#5:1 D#5:1 | E5:1 A5:1 C6:2 | B5:1.5 A5:0.5 G5:2
                          G5:1 E5:1 C5:1 E5:1 | D#5:1 F#5:1 B5:2 | G5:1.5 F#5:0.5 E5:2 | D#5:2 F#5:1 A5:1");
        return s;
    }

    // ---- main menu ----

    /// <summary>The main menu, "Mazewalk": a celesta states the theme over a harp, then a flute answers.</summary>
    public static Score MainMenu()
    {
        var s = new Score(72, 4, @"
            Dm Dm Bb Bb Gm Gm A A
            Dm F C Gm Bb Gm Asus4 A");
        var harp = new Pluck { Brightness = 0.5, Ring = 2, Volume = 0.5, Reverb = 0.45 };
        var pad = new Pad { Cutoff = 1000, Volume = 0.32, Reverb = 0.65 };
        var celesta = new Bell { Ratio = 3.5, Index = 1.6, Decay = 1.1, Volume = 0.4, Reverb = 0.55 };
        var flute = new Flute { Volume = 0.45, Reverb = 0.5 };
        var bass = new Bass { Volume = 0.5, Reverb = 0.15, Shape = new Envelope(0.05, 1.5, 0.6, 0.5) };
        var taiko = new Drum { Kind = DrumKind.Taiko, Volume = 0.35, Reverb = 0.5 };

        s.Pad(pad, 0, 16, centre: 57);
        s.Arpeggio(harp, 0, 16, "0> 1 2 3 4 3 2 1", 0.5, 50);
        s.Bass(bass, 0, 16, "R:4", 38);
        s.Drums(taiko, 0, 16, "x...............", midi: 38, velocity: 0.6);
        s.Line(celesta, 0, "A5:1 D6:1 E6:1 F6:1 | E6:2 D6:1 A5:1 | Bb5:1.5 A5:0.5 F5:2 | D5:4 | G5:1 Bb5:1 D6:2 | C6:1.5 Bb5:0.5 A5:1 G5:1 | A5:2 E5:1 C#6:1 | A5:4");
        // Takes over at bar 8, where the celesta's eight bars end. The closing C#5 is the third of
        // A and leads up to the D of the first chord.
        s.Line(flute, 8, "D5:1.5 E5:0.5 F5:2 | A5:2 G5:1 F5:1 | E5:1.5 D5:0.5 C5:2 | D5:3 r:1 | F5:1 G5:1 A5:1 Bb5:1 | A5:1.5 G5:0.5 D5:2 | E5:2 D5:2 | C#5:3 r:1");
        return s;
    }
}
