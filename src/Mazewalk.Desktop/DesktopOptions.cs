using Mazewalk.Desktop.TestScenes;

namespace Mazewalk.Desktop;

/// <summary>What the command line asked of this run.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    /// <summary>"ru" or "en"; null follows the system.</summary>
    public string? Language { get; init; }
    public int? Seed { get; init; }
    /// <summary>Every frame advances the game by exactly 1/60 s.</summary>
    public bool FixedStep { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = Array.Empty<ScreenshotRequest>();
    /// <summary>Game seconds after which the window closes by itself.</summary>
    public double? ExitAfter { get; init; }
    public int WindowWidth { get; init; } = Engine.Raylib.RaylibWindow.DefaultWidth;
    public int WindowHeight { get; init; } = Engine.Raylib.RaylibWindow.DefaultHeight;
    /// <summary>True when --window named the size: the window then ignores where the last run left it.</summary>
    public bool WindowGiven { get; init; }
    /// <summary>Plain debug lines go to standard error too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>A test build: the testers' panel is there.</summary>
    public bool TestBuild { get; init; }
    /// <summary>A fresh game starts without the tutorial.</summary>
    public bool NoTutorial { get; init; }
    /// <summary>A scene of the window tests' own to show instead of the game (see <see cref="TestSceneBuilder"/>).</summary>
    public string? TestScene { get; init; }
    /// <summary>Write the run's input record here when it ends (--record; the run takes the fixed step).</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this input record back instead of taking the player's input (--replay).</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Run without a window (with --replay).</summary>
    public bool Headless { get; init; }
    /// <summary>Seeds to autoplay headless, each by every kind of player (--autoplay N); null plays in the window.</summary>
    public int? Autoplay { get; init; }
    /// <summary>Where the autoplay report's HTML goes (a full path, as --report gives: its folder is made first).</summary>
    public string ReportPath { get; init; } = Path.GetFullPath("autoplay-report.html");
    /// <summary>Play the autoplay's games on threads of this process instead of worker processes (--autoplay-threads).</summary>
    public bool AutoplayThreads { get; init; }
    /// <summary>This process is worker K of W of an autoplay run (started by the run itself).</summary>
    public (int Index, int Count)? AutoplayWorker { get; init; }
    /// <summary>Where the autoplay writes every game's record, one line each (--records); none when null.</summary>
    public string? RecordsPath { get; init; }
}
