/*
 * Checks the sound tool's output against the committed files, the size of the sound folder, the
 * length and closing chords of the music, and the arithmetic and encoder underneath. The committed
 * folder is found by walking up from the test binaries, and fresh output goes to a temporary
 * folder that is removed afterwards. The encoder is judged by a round trip through QoaReference,
 * which shares no code with it in the decoding itself.
 */
using Mazewalk.Sound.Dsp;
using Mazewalk.Sound.Formats;
using Mazewalk.Sound.Music;

namespace Mazewalk.Sound.Tests;

/// <summary>
/// The sounds in content/Sounds are the sound tool's output: making them afresh gives the committed
/// bytes, so a sound is changed at its source and regenerated, never edited by hand.
/// </summary>
public class GeneratedSoundsTests
{
    private const long BudgetBytes = 15L * 1024 * 1024;
    /// <summary>
    /// Matched exactly, including case. Files with other extensions are left out of the comparison
    /// but still count towards the budget.
    /// </summary>
    private static readonly string[] PlayableExtensions = { ".qoa", ".wav", ".ogg", ".mp3", ".mod" };

    private static string CommittedSounds()
    {
        // Climbs until a folder holds the solution file; above the root Parent is null, which ends
        // the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx"))) return Path.Combine(dir.FullName, "content", "Sounds");
        throw new DirectoryNotFoundException("The repository holding the tests was not found.");
    }

    /// <summary>
    /// Bare names let two folders be compared, and sorting is needed because the file system
    /// promises no order.
    /// </summary>
    private static List<string> SoundFiles(string folder) =>
        Directory.EnumerateFiles(folder).Where(f => PlayableExtensions.Contains(Path.GetExtension(f))).Select(f => Path.GetFileName(f)).Order().ToList();

    [Fact]
    public void The_sound_tool_makes_every_committed_sound_byte_for_byte_and_nothing_else()
    {
        var committed = CommittedSounds();
        var fresh = Directory.CreateTempSubdirectory("mazewalk-sounds-").FullName;
        try
        {
            SoundCatalogue.WriteAll(fresh);

            // Equal name lists come first: they catch missing and surplus files, and make sure
            // that each file read below exists on both sides.
            Assert.Equal(SoundFiles(committed), SoundFiles(fresh));
            var differing = SoundFiles(fresh).Where(f => !File.ReadAllBytes(Path.Combine(fresh, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, f)))).ToList();
            Assert.True(differing.Count == 0, "Changed by hand or not regenerated (run `dotnet run --project tools/Mazewalk.Sound`): " + string.Join(", ", differing));
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }

    [Fact]
    public void The_sounds_stay_within_their_budget_and_the_music_lasts_a_minute_or_more()
    {
        var folder = CommittedSounds();
        // The lower bound of 1 makes an empty folder fail.
        Assert.InRange(Directory.EnumerateFiles(folder).Sum(f => new FileInfo(f).Length), 1, BudgetBytes);
        foreach (var track in new[] { Tracks.LanternHalls(), Tracks.MossAndStone(), Tracks.SteelInTheDark(), Tracks.TheBeastStirs() })
            Assert.True(track.Seconds >= 60, $"a {track.Seconds:F0} s track");
    }

    /// <summary>
    /// The dominant lies seven semitones up, wrapped to one octave: root 2 asks for 9, root 9 asks
    /// for 16 % 12 = 4.
    /// </summary>
    [Fact]
    public void Every_piece_ends_on_a_chord_that_leads_back_to_its_first()
    {
        // Exploring and the menu in D, fighting in E: the last chord is the dominant of the first.
        foreach (var track in new[] { Tracks.MainMenu(), Tracks.LanternHalls(), Tracks.MossAndStone(), Tracks.SteelInTheDark(), Tracks.TheBeastStirs() })
            Assert.Equal((track.Chart[0].Root + 7) % 12, track.Chart[^1].Root);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(-3.3)]
    [InlineData(12.5)]
    public void The_machine_independent_arithmetic_matches_the_library_closely(double x)
    {
        Assert.Equal(Math.Sin(x), DetMath.Sin(x), 1e-12);
        // The negative argument keeps the result between 0 and 1, where an absolute tolerance of
        // 1e-12 is meaningful.
        Assert.Equal(Math.Exp(-Math.Abs(x)), DetMath.Exp(-Math.Abs(x)), 1e-12);
        Assert.Equal(Math.Tanh(x), DetMath.Tanh(x), 1e-12);
        // The added 0.01 keeps the case x = 0 away from the logarithm of zero.
        Assert.Equal(Math.Log(Math.Abs(x) + 0.01), DetMath.Ln(Math.Abs(x) + 0.01), 1e-12);
    }

    [Fact]
    public void A_qoa_file_decodes_back_close_to_what_was_encoded()
    {
        // A one-second tone with a decay, decoded here the way every QOA player does.
        var pcm = new short[32000];
        // The peak of 12000 stays well inside the range of a short, and the decay takes the
        // encoder through loud and quiet passages.
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(12000 * DetMath.Sin(i * 0.05) * DetMath.Exp(-i / 16000.0));
        var bytes = QoaEncoder.Encode(pcm, 32000);

        var decoded = QoaReference.Decode(bytes, out var rate);

        Assert.Equal(32000, rate);
        Assert.Equal(pcm.Length, decoded.Length);
        double signal = 0, noise = 0;
        for (var i = 0; i < pcm.Length; i++) { signal += (double)pcm[i] * pcm[i]; noise += (double)(pcm[i] - decoded[i]) * (pcm[i] - decoded[i]); }
        // More than 30 dB means the signal holds over 1000 times the energy of the error.
        Assert.True(10 * Math.Log10(signal / noise) > 30, "the encoded tone is too noisy");
    }
}
