namespace Mazewalk.Engine.Audio;

/// <summary>One voice: plays its clip from the start, at its volume (0 to 1), once or looping.</summary>
public interface IAudioSource
{
    AudioClip? Clip { get; set; }
    /// <summary>0 to 1; a change reaches a clip that is playing at once.</summary>
    float Volume { get; set; }
    /// <summary>Whether the clip starts again when it ends (read when <see cref="Play"/> is called).</summary>
    bool Loop { get; set; }
    bool IsPlaying { get; }
    /// <summary>Plays the clip from its start, cutting short whatever this source played; no clip plays nothing.</summary>
    void Play();
    void Stop();
}
