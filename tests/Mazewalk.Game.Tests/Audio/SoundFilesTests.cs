/*
 * Holds the sound table against the sound files in the repository and checks how a damaged table
 * is answered. The first test asks an AudioManager for each kind of effect and compares the clip
 * the recording device notes with the file names under content/Sounds. The other two put a damaged
 * table into the content folder of their own game and read the errors from that game's console. A
 * TestGame comes first in each test, since the content folder belongs to it and the recording
 * backend is read from AudioOut only after it is built.
 */
using Mazewalk.Engine.Audio;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Audio;

/// <summary>The shipped sound table: a clip with a file for every sound the game asks for.</summary>
public class SoundFilesTests
{
    /// <summary>
    /// Matched with the leading dot, as Path.GetExtension returns it, and case-sensitively:
    /// "step.wav" counts as playable, "step.WAV" does not.
    /// </summary>
    private static readonly string[] PlayableExtensions = { ".qoa", ".wav", ".ogg", ".mp3" };

    private static string RepositorySounds()
    {
        // Climbs from the folder of the test binaries until one holds the solution file, so the
        // sounds checked are those in the source tree. Parent is null at the root, which ends the
        // loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx"))) return Path.Combine(dir.FullName, "content", "Sounds");
        throw new DirectoryNotFoundException("The repository holding the tests was not found.");
    }

    private static IEnumerable<string> SoundFiles(string folder) =>
        Directory.EnumerateFiles(folder).Where(f => PlayableExtensions.Contains(Path.GetExtension(f))).Select(Path.GetFileName).Order()!;

    [Fact]
    public void Every_sound_the_game_asks_for_has_a_clip_with_a_file()
    {
        using var game = new TestGame();
        var audio = (RecordingAudio)AudioOut.Backend;
        audio.ClipLength = _ => 0;
        var manager = game.Host.Tree.Persistent.Add(new AudioManager());
        game.Host.RunFrames(1);
        var files = SoundFiles(RepositorySounds()).Select(Path.GetFileNameWithoutExtension).ToHashSet();

        var missing = new List<string>();
        // A request that plays nothing leaves the count as it was and is noted as having no clip.
        // Otherwise the newest entry, without its "sound:" prefix, has to be a known file name.
        // Failures are collected instead of asserted, so one run lists them all.
        void Expect(string request, Action play)
        {
            var before = audio.Played.Count;
            play();
            if (audio.Played.Count == before) missing.Add(request + ": no clip");
            else if (!files.Contains(audio.Played[^1].Replace("sound:", ""))) missing.Add(request + ": no file " + audio.Played[^1]);
        }
        // Repeated requests give a kind that has several clips the chance to play more than one of
        // them.
        foreach (var kind in Enum.GetValues<TypeUISound>().Where(k => k != TypeUISound.None))
            for (var round = 0; round < 4; round++) Expect("UI " + kind, () => manager.PlayUISound(kind));
        foreach (var kind in Enum.GetValues<TypeHitSound>())
            for (var round = 0; round < 10; round++) Expect("hit " + kind, () => manager.PlayHitSound(kind));
        foreach (var kind in Enum.GetValues<TypeAttackSound>()) Expect("attack " + kind, () => manager.PlayAttackSound(kind));
        foreach (var kind in Enum.GetValues<TypeItemSound>()) Expect("item " + kind, () => manager.PlayItemSound(kind));
        foreach (var kind in Enum.GetValues<TypeAnimationSound>()) Expect("animation " + kind, () => manager.PlayAnimationSound(kind));
        foreach (var kind in Enum.GetValues<TypeSkill>()) Expect("skill " + kind, () => manager.PlaySkillSound(kind));

        Assert.Empty(missing);
        // Reading the table directly also covers clips that the rounds above did not happen to
        // pick.
        var table = SoundTable.Load(Path.Combine(game.ContentDir, "Data"));
        Assert.All(table.AllClips(), c => Assert.Contains(c, files));
        Assert.Equal(2, table.simpleAudios.Count);
        Assert.Equal(2, table.fightAudios.Count);
        Assert.Empty(game.ConsoleErrors);
    }

    /// <summary>
    /// The null row deletes the file. The text "null" is valid JSON that yields no table, hence its
    /// different message.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"steps\": \"steps\",", "cannot be read")]
    [InlineData("{ \"stepz\": \"steps\" }", "cannot be read")]
    [InlineData("null", "holds null")]
    public void A_missing_or_broken_sound_table_is_one_clear_error_and_a_silent_game(string? text, string problem)
    {
        using var game = new TestGame();
        var file = Path.Combine(game.ContentDir, "Data", SoundTable.FileName);
        if (text == null) File.Delete(file);
        else File.WriteAllText(file, text);
        var manager = game.Host.Tree.Persistent.Add(new AudioManager());
        game.Host.RunFrames(1);

        manager.PlayUISound(TypeUISound.ButtonClick);
        manager.PlayBackAudio(TypeMusic.Fight);
        game.Host.RunSeconds(1);

        // A sound and a piece of music were both asked for, yet there is a single error: the fault
        // is not reported again for each request.
        var error = Assert.Single(game.ConsoleErrors);
        Assert.Contains(file, error);
        Assert.Contains(problem, error);
        Assert.Empty(((RecordingAudio)AudioOut.Backend).Played);
        Assert.Empty(((RecordingAudio)AudioOut.Backend).MusicPlayed);
    }

    [Fact]
    public void Blank_names_in_a_list_are_left_out_and_named()
    {
        using var game = new TestGame(withContent: false);
        Directory.CreateDirectory(Path.Combine(game.ContentDir, "Data"));
        // One good name, one empty and one null share a list, and another list is null as a whole.
        // The first must shrink to "click1" and the second must become an empty list.
        File.WriteAllText(Path.Combine(game.ContentDir, "Data", SoundTable.FileName), "{ \"clickButton\": [\"click1\", \"\", null], \"fightAudios\": null }");

        var table = SoundTable.Load(Path.Combine(game.ContentDir, "Data"));

        Assert.Equal(new[] { "click1" }, table.clickButton);
        Assert.Empty(table.fightAudios);
        Assert.Contains(game.ConsoleErrors, e => e.Contains("\"clickButton\" lists an empty clip name"));
    }
}
