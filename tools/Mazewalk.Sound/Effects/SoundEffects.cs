/*
 * Pairs each effect name with a function that renders it, and nothing is rendered until that
 * function is called. A call makes a new Sfx with a fixed length and seed, adds layers to it and
 * ends with Finish, which returns the samples. Recipes that are longer, or used by several entries
 * with different numbers, are private methods below the table. The layers of one Sfx draw from the
 * same random source, so adding or lengthening a noise layer changes the noise of those after it.
 */
using Mazewalk.Sound.Dsp;
using Mazewalk.Sound.Music.Instruments;

namespace Mazewalk.Sound.Effects;

/// <summary>
/// Every sound effect of the game, by file name. Interface sounds are soft and short, hits and attacks
/// punchy, rewards bright and in D major, losses low and in D minor.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// Sustain is 0 and the release equals the decay, so once the attack is over the level falls on
    /// one unbroken curve. The seconds given to a layer then set its glide time and how long it is
    /// rendered, not how fast it fades.
    /// </summary>
    private static Envelope Hit(double attack, double decay) => Envelope.Percussive(attack, decay);

    /// <summary>
    /// The first number given to Sfx is the buffer length, and whatever a layer would write past it
    /// is dropped. In clickButtonDo the first tone would last 0.05 + 8 × 0.03 = 0.29 s, but the
    /// buffer ends at 0.25 s, under the fade in Finish. Gains balance the layers against each
    /// other, while the first argument of Finish sets the final level.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<float[]> Render)> All { get; } = new (string, Func<float[]>)[]
    {
        // ---- interface ----
        ("click1", () => Click(1, 1900, 0.5)),
        ("click2", () => Click(2, 1650, 0.45)),
        ("click3", () => Click(3, 2150, 0.5)),
        ("click4", () => Click(4, 1780, 0.42)),
        ("clickButtonDo", () => new Sfx(0.25, 5)
            .Tone(0, 0.05, 660, 680, Hit(0.002, 0.03), 0.6, "tri")
            .Tone(0.06, 0.08, 990, 1000, Hit(0.002, 0.06), 0.7, "tri")
            .Noise(0, 0.01, 3000, 3000, Hit(0.001, 0.006), 0.5)
            .Finish(0.6)),
        ("moreInfo", () => new Sfx(0.3, 6)
            .Tone(0, 0.12, 420, 950, new Envelope(0.01, 0.08, 0.3, 0.05), 0.7)
            .Noise(0, 0.08, 2500, 5000, Hit(0.01, 0.04), 0.25, 0.8)
            .Finish(0.5)),
        ("steps", () => Steps()),
        ("showSkill", () => new Sfx(0.9, 8)
            .Play(new Bell { Ratio = 3.5, Index = 1.8, Decay = 0.5 }, 0, "D6", 0.1, 0.6)
            .Play(new Bell { Ratio = 3.5, Index = 1.8, Decay = 0.5 }, 0.06, "F#6", 0.1, 0.6)
            .Play(new Bell { Ratio = 3.5, Index = 1.8, Decay = 0.5 }, 0.12, "A6", 0.1, 0.7)
            .Noise(0, 0.3, 4000, 9000, new Envelope(0.1, 0.2, 0, 0.1), 0.15, 0.7)
            .Finish(0.6, 0.3)),
        ("scaleSkill", () => new Sfx(0.18, 9)
            .Tone(0, 0.06, 880, 520, Hit(0.002, 0.05), 0.8)
            .Noise(0, 0.01, 2000, 2000, Hit(0.001, 0.005), 0.4)
            .Finish(0.5)),

        // ---- items ----
        ("clotheItem", () => new Sfx(0.45, 10)
            .Noise(0, 0.12, 1200, 2500, new Envelope(0.02, 0.05, 0.3, 0.04), 0.8, 0.8)
            .Metal(0.1, 1800, 1.41, 2, 0.08, 0.35)
            .Tone(0.1, 0.05, 180, 120, Hit(0.002, 0.05), 0.5)
            .Finish(0.7)),
        ("takeOffItem", () => new Sfx(0.4, 11)
            .Noise(0, 0.15, 2500, 1000, new Envelope(0.05, 0.05, 0.4, 0.03), 0.7, 0.8)
            .Metal(0.14, 1400, 1.41, 1.5, 0.06, 0.25)
            .Finish(0.6)),
        ("dropItem", () => DropItem()),
        ("drinkPotion", () => DrinkPotion()),
        ("eatFood", () => EatFood()),

        // ---- hits and attacks ----
        ("playerHit", () => Thump(20, 150, 55, 1400, 0.0)),
        ("insectHit", () => new Sfx(0.35, 21)
            .Noise(0, 0.01, 4000, 4000, Hit(0.0005, 0.005), 0.9, 0.7)
            .Noise(0, 0.12, 2500, 600, Hit(0.002, 0.05), 0.9, 3)
            .Tone(0.01, 0.15, 300, 120, new Envelope(0.005, 0.06, 0.2, 0.04), 0.5, "tri")
            .Finish(0.85)),
        ("humanoidHit1", () => Thump(22, 130, 60, 1100, 0.0)),
        ("humanoidHit2", () => Thump(23, 110, 50, 900, 0.0)),
        ("humanoidHit3", () => Thump(24, 140, 60, 1300, 0.45)),
        ("playerAttack", () => Swoosh(30, 700, 3200, 0.22)),
        ("insectAttack", () => new Sfx(0.45, 31)
            .Tone(0, 0.3, 140, 90, new Envelope(0.03, 0.2, 0.5, 0.06), 0.35, "saw")
            .Noise(0, 0.3, 3000, 5000, new Envelope(0.05, 0.15, 0.5, 0.05), 0.5, 1.5)
            .Noise(0.26, 0.01, 4500, 4500, Hit(0.0005, 0.006), 0.9, 0.7)
            .Finish(0.75)),
        ("humanoidAttack", () => Swoosh(32, 400, 1800, 0.28)),

        // ---- animations ----
        ("goAnimation", () => new Sfx(0.6, 40)
            .Noise(0, 0.3, 300, 2500, new Envelope(0.25, 0.1, 0.5, 0.06), 0.6, 1)
            .Play(new Drum { Kind = DrumKind.Tom }, 0.28, "D3", 0.2, 0.9)
            .Finish(0.75, 0.2)),
        ("coin", () => new Sfx(0.6, 41)
            .Tone(0, 0.07, 1976, 1976, Hit(0.001, 0.05), 0.6, "tri")
            .Tone(0.07, 0.3, 2637, 2637, Hit(0.001, 0.15), 0.6, "tri")
            .Metal(0, 3950, 1.6, 1.2, 0.12, 0.3)
            .Finish(0.5, 0.2)),
        ("fail", () => Fail()),
        ("success", () => Chime(43, new[] { "D5", "F#5", "A5", "D6" }, 0.09, 0.6)),
        ("levelUp", () => LevelUp()),
        ("swordResult", () => new Sfx(1.0, 45)
            .Noise(0, 0.35, 1500, 7000, new Envelope(0.2, 0.1, 0.4, 0.05), 0.5, 2)
            .Metal(0.3, 1250, 2.76, 2.5, 0.35, 0.6)
            .Metal(0.3, 2600, 1.41, 1, 0.25, 0.25)
            .Finish(0.75, 0.3)),
        ("loseFight", () => LoseFight()),
        ("winFight", () => WinFight()),
        ("effectEndGameWindow", () => new Sfx(0.8, 48)
            .Noise(0, 0.08, 800, 3000, Hit(0.002, 0.05), 0.5, 1)
            .Metal(0.02, 2350, 3.5, 1.5, 0.25, 0.4)
            .Metal(0.09, 3136, 3.5, 1.2, 0.2, 0.25)
            .Noise(0.1, 0.5, 6000, 3000, Hit(0.01, 0.15), 0.2, 0.6)
            .Finish(0.6, 0.35)),

        // ---- skills ----
        ("simpleAttack", () => Slash(50, 1.0)),
        ("defend", () => new Sfx(0.8, 51)
            .Metal(0, 520, 1.41, 3, 0.22, 0.7)
            .Metal(0, 1370, 2.1, 1.5, 0.15, 0.3)
            .Tone(0, 0.08, 140, 70, Hit(0.002, 0.07), 0.7)
            .Noise(0, 0.02, 3000, 3000, Hit(0.0005, 0.01), 0.6, 0.7)
            .Finish(0.85, 0.25)),
        ("poisoning", () => Poison()),
        ("vampire", () => new Sfx(1.1, 53)
            .Tone(0, 0.8, 440, 110, new Envelope(0.2, 0.4, 0.5, 0.2), 0.35, "saw")
            .Tone(0, 0.8, 446, 108, new Envelope(0.2, 0.4, 0.5, 0.2), 0.35, "saw")
            .Noise(0, 0.8, 3000, 400, new Envelope(0.3, 0.3, 0.5, 0.2), 0.5, 2)
            .Tone(0, 0.9, 73, 55, new Envelope(0.3, 0.5, 0.6, 0.2), 0.4)
            .Finish(0.8, 0.4)),
        ("freeze", () => Freeze()),
        ("critAttak", () => Slash(55, 1.6)),
    };

    // ---- the recipes several sounds share ----

    private static float[] Click(ulong seed, double hz, double gain) => new Sfx(0.09, seed)
        .Tone(0, 0.012, hz, hz * 0.8, Hit(0.0005, 0.01), gain, "tri")
        .Noise(0, 0.006, hz * 2, hz * 2, Hit(0.0003, 0.004), gain * 0.8, 0.8)
        .Tone(0, 0.02, 220, 180, Hit(0.001, 0.015), gain * 0.4)
        .Finish(0.45, 0.05);

    /// <summary>
    /// Three layers start together: a falling tone for the body, a noise slap that drops to 60% of
    /// slapHz (1400 to 840 Hz) and a very short tick at 5000 Hz.
    /// </summary>
    private static float[] Thump(ulong seed, double fromHz, double toHz, double slapHz, double armour)
    {
        var sfx = new Sfx(0.4, seed)
            .Tone(0, 0.1, fromHz, toHz, Hit(0.001, 0.07), 1.0)
            .Noise(0, 0.04, slapHz, slapHz * 0.6, Hit(0.0008, 0.025), 0.9, 0.9)
            .Noise(0, 0.006, 5000, 5000, Hit(0.0003, 0.003), 0.5, 0.7);
        // armour is the gain of the metal ring, and 0 leaves it out; humanoidHit3 passes 0.45. The
        // result can be ignored because layer methods add to this same Sfx and return it.
        if (armour > 0) sfx.Metal(0.004, 900, 1.73, 2.2, 0.07, armour);
        return sfx.Finish(0.95, 0.1);
    }

    private static float[] Swoosh(ulong seed, double lowHz, double highHz, double seconds)
    {
        var half = seconds / 2;
        // The first noise rises for exactly as long as it is held, so its release starts from full
        // level. The second starts at 60% of that rise and sweeps back down at half the gain. For
        // 0.22 s, half is 0.11 s and the second starts at 0.066 s.
        return new Sfx(seconds + 0.15, seed)
            .Noise(0, half, lowHz, highHz, new Envelope(half, 0.1, 0.8, half * 0.6), 0.8, 1.6)
            .Noise(half * 0.6, half, highHz, lowHz, Hit(0.01, half * 0.5), 0.4, 1.6)
            .Finish(0.8, 0.1);
    }

    /// <summary>
    /// The noise sweep peaks at 0.1 s and the impact layers start at 0.11 s, so those times must
    /// move together. weight stretches the impact and the buffer: 1.0 gives 0.6 s, 1.6 gives 0.78
    /// s.
    /// </summary>
    private static float[] Slash(ulong seed, double weight)
    {
        var sfx = new Sfx(0.3 + 0.3 * weight, seed)
            .Noise(0, 0.12, 800, 4500, new Envelope(0.1, 0.05, 0.6, 0.03), 0.6, 1.8)
            .Tone(0.11, 0.1 * weight, 160, 50, Hit(0.001, 0.08 * weight), 1.0)
            .Noise(0.11, 0.05, 1800, 700, Hit(0.0008, 0.03 * weight), 0.9, 0.9)
            .Metal(0.11, 1100, 2.4, 1.5, 0.06 * weight, 0.25);
        // Adds a low rumble for heavy blows: of the two weights in the table, 1.6 passes and 1.0
        // does not.
        if (weight > 1.2) sfx.Noise(0.11, 0.3, 200, 80, Hit(0.002, 0.15), 0.8, 0.8).Tone(0.11, 0.25, 70, 40, Hit(0.002, 0.2), 0.7);
        return sfx.Finish(0.95, 0.15);
    }

    private static float[] Chime(ulong seed, string[] notes, double spacing, double peak)
    {
        var bell = new Bell { Ratio = 3.5, Index = 1.6, Decay = 0.6 };
        // Leaves the last note more than 1.2 s to ring. Four notes 0.09 s apart give 1.56 s, with
        // the last starting at 0.27 s.
        var sfx = new Sfx(spacing * notes.Length + 1.2, seed);
        for (var i = 0; i < notes.Length; i++) sfx.Play(bell, i * spacing, notes[i], 0.2, 0.7);
        return sfx.Finish(peak, 0.35);
    }

    private static float[] Steps()
    {
        var sfx = new Sfx(0.75, 7);
        for (var i = 0; i < 3; i++)
        {
            var at = i * 0.24;
            // Each step starts 6 Hz lower than the one before (110, 104, 98), and its noise
            // differs because the random source runs on.
            sfx.Tone(at, 0.05, 110 - i * 6, 60, Hit(0.002, 0.04), 0.6)
               .Noise(at, 0.04, 700, 300, Hit(0.002, 0.03), 0.8, 0.8)
               .Noise(at + 0.01, 0.02, 2500, 2000, Hit(0.002, 0.015), 0.25, 1);
        }
        return sfx.Finish(0.55, 0.15);
    }

    private static float[] DropItem()
    {
        var sfx = new Sfx(0.7, 12)
            .Tone(0, 0.1, 130, 60, Hit(0.002, 0.08), 0.9)
            .Noise(0, 0.05, 900, 400, Hit(0.001, 0.04), 0.7, 0.8);
        // The same source that the noise layer above has already drawn from, so a change to that
        // layer also moves the rings below.
        var r = sfx.Random;
        // The random delay stays under 0.03 s, less than the 0.07 s spacing, so the rings keep
        // their order. Their gains fall as 0.3, 0.15, 0.1, 0.075. Two whole-number bounds select
        // the int overload of Range, so the pitch is a whole number from 1800 to 2599.
        for (var i = 0; i < 4; i++) sfx.Metal(0.05 + i * 0.07 + r.Range(0, 0.03), r.Range(1800, 2600), 1.41, 1.5, 0.04, 0.3 / (i + 1));
        return sfx.Finish(0.8);
    }

    private static float[] DrinkPotion()
    {
        var sfx = new Sfx(0.95, 13).Metal(0, 3100, 2.3, 1, 0.05, 0.3);
        for (var i = 0; i < 3; i++)
        {
            var at = 0.12 + i * 0.22;
            // Tone and noise glide upwards together, starting at 0.12, 0.34 and 0.56 s.
            sfx.Tone(at, 0.09, 250, 650, new Envelope(0.015, 0.05, 0.4, 0.03), 0.7)
               .Noise(at, 0.06, 500, 900, Hit(0.005, 0.04), 0.35, 2);
        }
        return sfx.Finish(0.7, 0.2);
    }

    private static float[] EatFood()
    {
        var sfx = new Sfx(0.75, 14);
        var r = sfx.Random;
        for (var bite = 0; bite < 3; bite++)
        {
            var at = bite * 0.22;
            // Four values are drawn for start, both frequencies and gain, and then the noise draws
            // one per sample, so changing one crumb alters those after it. The frequency ranges
            // overlap, so a crumb can glide up as well as down.
            for (var crumb = 0; crumb < 7; crumb++)
                sfx.Noise(at + r.Range(0, 0.09), 0.008, r.Range(1500, 4500), r.Range(800, 2500), Hit(0.0005, 0.012), r.Range(0.4, 0.9), 1.2);
            sfx.Tone(at, 0.04, 160, 90, Hit(0.002, 0.03), 0.4);
        }
        return sfx.Finish(0.7, 0.1);
    }

    private static float[] Fail()
    {
        var horn = new Brass { Cutoff = 1500, Shape = new Envelope(0.03, 0.3, 0.7, 0.12) };
        // Falls a semitone at a time. The last note is held until 1.25 s, leaving 0.25 s for its
        // tail.
        return new Sfx(1.5, 42)
            .Play(horn, 0, "A3", 0.22, 0.7)
            .Play(horn, 0.25, "G#3", 0.22, 0.7)
            .Play(horn, 0.5, "G3", 0.22, 0.7)
            .Play(horn, 0.75, "F#3", 0.5, 0.75)
            .Finish(0.7, 0.25);
    }

    private static float[] LevelUp()
    {
        var horn = new Brass { Shape = new Envelope(0.03, 0.4, 0.8, 0.25) };
        var bell = new Bell { Ratio = 3.5, Index = 1.6, Decay = 0.8 };
        // Three rising notes 0.14 s apart lead to a D major chord at 0.42 s, where the drum lands
        // too. Moving the chord means moving the drum, the bells and the closing noise with it.
        var sfx = new Sfx(2.2, 44)
            .Play(horn, 0, "D4", 0.13, 0.75)
            .Play(horn, 0.14, "F#4", 0.13, 0.75)
            .Play(horn, 0.28, "A4", 0.13, 0.8)
            .Play(horn, 0.42, "D5", 0.9, 0.9)
            .Play(horn, 0.42, "A4", 0.9, 0.6)
            .Play(horn, 0.42, "F#4", 0.9, 0.6)
            .Play(new Drum { Kind = DrumKind.Taiko }, 0.42, "D2", 0.3, 0.8);
        foreach (var (at, note) in new[] { (0.45, "D6"), (0.55, "F#6"), (0.65, "A6"), (0.75, "D7") }) sfx.Play(bell, at, note, 0.2, 0.45);
        return sfx.Noise(0.42, 0.6, 5000, 9000, new Envelope(0.05, 0.3, 0.2, 0.2), 0.12, 0.7).Finish(0.85, 0.35);
    }

    private static float[] LoseFight()
    {
        var pad = new Pad { Cutoff = 700, Shape = new Envelope(0.15, 1, 0.8, 0.8) };
        // The pad holds a D minor chord while the flute steps down through the same notes, ending
        // on D4. That note is held until 1.9 s, so the buffer runs on to 2.6 s.
        return new Sfx(2.6, 46)
            .Play(new Drum { Kind = DrumKind.Taiko }, 0, "D2", 0.3, 1.0)
            .Play(pad, 0, "D3", 1.2, 0.8)
            .Play(pad, 0, "F3", 1.2, 0.7)
            .Play(pad, 0, "A3", 1.2, 0.7)
            .Play(new Flute(), 0.2, "A4", 0.35, 0.6)
            .Play(new Flute(), 0.6, "F4", 0.35, 0.6)
            .Play(new Flute(), 1.0, "D4", 0.9, 0.6)
            .Finish(0.75, 0.4);
    }

    private static float[] WinFight()
    {
        var horn = new Brass { Shape = new Envelope(0.02, 0.3, 0.8, 0.2) };
        // Each repeated A4 has a snare at the same time, and the D major chord at 0.36 s has the
        // taiko. D5 is played loudest so that it leads the chord.
        return new Sfx(1.9, 47)
            .Play(horn, 0, "A4", 0.1, 0.75)
            .Play(horn, 0.12, "A4", 0.1, 0.7)
            .Play(horn, 0.24, "A4", 0.1, 0.75)
            .Play(horn, 0.36, "D5", 0.75, 0.9)
            .Play(horn, 0.36, "F#4", 0.75, 0.6)
            .Play(horn, 0.36, "A4", 0.75, 0.6)
            .Play(new Drum { Kind = DrumKind.Snare }, 0, "D3", 0.1, 0.4)
            .Play(new Drum { Kind = DrumKind.Snare }, 0.12, "D3", 0.1, 0.4)
            .Play(new Drum { Kind = DrumKind.Snare }, 0.24, "D3", 0.1, 0.5)
            .Play(new Drum { Kind = DrumKind.Taiko }, 0.36, "D2", 0.3, 0.9)
            .Finish(0.85, 0.3);
    }

    private static float[] Poison()
    {
        var sfx = new Sfx(0.95, 52).Noise(0, 0.7, 1200, 600, new Envelope(0.1, 0.3, 0.4, 0.15), 0.25, 1.5);
        var r = sfx.Random;
        for (var i = 0; i < 9; i++)
        {
            var at = i * 0.075 + r.Range(0, 0.03);
            // Kept in a variable so that the glide covers the same interval at each pitch: 300 Hz
            // rises to 660, 500 to 1100.
            var hz = r.Range(300, 700);
            sfx.Tone(at, 0.05, hz, hz * 2.2, new Envelope(0.005, 0.03, 0.3, 0.02), 0.5);
        }
        return sfx.Finish(0.7, 0.25);
    }

    private static float[] Freeze()
    {
        var sfx = new Sfx(1.3, 54).Noise(0, 0.6, 9000, 2500, new Envelope(0.02, 0.3, 0.3, 0.2), 0.3, 0.8);
        var r = sfx.Random;
        // Only the start times are random, so the notes can sound in a different order from the
        // list. The latest start, just under 0.35 s, still leaves about 0.95 s, nearly four decay
        // times, before the buffer ends.
        foreach (var note in new[] { 2349.3, 2793.8, 3520.0, 4186.0, 2960.0, 3729.3 })
            sfx.Metal(r.Range(0, 0.35), note, 3.01, 0.8, 0.25, 0.25);
        return sfx.Finish(0.7, 0.4);
    }
}
