/*
 * Plays one clip at a time, on an alias that shares the samples held by RaylibAudio but has its
 * own volume and playing state. Aliases are kept by clip name and reused until Release, which must
 * run before the shared sounds are unloaded. A new Clip takes effect at the next Play.
 */
using Mazewalk.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>A sound source: plays clips held in memory through aliases of its own, one per clip.</summary>
internal sealed class RaylibSoundSource : IAudioSource
{
    private readonly RaylibAudio owner;
    private readonly Dictionary<string, Sound> aliases = new(StringComparer.Ordinal);
    private Sound? current;
    private float volume = 1f;

    public RaylibSoundSource(RaylibAudio owner, string name)
    {
        this.owner = owner;
        Name = name;
    }

    public string Name { get; }
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (current is { } s) RL.SetSoundVolume(s, volume);
        }
    }

    public bool IsPlaying => current is { } s && RL.IsSoundPlaying(s);

    public void Play()
    {
        Stop();
        current = Clip == null ? null : Alias(Clip.Name);
        if (current is not { } s) return;
        // The Volume setter reaches only the current alias, so a reused one may still carry an
        // older volume.
        RL.SetSoundVolume(s, volume);
        RL.PlaySound(s);
    }

    public void Stop()
    {
        if (current is { } s) RL.StopSound(s);
    }

    internal void Release()
    {
        foreach (var alias in aliases.Values)
        {
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
        }
        aliases.Clear();
        current = null;
    }

    private Sound? Alias(string clip)
    {
        if (aliases.TryGetValue(clip, out var alias)) return alias;
        // A failure is not stored here: LoadClip remembers it and answers null again without
        // rereading the file.
        if (owner.LoadClip(clip) is not { } sound) return null;
        alias = RL.LoadSoundAlias(sound);
        aliases[clip] = alias;
        return alias;
    }
}
