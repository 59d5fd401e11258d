using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Audio;

/// <summary>An audio manager with a small sound table of its own, on the recording audio device.</summary>
public sealed class AudioWorld : IDisposable
{
    private readonly TestGame game;

    public AudioWorld(SoundTable? table = null, double clipSeconds = 0.5)
    {
        game = new TestGameBuilder().WithoutContent().Persistent(() => new AudioManager(table ?? Table())).Build();
        Audio.ClipLength = _ => clipSeconds;
        Manager = Host.Tree.Persistent.FindInDescendants<AudioManager>()!;
    }

    public static SoundTable Table() => new()
    {
        mainMenuAudio = "menu",
        simpleAudios = { "simple0", "simple1", "simple2" },
        fightAudios = { "fight0", "fight1" },
        clickButton = { "click0", "click1", "click2", "click3" },
        humanoidHits = { "humanoid0", "humanoid1", "humanoid2" },
        playerHit = "playerHit",
        simpleAttack = "simpleAttack",
    };

    public HeadlessHost Host => game.Host;
    public RecordingAudio Audio => game.Audio;
    public AudioManager Manager { get; }
    public IAudioSource Music => Audio.Music!;

    /// <summary>Changes the music and runs until the music routine is over (two seconds is plenty).</summary>
    public void Change(Mazewalk.Game.Data.Enums.TypeMusic music)
    {
        Manager.PlayBackAudio(music);
        Host.RunSeconds(2);
    }

    public IEnumerable<AudioEvent> MusicEvents(long fromFrame = 0) => Audio.Events.Where(e => e.Source == "music" && e.Frame >= fromFrame);

    public void Dispose() => game.Dispose();
}
