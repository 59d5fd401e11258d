using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Audio;

/// <summary>The game's access to the audio backend of the running host (<see cref="GameState"/>).</summary>
public static class AudioOut
{
    public static IAudioBackend Backend
    {
        get => GameState.Current.Get<Device>().Backend;
        set => GameState.Current.Get<Device>().Backend = value;
    }

    private sealed class Device { public IAudioBackend Backend = new SilentAudio(); }
}
