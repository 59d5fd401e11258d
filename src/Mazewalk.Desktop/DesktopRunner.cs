using Mazewalk.Autoplay.Recording;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Raylib;
using Mazewalk.Game.Authoring;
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
            window = RaylibWindow.Open(options.WindowWidth, options.WindowHeight, limitFrameRate: !options.FixedStep,
                rememberPlacement: !options.WindowGiven && options.TestScene == null);
            // The window pays for a full collection after a scene loaded behind the loading screen; see ManagedHeap.
            var host = new GameHost(window.Frames, window.Audio) { Scenes = { CompactHeapAfterBackgroundLoads = true } };
            var game = new GameOptions { IsTestBuild = options.TestBuild, NeedTutorial = options.NoTutorial ? false : null };
            if (options.TestScene != null) TestScenes.Build(options.TestScene, host, game);
            else if (options.ReplayPath != null) replayer = ReplayCommand.StartInWindow(host, options);
            else recorder = RecordedSession.StartRecording(host, DataFolder.WantedPath, GameRandom.Seed ?? 0,
                options.Language ?? (SystemLanguage.IsRussian ? "ru" : "en"), game.NeedTutorial, game.IsTestBuild == true);
            var code = RunFrames(window, host);
            if (recorder != null && options.RecordPath != null)
            {
                recorder.Record.Save(options.RecordPath);
                Console.Error.WriteLine($"Mazewalk: the run's record is {options.RecordPath}");
            }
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
        var exitedOnTime = false;
        while (!window.ShouldClose && !ApplicationQuit.IsRequested && replayer?.IsOver(host) != true)
        {
            var dt = replayer?.NextStep(host) ?? (options.FixedStep ? FixedStep : Math.Clamp(window.FrameTime, 0f, MaxFrameTime));
            // A replay takes its input from the record only.
            if (replayer == null) window.PollInput(host.Input);
            var frameTime = host.Time + dt;
            while (pending.Count > 0 && pending[0].Seconds <= frameTime + TimeEpsilon)
            {
                window.Capture.Queue(pending[0].Path);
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
        var failed = window.Capture.FailedCount;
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

    // The run so far, beside the event log that tells of the crash, so the fault can be played again.
    private void WriteCrashRecord()
    {
        if (recorder == null) return;
        try
        {
            var path = Path.Combine(DataFolder.Path, $"Crash-{DateTime.Now:yyyyMMdd-HHmmss}.record");
            recorder.Record.Save(path);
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
