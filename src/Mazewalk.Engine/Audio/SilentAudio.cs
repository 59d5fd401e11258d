/*
 * Gives each caller a new source that keeps its clip, volume and loop setting but ignores Play and
 * Stop, so game code runs unchanged without a device.
 */
namespace Mazewalk.Engine.Audio;

/// <summary>Plays nothing (machines without an audio device). Its sources are never busy.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool IsAvailable => false;
    public IAudioSource CreateMusicSource(string name) => new SilentSource();
    public IAudioSource CreateSoundSource(string name) => new SilentSource();
    public void Update() { }

    private sealed class SilentSource : IAudioSource
    {
        private float volume = 1f;
        public AudioClip? Clip { get; set; }
        /// <summary>
        /// Limited to 0 to 1 on writing, so 1.5 reads back as 1.
        /// </summary>
        public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
        public bool Loop { get; set; }
        public bool IsPlaying => false;
        public void Play() { }
        public void Stop() { }
    }
}
