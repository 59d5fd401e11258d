using Mazewalk.Autoplay.Recording;
using Mazewalk.Desktop.TestScenes;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Raylib;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Desktop;

/// <summary>Opens the window, starts the game in it and runs frames until the window closes.</summary>
public sealed class DesktopRunner
{
    /// <summary>Longest game step taken from the wall clock: a stall does not jump the game ahead.</summary>
    public const float MaxFrameTime = 0.1f;
    public const float FixedStep = 1f / 60f;
    /// <summary>How a fault in the game's content files begins on standard error.</summary>
    public const string BrokenContent = "The game's content is broken: ";
    // Game time is a sum of float steps; this keeps "at 3.0 s" from missing by a rounding error.
    private const double TimeEpsilon = 1e-6;

    /// <summary>The record a run keeps in its data folder while it plays, for a crash.</summary>
    public const string RunningRecord = "Running.record";

    private readonly DesktopOptions options;
    private InputRecorder? recorder;
    private InputReplayer? replayer;

    public DesktopRunner(DesktopOptions options) => this.options = options;

    /// <summary>Runs the game; the process exit code (0 fine, 1 a failure, written to stderr and the event log).</summary>
    public int Run()
    {
        RaylibWindow? window = null;
        try
        {
            // The content is read, the game's code compiled and the build named (for the run's record) while the window opens.
            if (options.TestScene == null)
            {
                LaunchReadAhead.Start(typeof(RaylibWindow).Assembly, typeof(DesktopRunner).Assembly, typeof(RecordedSession).Assembly);
                BuildId.ComputeAhead();
            }
            // A person recording plays at the normal 60 frames a second; only --fixed-step runs the window flat out.
            window = RaylibWindow.Open(options.WindowWidth, options.WindowHeight, limitFrameRate: !options.FixedStep,
                rememberPlacement: !options.WindowGiven && options.TestScene == null && options.ReplayPath == null);
            // The window pays for a full collection after a scene loaded behind the loading screen; see ManagedHeap.
            var host = new GameHost(window.Frames, window.Audio) { Scenes = { CompactHeapAfterBackgroundLoads = true } };
            var game = new GameOptions { IsTestBuild = options.TestBuild, NeedTutorial = options.NoTutorial ? false : null };
            if (options.TestScene != null) TestSceneBuilder.Build(options.TestScene, host, game);
            else if (options.ReplayPath != null) replayer = ReplayCommand.StartInWindow(host, options);
            else
            {
                recorder = RecordedSession.StartRecording(host, DataFolder.WantedPath, GameRandom.Seed ?? 0,
                    options.Language ?? (SystemLanguage.IsRussian ? "ru" : "en"), game.NeedTutorial, game.IsTestBuild == true);
                WriteRecord(recorder);
            }
            var code = RunFrames(window, host);
            if (recorder != null) code = Math.Max(code, FinishRecord(recorder, host));
            if (replayer != null) code = Math.Max(code, ReplayCommand.Finish(replayer, host));
            return code;
        }
        catch (RecordException e)
        {
            Report("The record cannot be played: " + e.Message);
            return 1;
        }
        catch (WindowUnavailableException e)
        {
            Report("The game cannot open its window: " + e.Message);
            return 1;
        }
        catch (ContentException e)
        {
            Report(BrokenContent + e.Message);
            return 1;
        }
        catch (Exception e)
        {
            Report($"Unhandled exception (Mazewalk {GameVersion.Text}): " + e);
            WriteCrashRecord();
            return 1;
        }
        finally
        {
            try { window?.Dispose(); }
            catch (Exception e) { Console.Error.WriteLine($"Mazewalk: closing the window failed: {e.Message}"); }
        }
    }

    private int RunFrames(RaylibWindow window, GameHost host)
    {
        var pending = options.Screenshots.OrderBy(s => s.Seconds).ToList();
        // Only the pictures the command line asked for decide the exit code; one the player took with F12 is the game's business.
        var failed = 0;
        var exitedOnTime = false;
        while (!window.ShouldClose && !ApplicationQuit.IsRequested && replayer?.IsOver(host) != true)
        {
            var dt = replayer?.NextStep(host) ?? (options.FixedStep || options.RecordPath != null ? FixedStep : Math.Clamp(window.FrameTime, 0f, MaxFrameTime));
            // A replay takes its input from the record only.
            if (replayer == null) window.PollInput(host.Input);
            var frameTime = host.Time + dt;
            while (pending.Count > 0 && pending[0].Seconds <= frameTime + TimeEpsilon)
            {
                window.Capture.Queue(pending[0].Path, written => { if (!written) failed++; });
                pending.RemoveAt(0);
            }
            host.Step(dt);
            ReportStartupOnce();
            window.ShowHandCursor(host.Pointer.Hovered is Engine.Widgets.Button { IsInteractable: true, IsScreenCatcher: false });
            if (options.ExitAfter is { } end && host.Time + TimeEpsilon >= end)
            {
                exitedOnTime = true;
                break;
            }
        }

        // The last save's rename is made durable before the process goes.
        SaveFile.WaitForFolderFlushes(TimeSpan.FromSeconds(2));
        if (exitedOnTime && pending.Count > 0)
        {
            foreach (var s in pending)
                Console.Error.WriteLine($"Mazewalk: screenshot {s.Path} at {s.Seconds} s was not taken: the run ended at {options.ExitAfter} s.");
            failed += pending.Count;
        }
        return failed > 0 ? 1 : 0;
    }

    private bool startupReported;

    // How long the launch took, step by step, once the game scene starts (a plain line: seen with --verbose).
    private void ReportStartupOnce()
    {
        if (startupReported || StartupTimeline.At(LoadScene.FirstGameFrame) == null) return;
        startupReported = true;
        DebugConsole.Log("Start-up: " + StartupTimeline.Describe());
    }

    // Every run is recorded as it goes, for a crash: into --record's file, else into the data folder's
    // running record, which a run that ends well removes. Without a writable folder there is none.
    private void WriteRecord(InputRecorder recorder)
    {
        // A data folder that cannot be made is said once already: the game runs without saving, and without this.
        if (options.RecordPath == null && DataFolder.Problem != null) return;
        var path = options.RecordPath ?? Path.Combine(DataFolder.WantedPath, RunningRecord);
        try { recorder.WriteTo(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && options.RecordPath == null)
        {
            DebugConsole.LogWarning($"This run keeps no record for a crash: {path} cannot be written ({e.Message}).");
        }
    }

    private int FinishRecord(InputRecorder recorder, GameHost host)
    {
        try
        {
            recorder.Finish(host);
            if (options.RecordPath != null) Console.Error.WriteLine($"Mazewalk: the run's record is {options.RecordPath}");
            else if (recorder.FilePath != null) File.Delete(recorder.FilePath);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Mazewalk: the run's record {recorder.FilePath} could not be finished: {e.Message}");
            return options.RecordPath != null ? 1 : 0;
        }
    }

    // The run up to the crash, beside the event log that tells of it, so the fault can be played again.
    private void WriteCrashRecord()
    {
        if (recorder?.FilePath is not { } running || recorder.IsFinished) return;
        try
        {
            recorder.FinishAfterCrash();
            var path = running;
            if (options.RecordPath == null)
            {
                path = Path.Combine(Path.GetDirectoryName(running)!, $"Crash-{DateTime.Now:yyyyMMdd-HHmmss}.record");
                File.Move(running, path, overwrite: true);
            }
            Report($"The run up to the crash is recorded in {path}; play it again with --replay {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Mazewalk: the crash's record could not be written: {e.Message}");
        }
    }

    /// <summary>A failure that ends the run: into the event log and onto standard error.</summary>
    private static void Report(string text)
    {
        try { LoadSaveManager.AddLog(true, text); }
        catch (Exception logFailure) { Console.Error.WriteLine($"Mazewalk: the event log could not be written: {logFailure.Message}"); }
        Console.Error.WriteLine("Mazewalk: " + text);
    }
}
