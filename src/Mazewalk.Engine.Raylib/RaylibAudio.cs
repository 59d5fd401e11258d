using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Music and sound effects from content/Sounds through raylib's audio device. A music source streams
/// its track from the file; a sound clip is read into memory once and every sound source plays it
/// through an alias of its own, so several sources can sound the same clip at once.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private static readonly string[] Extensions = { ".qoa", ".wav", ".ogg", ".mp3" };

    private readonly Dictionary<string, Sound?> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<RaylibMusicSource> musicSources = new();
    private readonly List<RaylibSoundSource> soundSources = new();

    private RaylibAudio() { }

    /// <summary>Opens the audio device; with no device the game runs silent and says so once.</summary>
    public static IAudioBackend Open()
    {
        AlsaMessages.Silence();
        var ready = RaylibLog.Quietly(() =>
        {
            RL.InitAudioDevice();
            return RL.IsAudioDeviceReady();
        });
        if (ready) return new RaylibAudio();
        DebugConsole.LogWarning("No audio device: the game runs silent.");
        return new SilentAudio();
    }

    public bool IsAvailable => RL.IsAudioDeviceReady();

    public IAudioSource CreateMusicSource(string name)
    {
        var source = new RaylibMusicSource(this, name);
        musicSources.Add(source);
        return source;
    }

    public IAudioSource CreateSoundSource(string name)
    {
        var source = new RaylibSoundSource(this, name);
        soundSources.Add(source);
        return source;
    }

    public void Update()
    {
        foreach (var source in musicSources) source.Feed();
    }

    public void Dispose()
    {
        foreach (var source in musicSources) source.Release();
        foreach (var source in soundSources) source.Release();
        foreach (var sound in clips.Values)
            if (sound is { } s) RL.UnloadSound(s);
        clips.Clear();
        RL.CloseAudioDevice();
    }

    /// <summary>The clip read into memory, or null when it cannot be (reported once per clip).</summary>
    internal Sound? LoadClip(string name)
    {
        if (clips.TryGetValue(name, out var known)) return known;
        Sound? result = null;
        if (FindFile(name) is { } path)
        {
            var sound = RL.LoadSound(path);
            if (RL.IsSoundValid(sound)) result = sound;
            else ReportOnce(name, $"Sound {path} could not be read.");
        }
        clips[name] = result;
        return result;
    }

    /// <summary>The file of a clip under content/Sounds, or null (reported once per name).</summary>
    internal string? FindFile(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..") || Path.IsPathRooted(name))
        {
            ReportOnce(name ?? "", $"Sound name '{name}' is not a plain name.");
            return null;
        }
        foreach (var ext in Extensions)
        {
            var path = Path.Combine(ContentPaths.Sounds, name + ext);
            if (File.Exists(path)) return path;
        }
        ReportOnce(name, $"Sound '{name}' not found in {ContentPaths.Sounds} ({string.Join(", ", Extensions)}).");
        return null;
    }

    internal void ReportOnce(string name, string message)
    {
        if (reported.Add(name)) DebugConsole.LogWarning(message);
    }
}
