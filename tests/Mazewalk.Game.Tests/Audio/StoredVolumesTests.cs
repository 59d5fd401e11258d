/*
 * Checks which stored volumes are in force after a start. Each test writes its files into the
 * game's data folder before Boot, since the volumes are taken up during the start, and then reads
 * them from AudioManager and the recording device.
 */
using Mazewalk.Engine.Audio;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.Tests.Save;

namespace Mazewalk.Game.Tests.Audio;

/// <summary>The volumes the player chose live in the save and are in force from the next start on.</summary>
public class StoredVolumesTests
{
    [Fact]
    public void The_saved_volumes_reach_the_music_and_every_sound_source_when_the_game_starts()
    {
        using var game = new TestGame();
        // Replace changes nothing when the text is not found; the 0.4 expected below would then
        // fail. The 0.25 for music comes from the fixture itself.
        File.WriteAllText(Path.Combine(game.DataDir, "SaveGame.json"), SaveLayoutFixture.Document.Replace("\"SoundVolume\":1,", "\"SoundVolume\":0.4,"));

        game.Boot();
        game.Host.RunSeconds(4);

        var audio = (RecordingAudio)AudioOut.Backend;
        Assert.Equal((0.25f, 0.4f), (AudioManager.Instance.maxVolumeMusic, AudioManager.Instance.maxVolumeSound));
        Assert.Equal(0.25f, audio.Music!.Volume);
        Assert.All(audio.Sources.Where(s => RecordingAudio.NameOf(s) != "music"), s => Assert.Equal(0.4f, s.Volume));
        Assert.True(audio.Music.IsPlaying);
        Assert.Matches("^(exploring|fight)[0-9]$", audio.MusicPlayed[^1]);
    }

    [Fact]
    public void The_volumes_in_the_settings_win_over_those_a_save_still_holds()
    {
        using var game = new TestGame();
        File.WriteAllText(Path.Combine(game.DataDir, "SaveGame.json"), SaveLayoutFixture.Document);
        // Only the music volume is given, and as a string, so the two volumes must be resolved
        // separately.
        File.WriteAllText(Path.Combine(game.DataDir, "Settings.json"), "{\"MusicVolume\":\"0.7\"}");

        game.Boot();
        game.Host.RunSeconds(4);

        // The sound volume is not in the settings yet: the save's stands.
        Assert.Equal((0.7f, 1f), (AudioManager.Instance.maxVolumeMusic, AudioManager.Instance.maxVolumeSound));
    }
}
