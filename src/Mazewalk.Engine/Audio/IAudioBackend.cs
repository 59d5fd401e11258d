namespace Mazewalk.Engine.Audio;

/// <summary>
/// The audio device of the running host. Music sources stream their clip from its file (long tracks);
/// sound sources hold their clips in memory (short effects). Clips name files under content/Sounds.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when nothing can be heard (no device): sources still take every call.</summary>
    bool IsAvailable { get; }
    IAudioSource CreateMusicSource(string name);
    IAudioSource CreateSoundSource(string name);
    /// <summary>Called once every frame (streams are fed here).</summary>
    void Update();
}
