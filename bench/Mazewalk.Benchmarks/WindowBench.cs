using System.Diagnostics;
using System.Text.Json;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Benchmarks;

/// <summary>
/// The window half of the benchmarks (run by bench/window-bench.sh under Xvfb). "game SCREEN" runs
/// the real game in its window up to a screen, records the raylib calls of one frame there and
/// times frames drawn on it; "bare CALLS" opens a plain raylib window of the same size and replays
/// those calls every frame. Each prints one line of JSON with its figures.
/// </summary>
public static class WindowBench
{
    public const int Width = 540;
    public const int Height = 960;

    public static int Run(string[] args)
    {
        var mode = args.ElementAtOrDefault(1);
        int Frames(int at) => int.Parse(args.ElementAtOrDefault(at) ?? "300");
        return mode switch
        {
            "game" when args.Length >= 4 => Game(args[2], Frames(4), args[3]),
            "bare" when args.Length >= 3 => Bare(args[2], Frames(3)),
            "start-save" when args.Length >= 3 => StartSave(args[2]),
            "start" => Start(args.ElementAtOrDefault(2)),
            "bare-start" => BareStart(),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("window game fight|levelup|map200|map1000|still CALLS-OUT [FRAMES]  or  window bare CALLS-IN [FRAMES]");
        return 2;
    }

    private static int Game(string screen, int frames, string callsOut)
    {
        RunAsTheGame();
        var launched = Stopwatch.GetTimestamp();
        // Launched as a player's game is (content read and code compiled on worker threads), so the
        // frame that opens the map is the one a player meets.
        Mazewalk.Game.Main.LaunchReadAhead.Start(typeof(RaylibWindow).Assembly);
        using var window = RaylibWindow.Open(Width, Height, limitFrameRate: false);
        // Frame costs are times of drawn frames: every frame is sent to raylib until the still-screen part.
        window.Frames.KeepStillFrames = false;
        var host = new GameHost(window.Frames, window.Audio) { Scenes = { CompactHeapAfterBackgroundLoads = true } };
        var rooms = screen switch { "map200" => 200, "map1000" => 1000, _ => 1 };
        using var game = BenchGame.Launch(host, rooms, enemyInFirstRoom: screen is "fight" or "still" or "bag");
        double? firstGameFrame = null;
        double? opening = null;
        double? openingMainThread = null;
        void Frame()
        {
            window.PollInput(host.Input);
            host.Step(HeadlessHost.FixedStep);
            if (firstGameFrame == null && game.Started) firstGameFrame = Stopwatch.GetElapsedTime(launched).TotalSeconds;
        }
        var firstFrame = Time(Frame);
        switch (screen)
        {
            case "fight":
            case "still":
                game.RunUntil(() => game.PlayersTurn, "the player's turn", Frame);
                break;
            case "bag":
                game.RunUntil(() => game.PlayersTurn, "the player's turn", Frame);
                game.OpenBag();
                game.RunUntil(() => game.Bag.IsShown, "the bag", Frame);
                break;
            case "levelup":
                game.RunUntil(() => game.ActionsReady || game.PlayersTurn, "the game scene", Frame);
                game.GainLevel();
                game.RunUntil(() => game.CardsStand, "the level-up cards", Frame);
                break;
            default:
                game.RunUntil(() => game.ActionsReady, "the room actions", Frame);
                game.OpenMap();
                var openingCpu = ThreadCpuMs();
                opening = Time(Frame);
                openingMainThread = ThreadCpuMs() - openingCpu;
                game.RunUntil(() => game.Map.IsShown, "the map", Frame);
                break;
        }
        for (var i = 0; i < 30; i++) Frame();
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "gc")
        {
            var before = ResidentMb();
            var gcStart = Stopwatch.GetTimestamp();
            GC.Collect(2, GCCollectionMode.Aggressive, true, true);
            Console.Error.WriteLine($"TRACE gc took {Stopwatch.GetElapsedTime(gcStart).TotalMilliseconds:F1} ms, gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)}");
            for (var i = 0; i < 30; i++) Frame();
            Console.Error.WriteLine($"TRACE rss {before:F1} -> {ResidentMb():F1} MB, heap {GC.GetTotalMemory(false) / 1e6:F1} MB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6:F1} MB");
        }

        var recorded = new List<RaylibDrawCall>();
        window.Renderer.Recording = recorded;
        Frame();
        window.Renderer.Recording = null;
        File.WriteAllText(callsOut, JsonSerializer.Serialize(recorded.Select(ReplayCall.From).ToList(), BenchJsonContext.Default.ListReplayCall));

        var (mainThread, wall, allocated) = Measure(frames, Frame);

        // A still screen: the same screen in frames where no time passes (so nothing moves), drawn every
        // frame and then kept; the CPU of the whole process per frame (raylib's drawing threads included).
        void StillFrame()
        {
            window.PollInput(host.Input);
            host.Step(0f);
        }
        var drawnCpu = ProcessCpuPerFrame(frames, StillFrame);
        window.Frames.KeepStillFrames = true;
        var keptBefore = window.Frames.FramesKept;
        var keptCpu = ProcessCpuPerFrame(frames, StillFrame);
        var kept = window.Frames.FramesKept - keptBefore;
        // An idle screen: the same screen with time passing as the player looks at it (the figures'
        // idle clips play), kept where nothing changed, against the drawn frames above.
        var idleKeptBefore = window.Frames.FramesKept;
        var idleCpu = ProcessCpuPerFrame(frames, Frame);
        var idleKept = window.Frames.FramesKept - idleKeptBefore;
        window.Frames.KeepStillFrames = false;
        Report(new Dictionary<string, object?>
        {
            ["drawnCpuMs"] = drawnCpu, ["keptCpuMs"] = keptCpu, ["framesKept"] = kept, ["idleCpuMs"] = idleCpu, ["idleFramesKept"] = idleKept,
            ["run"] = "game", ["screen"] = screen, ["mainThreadMs"] = mainThread, ["wallMs"] = wall, ["bytesPerFrame"] = allocated,
            ["rssMb"] = ResidentMb(), ["firstGameFrameS"] = firstGameFrame, ["firstFrameMs"] = firstFrame, ["openingMs"] = opening, ["openingMainThreadMs"] = openingMainThread,
            ["calls"] = recorded.Count, ["jitMethods"] = System.Runtime.JitInfo.GetCompiledMethodCount(), ["jitIlBytes"] = System.Runtime.JitInfo.GetCompiledILBytes(),
        });
        return 0;
    }

    // The game's runtime settings that can be set from inside (Mazewalk.Desktop.csproj), for the game's runs only:
    // no code generated at run time.
    private static void RunAsTheGame()
    {
        AppContext.SetSwitch("System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported", false);
    }

    private static double SinceLaunch() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The saved fight that "start" resumes, written into a data folder by a process of its own before the launch.</summary>
    private static int StartSave(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "SaveGame.json"), BenchGame.SaveJson(1, enemyInFirstRoom: true));
        return 0;
    }

    /// <summary>
    /// Launch as a player sees it, on the wall clock at 60 frames a second: seconds from the start of
    /// the process to the first frame of the game scene and to the first frame where a skill can be
    /// tapped (a saved fight is resumed), with the frames of the way that took longer than 25 ms.
    /// The save is on disk before the launch, as a player's is, when a folder written by "start-save"
    /// is given; without one it is written here, and its writing is timed with the launch.
    /// </summary>
    private static int Start(string? savedIn)
    {
        RunAsTheGame();
        Mazewalk.Engine.Platform.StartupTimeline.Mark("main");
        // As the game's own launch does: the content is read and the code compiled while the window opens.
        Mazewalk.Game.Main.LaunchReadAhead.Start(typeof(RaylibWindow).Assembly);
        using var window = RaylibWindow.Open(Width, Height, limitFrameRate: true);
        var opened = SinceLaunch();
        var host = new GameHost(window.Frames, window.Audio) { Scenes = { CompactHeapAfterBackgroundLoads = true } };
        var beforeBoot = SinceLaunch();
        using var game = savedIn != null ? BenchGame.Launch(host, dataDir: savedIn) : BenchGame.Launch(host, 1, enemyInFirstRoom: true);
        var booted = SinceLaunch();
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1") Console.Error.WriteLine($"TRACE boot {booted - beforeBoot:F3}");
        double? firstGameFrame = null, firstSkill = null;
        var slow = new List<string>();
        while (firstSkill == null && host.Time < 30)
        {
            window.PollInput(host.Input);
            var start = Stopwatch.GetTimestamp();
            host.Step(Math.Clamp(window.FrameTime, 0f, 0.1f));
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (ms > 25) slow.Add($"frame {host.Frame}: {ms:F0} ms");
            if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1") Console.Error.WriteLine($"TRACE {host.Frame} wall {SinceLaunch():F3} game {host.Time:F3} ms {ms:F1} started {game.Started}");
            if (firstGameFrame == null && game.Started) firstGameFrame = SinceLaunch();
            if (firstSkill == null && game.PlayersTurn) firstSkill = SinceLaunch();
        }
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1")
            foreach (var (what, at) in Mazewalk.Engine.Platform.StartupTimeline.Marks) Console.Error.WriteLine($"TRACE mark {at:F3} {what}");
        Report(new Dictionary<string, object?>
        {
            ["run"] = "start", ["windowOpenS"] = opened, ["bootstrapS"] = booted, ["firstGameFrameS"] = firstGameFrame, ["firstSkillS"] = firstSkill,
            ["slowFrames"] = string.Join(", ", slow), ["rssMb"] = ResidentMb(), ["consoleLines"] = Mazewalk.Engine.Platform.DebugConsole.Lines.Count,
        });
        return 0;
    }

    /// <summary>
    /// A bare raylib window with the game's font, loaded the plain raylib way (the game makes its glyphs
    /// on a worker thread instead): seconds from the start of the process to its first frame.
    /// </summary>
    private static int BareStart()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Mazewalk.Engine.Platform.StartupTimeline.Mark("main");
        RL.InitWindow(Width, Height, "bare");
        Mazewalk.Engine.Platform.StartupTimeline.Mark("window open");
        RL.SetTargetFPS(60);
        var codepoints = FontCodepoints.All();
        var font = RL.LoadFontEx(Path.Combine(Mazewalk.Engine.Platform.ContentPaths.Fonts, GameFont.RegularFile), GameFont.LoadSize, codepoints, codepoints.Length);
        var atlas = font.Texture;
        RL.GenTextureMipmaps(ref atlas);
        font.Texture = atlas;
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Mazewalk.Engine.Platform.StartupTimeline.Mark("font loaded");
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.DrawTextEx(font, "Mazewalk", new(10, 10), 40, 0, Color.White);
        RL.EndDrawing();
        Report(new Dictionary<string, object?> { ["run"] = "bare-start", ["firstFrameS"] = SinceLaunch() });
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1")
            foreach (var (what, at) in Mazewalk.Engine.Platform.StartupTimeline.Marks) Console.Error.WriteLine($"TRACE mark {at:F3} {what}");
        RL.UnloadFont(font);
        RL.CloseWindow();
        return 0;
    }

    private static int Bare(string callsIn, int frames)
    {
        var launched = Stopwatch.GetTimestamp();
        var calls = JsonSerializer.Deserialize(File.ReadAllText(callsIn), BenchJsonContext.Default.ListReplayCall)!;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(Width, Height, "bare");
        var font = GameFont.Load();
        var textures = new Dictionary<string, Texture2D>();
        foreach (var path in calls.Where(c => c.Path != null).Select(c => c.Path!).Distinct())
        {
            var t = RL.LoadTexture(path);
            RL.SetTextureFilter(t, TextureFilter.Bilinear);
            RL.SetTextureWrap(t, TextureWrap.Clamp);
            textures[path] = t;
        }
        // As the game does after a scene loaded and once its pictures are in: the managed heap compacted,
        // the C heap's free pages handed back to the system.
        Mazewalk.Engine.Platform.ManagedHeap.Compact();
        NativeHeap.Trim();
        void Frame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            foreach (var c in calls)
            {
                var dest = new Rectangle(c.X, c.Y, c.W, c.H);
                var color = new Color(c.R, c.G, c.B, c.A);
                switch (c.Kind)
                {
                    case RaylibDrawCall.CallKind.Clear: RL.DrawRectangleV(new(c.X, c.Y), new(c.W, c.H), color); break;
                    case RaylibDrawCall.CallKind.Rect: RL.DrawRectanglePro(dest, new(c.OX, c.OY), c.Rotation, color); break;
                    case RaylibDrawCall.CallKind.Texture:
                        var t = textures[c.Path!];
                        RL.DrawTexturePro(t, new Rectangle(0, 0, c.SW, c.SH), dest, new(c.OX, c.OY), c.Rotation, color);
                        break;
                    case RaylibDrawCall.CallKind.Text: RL.DrawTextEx(font.Font, c.Text!, new(c.X, c.Y), c.FontSize, 0, color); break;
                    case RaylibDrawCall.CallKind.Scissor: RL.BeginScissorMode((int)c.X, (int)c.Y, (int)c.W, (int)c.H); break;
                }
            }
            RL.EndScissorMode();
            RL.EndDrawing();
        }
        Frame();
        var firstFrame = Stopwatch.GetElapsedTime(launched).TotalSeconds;
        for (var i = 0; i < 30; i++) Frame();
        var (mainThread, wall, allocated) = Measure(frames, Frame);
        Report(new Dictionary<string, object?>
        {
            ["run"] = "bare", ["mainThreadMs"] = mainThread, ["wallMs"] = wall, ["bytesPerFrame"] = allocated, ["rssMb"] = ResidentMb(),
            ["firstFrameS"] = firstFrame, ["calls"] = calls.Count,
        });
        font.Dispose();
        RL.CloseWindow();
        return 0;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ProcessCpuClock = 2;
    private const int ThreadCpuClock = 3;

    /// <summary>CPU milliseconds this thread has used (the main thread's own work, without the renderer's helper threads).</summary>
    private static double ThreadCpuMs() => CpuMs(ThreadCpuClock);

    private static double CpuMs(int clock) => ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median main-thread CPU time of a frame, the median wall time and the bytes allocated per frame.</summary>
    private static (double MainThread, double Wall, double Bytes) Measure(int frames, Action frame)
    {
        var cpu = new double[frames];
        var wall = new double[frames];
        var bytesStart = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var before = ThreadCpuMs();
            wall[i] = Time(frame);
            cpu[i] = ThreadCpuMs() - before;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesStart) / (double)frames;
        Array.Sort(cpu);
        Array.Sort(wall);
        return (cpu[frames / 2], wall[frames / 2], bytes);
    }

    // Read from the clock rather than through Process, whose assemblies the bare loop would not have resident.
    private static double ProcessCpuPerFrame(int frames, Action frame)
    {
        var start = CpuMs(ProcessCpuClock);
        for (var i = 0; i < frames; i++) frame();
        return (CpuMs(ProcessCpuClock) - start) / frames;
    }

    private static double ResidentMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:")) return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return 0;
    }

    private static void Report(Dictionary<string, object?> figures)
    {
        // BENCH_SMAPS=FILE keeps the process's memory map beside the figures, to see what is resident.
        if (Environment.GetEnvironmentVariable("BENCH_SMAPS") is { Length: > 0 } smaps) File.Copy("/proc/self/smaps", smaps, overwrite: true);
        Console.WriteLine(JsonSerializer.Serialize(figures, BenchJsonContext.Default.DictionaryStringObject));
    }

    /// <summary>A recorded call in a shape that JSON keeps.</summary>
    public sealed record ReplayCall(RaylibDrawCall.CallKind Kind, float X, float Y, float W, float H, float OX, float OY, float Rotation,
        byte R, byte G, byte B, byte A, string? Path, string? Text, float FontSize, float SW, float SH)
    {
        public static ReplayCall From(RaylibDrawCall c) => new(c.Kind, c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height, c.Origin.X, c.Origin.Y,
            c.Rotation, c.Color.R, c.Color.G, c.Color.B, c.Color.A, c.Path, c.Text, c.FontSize, c.Source.Width, c.Source.Height);
    }
}
