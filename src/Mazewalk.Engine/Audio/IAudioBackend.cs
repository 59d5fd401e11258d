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
