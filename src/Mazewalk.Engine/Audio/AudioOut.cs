namespace Mazewalk.Engine.Audio;

/// <summary>The game's access to the audio backend of the running host.</summary>
public static class AudioOut
{
    public static IAudioBackend Backend { get; set; } = new SilentAudio();
}
