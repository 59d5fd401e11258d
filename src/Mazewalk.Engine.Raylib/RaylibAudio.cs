using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Music streams and sound effects from content/Sounds through raylib's audio device. A sound that
/// is asked for while it still plays gets another voice, so quick repeats overlap.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int MaxVoicesPerSound = 8;
    private static readonly string[] Extensions = { ".ogg", ".wav", ".mp3" };

    private readonly Dictionary<string, List<Sound>?> sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private Music? music;

    private RaylibAudio() { }

    /// <summary>Opens the audio device; with no device the game runs silent and says so once.</summary>
    public static IAudioBackend Open()
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudio();
        DebugConsole.LogWarning("No audio device: the game runs silent.");
        return new SilentAudio();
    }

    public bool IsAvailable => RL.IsAudioDeviceReady();

    public void PlayMusic(string name, float volume, bool loop)
    {
        StopMusic();
        var path = FindFile(name);
        if (path == null) return;
        var stream = RL.LoadMusicStream(path);
        if (!RL.IsMusicValid(stream))
        {
            ReportOnce(name, $"Music {path} could not be read.");
            return;
        }
        stream.Looping = loop;
        RL.SetMusicVolume(stream, Math.Clamp(volume, 0f, 1f));
        RL.PlayMusicStream(stream);
        music = stream;
    }

    public void SetMusicVolume(float volume)
    {
        if (music is { } m) RL.SetMusicVolume(m, Math.Clamp(volume, 0f, 1f));
    }

    public void StopMusic()
    {
        if (music is not { } m) return;
        RL.StopMusicStream(m);
        RL.UnloadMusicStream(m);
        music = null;
    }

    public void PlaySound(string name, float volume)
    {
        var voices = Voices(name);
        if (voices == null) return;
        var voice = voices.FirstOrDefault(v => !RL.IsSoundPlaying(v));
        if (!RL.IsSoundValid(voice))
        {
            if (voices.Count >= MaxVoicesPerSound) return;
            voice = RL.LoadSoundAlias(voices[0]);
            voices.Add(voice);
        }
        RL.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(voice);
    }

    public void Update()
    {
        if (music is { } m) RL.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voices in sounds.Values)
        {
            if (voices == null) continue;
            for (var i = voices.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(voices[i]);
            RL.UnloadSound(voices[0]);
        }
        sounds.Clear();
        RL.CloseAudioDevice();
    }

    private List<Sound>? Voices(string name)
    {
        if (sounds.TryGetValue(name, out var known)) return known;
        List<Sound>? voices = null;
        var path = FindFile(name);
        if (path != null)
        {
            var sound = RL.LoadSound(path);
            if (RL.IsSoundValid(sound)) voices = new List<Sound> { sound };
            else ReportOnce(name, $"Sound {path} could not be read.");
        }
        sounds[name] = voices;
        return voices;
    }

    /// <summary>The file of a sound name under content/Sounds, or null (reported once per name).</summary>
    private string? FindFile(string name)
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
        ReportOnce(name, $"Sound '{name}' not found in {ContentPaths.Sounds} (.ogg, .wav or .mp3).");
        return null;
    }

    private void ReportOnce(string name, string message)
    {
        if (reported.Add(name)) DebugConsole.LogWarning(message);
    }
}
