using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Writes down a run as it is played: every frame's step (once per change), every input with its
/// frame, and the state's fingerprint every <see cref="CheckEvery"/> frames.
/// </summary>
public sealed class InputRecorder
{
    /// <summary>Frames between two fingerprints (two seconds at the fixed step).</summary>
    public const int CheckEvery = 120;

    /// <summary>The files of the data folder that a run starts from.</summary>
    public static readonly IReadOnlyList<string> StartFileNames = new[] { "SaveGame.json", "Settings.json" };

    private float lastStep = float.NaN;

    public InputRecorder(int seed, string language, bool? tutorial, string dataDir)
    {
        Record = new InputRecord { Build = BuildId.Current, MadeBy = GameVersion.Full, Seed = seed, Language = language, Tutorial = tutorial };
        foreach (var name in StartFileNames)
        {
            var path = Path.Combine(dataDir, name);
            if (File.Exists(path)) Record.StartFiles[name] = File.ReadAllBytes(path);
        }
    }

    public InputRecord Record { get; }

    /// <summary>Follows every frame of the host from now on.</summary>
    public void Attach(GameHost host)
    {
        host.FrameStarting += Starting;
        host.FrameStepped += Stepped;
    }

    private void Starting(GameHost host)
    {
        var frame = host.Frame;
        // The frame's own time, before the game's speed setting scales it: a replay scales it again the same way.
        if (host.FrameTime != lastStep)
        {
            lastStep = host.FrameTime;
            Record.Steps.Add((frame, host.FrameTime));
        }
        foreach (var e in host.Input.PointerEvents) Record.Inputs.Add(RecordedInput.Pointer(frame, e));
        foreach (var key in host.Input.PressedKeys) Record.Inputs.Add(RecordedInput.Pressed(frame, key));
        foreach (var key in host.Input.HeldKeys) Record.Inputs.Add(RecordedInput.Held(frame, key));
        foreach (var c in host.Input.TypedCharacters) Record.Inputs.Add(RecordedInput.Typed(frame, c));
    }

    private void Stepped(GameHost host)
    {
        Record.EndFrame = host.Frame;
        if (host.Frame % CheckEvery == 0) Record.Checks.Add((host.Frame, StateFingerprint.Of(host)));
    }
}
