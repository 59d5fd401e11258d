namespace Mazewalk.Engine.Audio;

/// <summary>Plays nothing and remembers what it was asked to play (headless runs and tests).</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool IsAvailable => false;
    public List<string> Played { get; } = new();
    public string? CurrentMusic { get; private set; }
    public float MusicVolume { get; private set; }

    public void PlayMusic(string name, float volume, bool loop)
    {
        CurrentMusic = name;
        MusicVolume = volume;
        Played.Add("music:" + name);
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void StopMusic() => CurrentMusic = null;
    public void PlaySound(string name, float volume) => Played.Add("sound:" + name);
    public void Update() { }
}
