using System.Text;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Writes down a run as it is played: every frame's step (once per change), every input with its
/// frame, and the state's fingerprint every <see cref="CheckEvery"/> frames and at the end. The
/// lines go to a file as they come, so a game left open for hours holds no more in memory than at
/// its start, and a frame without input costs no allocation.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    /// <summary>Frames between two fingerprints (two seconds at the fixed step).</summary>
    public const int CheckEvery = 120;

    /// <summary>The files of the data folder that a run starts from.</summary>
    public static readonly IReadOnlyList<string> StartFileNames = new[] { "SaveGame.json", "Settings.json" };

    private float lastStep = float.NaN;
    private RecordWriter? writer;
    private long lastStarted;

    public InputRecorder(int seed, string language, bool? tutorial, string dataDir)
    {
        Record = new InputRecord { Build = BuildId.Current, MadeBy = GameVersion.Full, Seed = seed, Language = language, Tutorial = tutorial };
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

    /// <summary>How the run starts: the build, the seed, the options and the start files. The frames' entries go to the file.</summary>
    public InputRecord Record { get; }

    /// <summary>The file the record goes to; null until <see cref="WriteTo"/>.</summary>
    public string? FilePath { get; private set; }

    /// <summary>True once the end is written (or the file could not be).</summary>
    public bool IsFinished => writer == null;

    /// <summary>Opens the record's file and writes how the run starts; an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be written.</summary>
    public void WriteTo(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        writer = new RecordWriter(file);
        FilePath = path;
        writer.WriteHeader(Record);
        // The file's buffers are made here, by the first write, rather than in some frame of the game.
        writer.Flush();
    }

    /// <summary>Follows every frame of the host from now on.</summary>
    public void Attach(GameHost host)
    {
        host.FrameStarting += Starting;
        host.FrameStepped += Stepped;
    }

    /// <summary>Ends the record after the host's last frame, with a fingerprint of it, and closes the file.</summary>
    public void Finish(GameHost host)
    {
        if (writer == null) return;
        if (host.Frame > 0 && host.Frame % CheckEvery != 0) Check(host);
        End(host.Frame);
    }

    /// <summary>
    /// Ends the record after a frame threw: it ends with that frame, whose input is in it, so a
    /// replay plays the frame again.
    /// </summary>
    public void FinishAfterCrash() => End(lastStarted);

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void End(long frame)
    {
        if (writer == null) return;
        Record.EndFrame = frame;
        writer.WriteEnd(frame);
        Dispose();
    }

    private void Starting(GameHost host)
    {
        if (writer == null) return;
        var frame = lastStarted = host.Frame;
        // The frame's own time, before the game's speed setting scales it: a replay scales it again the same way.
        var input = host.Input;
        try
        {
            if (host.FrameTime != lastStep)
            {
                lastStep = host.FrameTime;
                writer.WriteStep(frame, host.FrameTime);
            }
            for (var i = 0; i < input.PointerEvents.Count; i++) writer.WriteInput(RecordedInput.Pointer(frame, input.PointerEvents[i]));
            foreach (var key in input.PressedKeys) writer.WriteInput(RecordedInput.Pressed(frame, key));
            foreach (var key in input.HeldKeys) writer.WriteInput(RecordedInput.Held(frame, key));
            for (var i = 0; i < input.TypedCharacters.Count; i++) writer.WriteInput(RecordedInput.Typed(frame, input.TypedCharacters[i]));
        }
        catch (IOException e) { Stop(e); }
    }

    // A full disk or a vanished folder ends the record, never the game.
    private void Stop(Exception e)
    {
        DebugConsole.LogWarning($"The run's record {FilePath} stopped at frame {lastStarted}: {e.Message}");
        try { Dispose(); }
        catch (IOException) { writer = null; }
    }

    private void Stepped(GameHost host)
    {
        if (writer == null) return;
        Record.EndFrame = host.Frame;
        try
        {
            if (host.Frame % CheckEvery == 0) Check(host);
        }
        catch (IOException e) { Stop(e); }
    }

    private void Check(GameHost host)
    {
        var (hash, parts) = StateFingerprint.Take(host);
        writer!.WriteCheck(new RecordCheck(host.Frame, hash, parts));
    }
}
