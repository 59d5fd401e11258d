using Mazewalk.Autoplay.Runs;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Main;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Starts the game so that a record can be made of the run, or a record played back: the same
/// seed, language and tutorial switch, in a data folder that holds the record's start files.
/// </summary>
public static class RecordedSession
{
    /// <summary>Starts the game in the host and returns the recorder that follows it from the first frame.</summary>
    public static InputRecorder StartRecording(GameHost host, string dataDir, int seed, string language, bool? tutorial, bool isTestBuild = false)
    {
        var recorder = new InputRecorder(seed, language, tutorial, dataDir);
        recorder.Attach(host);
        GameSession.Prepare(dataDir, seed, language);
        GameBootstrap.Start(host, new GameOptions { NeedTutorial = tutorial, IsTestBuild = isTestBuild });
        return recorder;
    }

    /// <summary>
    /// Puts the record's start files into the data folder (refusing one that already holds a save,
    /// so a replay never overwrites a player's game), starts the game and returns the replayer.
    /// </summary>
    public static InputReplayer StartReplay(GameHost host, string dataDir, InputRecord record)
    {
        Directory.CreateDirectory(dataDir);
        if (File.Exists(Path.Combine(dataDir, "SaveGame.json")))
            throw new RecordException($"{dataDir} already holds a saved game; a replay needs a folder of its own (leave out --data-dir for a new one).");
        foreach (var (name, content) in record.StartFiles) File.WriteAllBytes(Path.Combine(dataDir, name), content);
        var replayer = new InputReplayer(record);
        replayer.Attach(host);
        GameSession.Prepare(dataDir, record.Seed, record.Language);
        GameBootstrap.Start(host, new GameOptions { NeedTutorial = record.Tutorial });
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
