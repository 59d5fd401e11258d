using Mazewalk.Engine.Audio;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Sound;

namespace Mazewalk.Game.Tests.Audio;

/// <summary>The shipped sounds: made by the sound tool exactly as committed, within budget, and one for every sound the game asks for.</summary>
public class SoundFilesTests
{
    private const long BudgetBytes = 15L * 1024 * 1024;
    private static readonly string[] PlayableExtensions = { ".qoa", ".wav", ".ogg", ".mp3" };

    private static string RepositorySounds()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx"))) return Path.Combine(dir.FullName, "content", "Sounds");
        throw new DirectoryNotFoundException("The repository holding the tests was not found.");
    }

    private static IEnumerable<string> SoundFiles(string folder) =>
        Directory.EnumerateFiles(folder).Where(f => PlayableExtensions.Contains(Path.GetExtension(f))).Select(Path.GetFileName).Order()!;

    [Fact]
    public void The_sound_tool_makes_every_committed_sound_byte_for_byte_and_nothing_else()
    {
        var committed = RepositorySounds();
        var fresh = Directory.CreateTempSubdirectory("mazewalk-sounds-").FullName;
        try
        {
            SoundCatalogue.WriteAll(fresh);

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
    public void The_sounds_stay_within_their_budget()
    {
        var total = Directory.EnumerateFiles(RepositorySounds()).Sum(f => new FileInfo(f).Length);
        Assert.InRange(total, 1, BudgetBytes);
    }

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
        void Expect(string request, Action play)
        {
            var before = audio.Played.Count;
            play();
            if (audio.Played.Count == before) missing.Add(request + ": no clip");
            else if (!files.Contains(audio.Played[^1].Replace("sound:", ""))) missing.Add(request + ": no file " + audio.Played[^1]);
        }
        foreach (var kind in Enum.GetValues<TypeUISound>().Where(k => k != TypeUISound.None))
            for (var round = 0; round < 4; round++) Expect("UI " + kind, () => manager.PlayUISound(kind));
        foreach (var kind in Enum.GetValues<TypeHitSound>())
            for (var round = 0; round < 10; round++) Expect("hit " + kind, () => manager.PlayHitSound(kind));
        foreach (var kind in Enum.GetValues<TypeAttackSound>()) Expect("attack " + kind, () => manager.PlayAttackSound(kind));
        foreach (var kind in Enum.GetValues<TypeItemSound>()) Expect("item " + kind, () => manager.PlayItemSound(kind));
        foreach (var kind in Enum.GetValues<TypeAnimationSound>()) Expect("animation " + kind, () => manager.PlayAnimationSound(kind));
        foreach (var kind in Enum.GetValues<TypeSkill>()) Expect("skill " + kind, () => manager.PlaySkillSound(kind));

        Assert.Empty(missing);
        var table = SoundTable.Load(Path.Combine(game.ContentDir, "Data"));
        Assert.All(table.AllClips(), c => Assert.Contains(c, files));
        Assert.Equal(2, table.simpleAudios.Count);
        Assert.Equal(2, table.fightAudios.Count);
        Assert.Empty(game.ConsoleErrors);
    }
}
