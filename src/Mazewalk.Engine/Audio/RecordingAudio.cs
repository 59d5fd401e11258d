using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Audio;

/// <summary>
/// An audio device for tests: plays nothing, and writes down what every source was told, at which
/// game time and frame and at which volume. A sound clip counts as playing for <see cref="ClipLength"/>
/// seconds of game time after it starts; a looping clip plays until it is stopped.
/// </summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly List<Source> sources = new();

    public bool IsAvailable => true;

    /// <summary>Seconds a clip plays once started (by clip name); half a second unless set.</summary>
    public Func<string, double> ClipLength { get; set; } = _ => 0.5;

    public List<AudioEvent> Events { get; } = new();

    /// <summary>Every sound clip started on a sound source, in order, as "sound:name".</summary>
    public List<string> Played { get; } = new();

    /// <summary>Every clip started on a music source, in order.</summary>
    public List<string> MusicPlayed { get; } = new();

    public IReadOnlyList<IAudioSource> Sources => sources;

    /// <summary>The first music source made, or null.</summary>
    public IAudioSource? Music => sources.FirstOrDefault(s => s.IsMusic);

    public IAudioSource CreateMusicSource(string name) => Add(new Source(this, name, isMusic: true));
    public IAudioSource CreateSoundSource(string name) => Add(new Source(this, name, isMusic: false));
    public void Update() { }

    /// <summary>The name given to this source when it was made.</summary>
    public static string NameOf(IAudioSource source) => ((Source)source).Name;

    private Source Add(Source source)
    {
        sources.Add(source);
        return source;
    }

    private static double Now => GameHost.Current?.Time ?? 0;

    private void Record(Source source, string action)
    {
        var host = GameHost.Current;
        Events.Add(new AudioEvent(host?.Time ?? 0, host?.Frame ?? 0, source.Name, action, source.Clip?.Name, source.Volume));
    }

    private sealed class Source : IAudioSource
    {
        private readonly RecordingAudio owner;
        private float volume = 1f;
        private double startedAt;
        private bool started;

        public Source(RecordingAudio owner, string name, bool isMusic)
        {
            this.owner = owner;
            Name = name;
            IsMusic = isMusic;
        }

        public string Name { get; }
        public bool IsMusic { get; }
        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        private bool loopingNow;

        public float Volume
        {
            get => volume;
            set
            {
                volume = Math.Clamp(value, 0f, 1f);
                owner.Record(this, "volume");
            }
        }

        public bool IsPlaying => started && (loopingNow || Now - startedAt < owner.ClipLength(Clip?.Name ?? "") - 1e-9);

        public void Play()
        {
            if (Clip == null)
            {
                started = false;
                return;
            }
            started = true;
            loopingNow = Loop;
            startedAt = Now;
            if (IsMusic) owner.MusicPlayed.Add(Clip.Name);
            else owner.Played.Add("sound:" + Clip.Name);
            owner.Record(this, "play");
        }

        public void Stop()
        {
            started = false;
            owner.Record(this, "stop");
        }
    }
}
