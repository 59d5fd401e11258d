using Mazewalk.Autoplay.Runs;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Main;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Starts the game so that a record can be made of the run, or a record played back: the same
/// seed, language, tutorial switch and build kind, in a data folder that holds the record's start files.
/// </summary>
public static class RecordedSession
{
    /// <summary>
    /// Starts the game in the host and returns the recorder that follows it from the first frame;
    /// the caller names its file (<see cref="InputRecorder.WriteTo"/>) before the first frame.
    /// </summary>
    public static InputRecorder StartRecording(GameHost host, string dataDir, int seed, string language, bool? tutorial, bool isTestBuild = false)
    {
        var recorder = new InputRecorder(seed, language, tutorial, dataDir);
        recorder.Record.TestBuild = isTestBuild;
        recorder.Attach(host);
        GameSession.Prepare(dataDir, seed, language);
        GameBootstrap.Start(host, new GameOptions { NeedTutorial = tutorial, IsTestBuild = isTestBuild });
        return recorder;
    }

    /// <summary>Why a replay may not play in the folder (it holds files the replay did not make), or null when it may.</summary>
    public static string? FolderProblem(string dataDir) =>
        Directory.Exists(dataDir) && Directory.EnumerateFileSystemEntries(dataDir).Any()
            ? $"{dataDir} already holds files; a replay plays in a folder of its own and touches no other (name a new or empty folder, or leave out --data-dir for a new one)."
            : null;

    /// <summary>
    /// Puts the record's start files into the data folder (refusing one that holds anything, so a
    /// replay never writes over a player's files nor takes settings the record does not hold),
    /// starts the game and returns the replayer.
    /// </summary>
    public static InputReplayer StartReplay(GameHost host, string dataDir, InputRecord record)
    {
        if (FolderProblem(dataDir) is { } problem) throw new RecordException(problem);
        Directory.CreateDirectory(dataDir);
        foreach (var (name, content) in record.StartFiles) File.WriteAllBytes(Path.Combine(dataDir, name), content);
        var replayer = new InputReplayer(record);
        replayer.Attach(host);
        GameSession.Prepare(dataDir, record.Seed, record.Language);
        GameBootstrap.Start(host, new GameOptions { NeedTutorial = record.Tutorial, IsTestBuild = record.TestBuild });
        return replayer;
    }

    /// <summary>Plays a record back headless to its end or its first difference; the replayer says which.</summary>
    public static InputReplayer ReplayHeadless(string dataDir, InputRecord record)
    {
        var host = new HeadlessHost { Renderer = null };
        var replayer = StartReplay(host, dataDir, record);
        while (!replayer.IsOver(host)) host.Step(replayer.NextStep(host));
        return replayer;
    }
}
