namespace Mazewalk.Engine.Audio;

/// <summary>What a backend plays. Names are sound files under content/Sounds without extension.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
    void PlayMusic(string name, float volume, bool loop);
    void SetMusicVolume(float volume);
    void StopMusic();
    void PlaySound(string name, float volume);
    /// <summary>Called every frame (streams are fed here).</summary>
    void Update();
}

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

/// <summary>The game's access to the audio backend of the running host.</summary>
public static class AudioOut
{
    public static IAudioBackend Backend { get; set; } = new SilentAudio();
}
