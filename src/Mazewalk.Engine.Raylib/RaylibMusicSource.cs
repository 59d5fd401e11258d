/*
 * Plays one music track at a time from a stream that Play opens when the clip's name differs from
 * the one last opened. The open stream is then refilled by Feed on each RaylibAudio.Update, until
 * Release closes it. Setting Clip or Loop changes nothing before the next Play, while Volume
 * reaches an open stream at once.
 */
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>A music source: streams its clip from the file, fed every frame by <see cref="RaylibAudio.Update"/>.</summary>
internal sealed class RaylibMusicSource : IAudioSource
{
    private readonly RaylibAudio owner;
    private readonly string name;
    private Music? stream;
    private string? streamClip;
    private float volume = 1f;

    public RaylibMusicSource(RaylibAudio owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (stream is { } m) RL.SetMusicVolume(m, volume);
        }
    }

    public bool IsPlaying => stream is { } m && RL.IsMusicStreamPlaying(m);

    public void Play()
    {
        if (stream is { } old) RL.StopMusicStream(old);
        if (Clip == null) return;
        if (streamClip != Clip.Name) Open(Clip.Name);
        if (stream is not { } m) return;
        // Music is a struct, so m is a copy: Looping must be written back to the field for Feed to
        // pass it on.
        m.Looping = Loop;
        stream = m;
        RL.SetMusicVolume(m, volume);
        RL.PlayMusicStream(m);
        DebugConsole.Log($"Music: {Clip.Name}");
    }

    public void Stop()
    {
        if (stream is { } m) RL.StopMusicStream(m);
    }

    internal void Feed()
    {
        if (stream is { } m) RL.UpdateMusicStream(m);
    }

    internal void Release()
    {
        if (stream is { } m)
        {
            RL.StopMusicStream(m);
            RL.UnloadMusicStream(m);
        }
        stream = null;
        streamClip = null;
    }

    private void Open(string clip)
    {
        Release();
        // Set before anything can fail, so replaying a clip that did not open returns silently
        // instead of trying the file again.
        streamClip = clip;
        if (owner.FindFile(clip) is not { } path) return;
        var m = RL.LoadMusicStream(path);
        if (RL.IsMusicValid(m)) stream = m;
        else owner.ReportOnce(clip, $"Music {path} could not be read (source {name}).");
    }
}
