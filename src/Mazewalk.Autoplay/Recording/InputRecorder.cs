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
        Record = new InputRecord { Build = BuildId.Current, Seed = seed, Language = language, Tutorial = tutorial };
        // The game reads its start files once, through the checks of their loaders; the record keeps
        // what they read. A file they refused unread is not in the record, so a replay starts fresh as
        // the run did.
        startFolder = Path.GetFullPath(dataDir);
        DataFile.Read += TakeStartFile;
    }

    private readonly string startFolder;

    private void TakeStartFile(string path, byte[] content)
    {
        var name = Path.GetFileName(path);
        if (!StartFileNames.Contains(name) || Record.StartFiles.ContainsKey(name)) return;
        if (Path.GetDirectoryName(Path.GetFullPath(path)) == Path.TrimEndingDirectorySeparator(startFolder)) Record.StartFiles[name] = content;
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
