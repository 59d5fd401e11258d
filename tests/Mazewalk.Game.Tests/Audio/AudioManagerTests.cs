/*
 * Plays music and sounds through the manager in an AudioWorld and reads back what the recording
 * device noted: clips in order, and music events with their frame and volume. Change lets a fade
 * run to its end, while a direct PlayBackAudio returns with the fade still to come, which the
 * interruption tests rely on. Time passes only as the host runs frames, so fades can be checked
 * frame by frame. AudioWorld accepts a clip length or a sound table for tests that need busy
 * sources or empty lists.
 */
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.Audio;

/// <summary>The audio manager on the recording device: playlists, fades, the pool of sources, volumes and empty tables.</summary>
public class AudioManagerTests
{
    /// <summary>
    /// Simple has three tracks and Fight two, each with its own place in the list: the fourth
    /// Simple wraps to simple0 and the third Fight to fight0, although the calls alternate. The
    /// leading "menu" was played before the first change.
    /// </summary>
    [Fact]
    public void Each_situation_takes_the_next_track_of_its_own_playlist_and_wraps()
    {
        using var world = new AudioWorld();

        foreach (var music in new[] { TypeMusic.Simple, TypeMusic.Fight, TypeMusic.Simple, TypeMusic.Fight, TypeMusic.Simple, TypeMusic.Fight, TypeMusic.Simple })
            world.Change(music);

        Assert.Equal(new[] { "menu", "simple0", "fight0", "simple1", "fight1", "simple2", "fight0", "simple0" }, world.Audio.MusicPlayed);
        Assert.True(world.Music.Loop, "the music source loops its track");
        Assert.True(world.Music.IsPlaying);
    }

    [Fact]
    public void The_same_situation_twice_keeps_the_track_and_the_playlist()
    {
        using var world = new AudioWorld();
        world.Change(TypeMusic.Fight);
        var frame = world.Host.Frame;

        world.Change(TypeMusic.Fight);

        Assert.Empty(world.MusicEvents(frame + 1));
        // The counter points at the next track: it is 1 after fight0 and must stay 1 on the
        // repeated request, otherwise the later return to Fight would skip fight1.
        Assert.Equal((1, TypeMusic.Fight), (world.Manager.counterFightMusic, world.Manager.CurrentTypeMusic));
        world.Change(TypeMusic.Simple);
        world.Change(TypeMusic.Fight);
        Assert.Equal(new[] { "menu", "fight0", "simple0", "fight1" }, world.Audio.MusicPlayed);
    }

    /// <summary>
    /// From the volume of 0.5, ten steps change it by 0.05 each, and at three frames a step either
    /// fade lasts about 30 frames.
    /// </summary>
    [Fact]
    public void A_change_fades_out_in_ten_steps_of_three_frames_then_fades_the_new_track_in_the_same_way()
    {
        using var world = new AudioWorld();
        var frame = world.Host.Frame;

        world.Change(TypeMusic.Simple);

        var events = world.MusicEvents(frame).ToList();
        // The play event divides the record: volume changes before it belong to the old track,
        // those after it to the new one.
        var play = events.FindIndex(e => e.Action == "play");
        var down = events.Take(play).ToList();
        var up = events.Skip(play + 1).ToList();
        Assert.Equal("simple0", events[play].Clip);
        Assert.Equal(new[] { 0.45, 0.40, 0.35, 0.30, 0.25, 0.20, 0.15, 0.10, 0.05, 0.0 }, down.Select(e => Math.Round(e.Volume, 3)));
        Assert.Equal(new[] { 0.05, 0.10, 0.15, 0.20, 0.25, 0.30, 0.35, 0.40, 0.45, 0.50, 0.50 }, up.Select(e => Math.Round(e.Volume, 3)));
        // Each step waits 0.05 s: three frames at 60 frames a second; the last one only sets the exact target.
        Assert.All(down.Zip(down.Skip(1)), p => Assert.Equal(3, p.Second.Frame - p.First.Frame));
        // The last step down is followed by the usual wait as well, so the new track starts three
        // frames after silence.
        Assert.Equal(3, events[play].Frame - down[^1].Frame);
        // Ten rises give nine gaps to check; the eleventh event, which repeats 0.50, is left out
        // because it does not keep the three-frame spacing.
        Assert.All(up.Take(up.Count - 1).Zip(up.Skip(1).Take(up.Count - 2)), p => Assert.Equal(3, p.Second.Frame - p.First.Frame));
        Assert.Equal(0.5f, world.Music.Volume);
    }

    /// <summary>
    /// Fading out takes about 30 frames, so 4 falls just after its first step and 35 a little way
    /// into the rise; 0 runs no frame between the two requests.
    /// </summary>
    [Theory]
    [InlineData(4)]   // while the old track fades out
    [InlineData(35)]  // while the new track fades in
    [InlineData(0)]   // in the same frame
    public void A_change_during_a_fade_ends_on_the_newest_track_at_the_music_volume(int framesBetween)
    {
        using var world = new AudioWorld();
        world.Manager.PlayBackAudio(TypeMusic.Simple);
        world.Host.RunFrames(framesBetween);

        world.Change(TypeMusic.Fight);
        // The extra second without music events shows that the interrupted fade is not still
        // running and changing the volume.
        var settled = world.Host.Frame;
        world.Host.RunSeconds(1);

        Assert.Equal("fight0", world.Music.Clip?.Name);
        Assert.True(world.Music.IsPlaying);
        Assert.Equal(0.5f, world.Music.Volume);
        Assert.Empty(world.MusicEvents(settled + 1));
        Assert.Equal("fight0", world.Audio.MusicPlayed[^1]);
    }

    [Fact]
    public void Changing_the_music_volume_during_a_fade_in_stops_it_there()
    {
        using var world = new AudioWorld();
        world.Manager.PlayBackAudio(TypeMusic.Simple);
        // Waiting for more than 0.05 stops at the second step, 0.10; the range checked next also
        // admits the third, 0.15.
        Assert.True(world.Host.RunUntil(() => world.Music.Clip?.Name == "simple0" && world.Music.Volume > 0.05f, 2), "the new track never began to fade in");
        Assert.InRange(world.Music.Volume, 0.09f, 0.16f); // a step or two into the rise to 0.5

        world.Manager.ChangeMusicVolume(0.2f);
        var loudest = world.Music.Volume;
        // The peak is followed on every frame for two seconds, because a fade that went on towards
        // 0.5 and was then corrected would not show in the final volume alone.
        for (var frame = 0; frame < HeadlessHost.FramesFor(2); frame++)
        {
            world.Host.RunFrames(1);
            loudest = Math.Max(loudest, world.Music.Volume);
        }

        Assert.Equal(0.2f, loudest);
        Assert.Equal(0.2f, world.Music.Volume);
        Assert.Equal(0.2f, world.Manager.maxVolumeMusic);
    }

    /// <summary>
    /// Ten-second clips keep the sources busy, as no frames run while the pool is filled.
    /// </summary>
    [Fact]
    public void A_sound_takes_the_first_free_source_and_the_first_source_when_all_are_busy()
    {
        using var world = new AudioWorld(clipSeconds: 10);
        var sounds = world.Audio.Sources.Where(s => RecordingAudio.NameOf(s) != "music").ToList();

        for (var i = 0; i < AudioManager.SoundSourceCount; i++) world.Manager.PlaySound(new AudioClip("busy" + i));
        world.Manager.PlaySound(new AudioClip("late"));

        Assert.Equal(AudioManager.SoundSourceCount, sounds.Count);
        // The pool is filled in order with busy0, busy1 and so on; the extra sound replaces busy0
        // in the first source and leaves the others alone.
        var expected = Enumerable.Range(1, AudioManager.SoundSourceCount - 1).Select(i => "busy" + i).Prepend("late");
        Assert.Equal(expected, sounds.Select(s => s.Clip?.Name));
        Assert.Equal("late", world.Manager.currentSoundClip?.Name);

        // Eleven seconds outlast the clips, so all sources are free and the first is taken again.
        // The second still holds its finished clip, which shows that it was not touched.
        world.Host.RunSeconds(11);
        world.Manager.PlaySound(new AudioClip("after"));
        Assert.Equal("after", sounds[0].Clip?.Name);
        Assert.Equal("busy1", sounds[1].Clip?.Name);
    }

    [Fact]
    public void Volumes_reach_every_source_and_nonsense_volumes_are_made_safe()
    {
        using var world = new AudioWorld();
        var sounds = world.Audio.Sources.Where(s => RecordingAudio.NameOf(s) != "music").ToList();

        world.Manager.ChangeSoundVolume(0.3f);
        world.Manager.ChangeMusicVolume(0.7f);
        Assert.All(sounds, s => Assert.Equal(0.3f, s.Volume));
        Assert.Equal(0.7f, world.Music.Volume);

        // NaN and a value above the range both end at full volume, 1, on the sounds and on the
        // music.
        world.Manager.ChangeSoundVolume(float.NaN);
        world.Manager.ChangeMusicVolume(4f);
        Assert.All(sounds, s => Assert.Equal(1f, s.Volume));
        Assert.Equal(1f, world.Music.Volume);
    }

    [Fact]
    public void Clicks_go_round_in_order_and_humanoid_hits_are_picked_evenly()
    {
        using var world = new AudioWorld(clipSeconds: 0);

        for (var i = 0; i < 6; i++) world.Manager.PlayUISound(TypeUISound.ButtonClick);
        for (var i = 0; i < 600; i++) world.Manager.PlayHitSound(TypeHitSound.Humanoid);

        Assert.Equal(new[] { "click0", "click1", "click2", "click3", "click0", "click1" }, world.Audio.Played.Take(6).Select(p => p.Replace("sound:", "")));
        // With 600 picks over three clips, about 200 each are expected. The spread of such a count
        // is about 12, so the range 140 to 260 leaves five times that on either side and a fair
        // random choice hardly ever fails.
        var hits = world.Audio.Played.Skip(6).GroupBy(p => p).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(3, hits.Count);
        Assert.All(hits.Values, n => Assert.InRange(n, 140, 260));
    }

    /// <summary>
    /// Clicks and hits are asked for three times and Simple twice, yet each empty list may be
    /// reported once only. Fight comes up once, on the middle pass. The item sound only has to stay
    /// silent.
    /// </summary>
    [Fact]
    public void Empty_lists_play_nothing_and_are_reported_once_each()
    {
        using var world = new AudioWorld(new SoundTable());

        for (var i = 0; i < 3; i++)
        {
            world.Manager.PlayUISound(TypeUISound.ButtonClick);
            world.Manager.PlayHitSound(TypeHitSound.Humanoid);
            world.Manager.PlayItemSound(TypeItemSound.Drop);
            world.Change(i % 2 == 0 ? TypeMusic.Simple : TypeMusic.Fight);
        }

        Assert.Empty(world.Audio.Played);
        Assert.Empty(world.Audio.MusicPlayed);
        foreach (var list in new[] { "clickButton", "humanoidHits", "simpleAudios", "fightAudios" })
            Assert.Equal(1, DebugConsole.Count("no clips for " + list));
        Assert.False(world.Music.IsPlaying);
    }

    [Fact]
    public void A_skill_kind_without_a_sound_is_reported_and_plays_nothing()
    {
        using var world = new AudioWorld();

        // The unknown kind goes first, so the attack sound that follows also shows that the
        // manager still plays after a failed lookup.
        world.Manager.PlaySkillSound((TypeSkill)42);
        world.Manager.PlaySkillSound(TypeSkill.SimpleAttack);

        Assert.Equal(new[] { "sound:simpleAttack" }, world.Audio.Played);
        Assert.True(DebugConsole.Contains("Not have sound skill 42"));
    }

    [Theory]
    [InlineData(TypeHitSound.Player, "sound:playerHit")]
    [InlineData(TypeHitSound.Insect, "sound:insectHit")]
    public void A_figure_that_dies_sounds_its_hit_and_other_animations_are_silent(TypeHitSound kind, string expected)
    {
        // The insect clip is put into the table before the world is built from it, so that the
        // Insect case has a sound to play.
        var table = AudioWorld.Table();
        table.insectHit = "insectHit";
        using var world = new AudioWorld(table);
        var figure = world.Host.Tree.SceneRoot.Add(FigureBuilder.BuildBlank(player: false, "Figure"));
        figure.Init();
        figure.typeHitSound = kind;

        figure.ShowAnim(TypeAnimationCharacter.Hit);
        figure.ShowAnim(TypeAnimationCharacter.Attack);
        figure.ShowAnim(TypeAnimationCharacter.Death);

        // Three animations must leave exactly one entry, so a sound added to a second one of them
        // would fail here.
        Assert.Equal(new[] { expected }, world.Audio.Played);
    }
}
