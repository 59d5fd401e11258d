using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The game's native window with everything raylib gives it: drawing, the font, mouse and keyboard,
/// screenshots and audio. Opening it points the engine's text measurer and screenshot taker at it.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Mazewalk";
    /// <summary>The smallest window the player can drag it to: the smallest text stays legible there.</summary>
    public const int MinWidth = 360;
    public const int MinHeight = 640;

    /// <summary>A still screen is drawn again after this many kept frames (a second), so a window uncovered by another is repainted.</summary>
    public const int StillRefreshFrames = 60;

    private readonly GameFont font;
    private readonly RaylibInput input = new();
    private readonly bool limitFrameRate;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private double lastFrameStart = double.NaN;
    private (int Width, int Height, bool Fullscreen, bool Focused, bool Minimized) lastState;
    private bool disposed;
    private bool rememberPlacement;
    // The windowed size and place while fullscreen, to keep for the next start.
    private WindowPlacement? windowed;

    private RaylibWindow(GameFont font, IAudioBackend audio, bool limitFrameRate)
    {
        this.font = font;
        this.limitFrameRate = limitFrameRate;
        Audio = audio;
        Capture = new ScreenCapture();
        Renderer = new RaylibRenderer(font, Capture) { BeforeInput = SleepOutFrame };
        Frames = new RetainedFrames(Renderer) { MustDraw = MustDraw };
        Frames.FrameKept += WaitInsteadOfDrawing;
        Label.Measurer = font;
        Screenshots.Taker = Capture.Queue;
        toggler = ToggleFullscreen;
        WindowMode.Toggler = toggler;
    }

    private readonly Action toggler;

    /// <summary>Draws into the window itself: every call goes to raylib.</summary>
    public RaylibRenderer Renderer { get; }
    /// <summary>What the game draws through: the window keeps its last picture while the screen stands still.</summary>
    public RetainedFrames Frames { get; }
    public IAudioBackend Audio { get; }
    public ScreenCapture Capture { get; }

    /// <summary>True once the player has closed the window.</summary>
    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>
    /// Opens the window; throws <see cref="WindowUnavailableException"/> when there is no display to open it on.
    /// With <paramref name="rememberPlacement"/> it opens where the last run closed (size, place, fullscreen)
    /// and keeps its place at close for the next start.
    /// </summary>
    public static RaylibWindow Open(int width = DefaultWidth, int height = DefaultHeight, bool limitFrameRate = true, bool rememberPlacement = false)
    {
        if (DisplayCheck.Problem(out var checkedConnection) is { } problem) throw new WindowUnavailableException(problem);
        using (checkedConnection)
        {
            RaylibLog.Install();
            // The glyphs are made while the window opens.
            GameFont.ReadAhead();
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            InitWindowAwayFromWorkingFolder(width, height);
        }
        if (!RL.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened (no usable OpenGL display).");
        StartupTimeline.Mark("window open");
        RL.SetWindowMinSize(MinWidth, MinHeight);
        WindowIcon.Set();
        // Esc belongs to the game (it closes the game's own windows), not to raylib.
        RL.SetExitKey(KeyboardKey.Null);
        // No raylib frame target: the game paces its frames itself (SleepOutFrame), because raylib
        // measures its wait from the last frame it drew, and frames the game keeps undrawn would make
        // every drawn frame after them run unpaced.
        var font = GameFont.Load();
        StartupTimeline.Mark("font loaded");
        var audio = RaylibAudio.Open();
        StartupTimeline.Mark("audio open");
        var window = new RaylibWindow(font, audio, limitFrameRate) { rememberPlacement = rememberPlacement };
        if (rememberPlacement) window.Restore();
        return window;
    }

    private bool handCursor;

    /// <summary>A pointing hand over what can be pressed, the arrow elsewhere.</summary>
    public void ShowHandCursor(bool hand)
    {
        if (hand == handCursor) return;
        handCursor = hand;
        RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>True while the window covers its monitor without borders.</summary>
    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between the window and borderless fullscreen on the monitor the window is on.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) windowed = Current();
        RL.ToggleBorderlessWindowed();
    }

    private static WindowPlacement Current()
    {
        var at = RL.GetWindowPosition();
        return new WindowPlacement(RL.GetScreenWidth(), RL.GetScreenHeight(), (int)at.X, (int)at.Y, Fullscreen: false);
    }

    private void Restore()
    {
        if (WindowPlacement.Stored() is not { } stored) return;
        if (stored.FitsOn(WindowPlacement.Monitors()))
        {
            RL.SetWindowSize(stored.Width, stored.Height);
            RL.SetWindowPosition(stored.X, stored.Y);
        }
        if (stored.Fullscreen) ToggleFullscreen();
    }

    private void StorePlacement()
    {
        var fullscreen = IsFullscreen;
        var place = fullscreen && windowed != null ? windowed : Current();
        (place with { Fullscreen = fullscreen }).Store();
    }

    // Raylib's own F12 capture (built into the library, it cannot be switched off) writes
    // screenshot000.png and on into the folder that was current when the window opened, overwriting
    // what is there. The window opens in a scratch folder of ours, so those stray copies never land
    // in the player's folder; the game's own F12 picture goes to the data folder.
    private static readonly string ScratchFolder = Path.Combine(Path.GetTempPath(), "mazewalk-window-" + Environment.ProcessId);

    private static void InitWindowAwayFromWorkingFolder(int width, int height)
    {
        var working = Environment.CurrentDirectory;
        try
        {
            Directory.CreateDirectory(ScratchFolder);
            Environment.CurrentDirectory = ScratchFolder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogWarning($"No scratch folder for the window ({e.Message}); F12 may leave raylib's screenshot files in {working}.");
        }
        try
        {
            RL.InitWindow(width, height, Title);
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }
    }

    /// <summary>Wall-clock seconds between the starts of the last two frames.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Reads the frame's input; called at the start of every frame.</summary>
    public void PollInput(InputState state)
    {
        var now = clock.Elapsed.TotalSeconds;
        FrameTime = double.IsNaN(lastFrameStart) ? 0f : (float)(now - lastFrameStart);
        lastFrameStart = now;
        if (input.FullscreenToggleRequested()) ToggleFullscreen();
        KeepMinimumSize();
        input.Poll(state, new CanvasMapping(RL.GetScreenWidth(), RL.GetScreenHeight()));
    }

    // The smallest size is only a hint to the window manager; without one (a bare X server) the
    // window could be made smaller, so the game sets it back itself.
    private static void KeepMinimumSize()
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        if ((width >= MinWidth && height >= MinHeight) || RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowMinimized()) return;
        RL.SetWindowSize(Math.Max(width, MinWidth), Math.Max(height, MinHeight));
    }

    // A new size, fullscreen, focus, a window restored, a waiting screenshot or a long still spell: draw the frame whatever it holds.
    private bool MustDraw()
    {
        var state = (RL.GetScreenWidth(), RL.GetScreenHeight(), RL.IsWindowFullscreen(), RL.IsWindowFocused(), RL.IsWindowMinimized());
        var changed = state != lastState || RL.IsWindowResized();
        lastState = state;
        return changed || Capture.HasQueued || Frames.FramesSinceDrawn >= StillRefreshFrames;
    }

    // The frame showed nothing new: sleep out the rest of the frame instead of drawing the same
    // picture again, then read the input raylib would have read at the end of drawing.
    private void WaitInsteadOfDrawing()
    {
        // As at the end of a drawn frame: the wait first, then the input, so nothing waits a frame more.
        SleepOutFrame();
        RL.PollInputEvents();
        Renderer.FrameKept();
    }

    // Every frame, drawn or kept, lasts at least 1/60 s from the start of the one before; the wait
    // comes before the input is read, so a press made during it is answered this frame.
    private void SleepOutFrame()
    {
        if (!limitFrameRate || double.IsNaN(lastFrameStart)) return;
        var left = 1.0 / 60 - (clock.Elapsed.TotalSeconds - lastFrameStart);
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (rememberPlacement)
        {
            try { StorePlacement(); }
            catch (Exception e) { DebugConsole.LogWarning($"The window's place could not be kept for the next start: {e.Message}"); }
        }
        if (Screenshots.Taker == Capture.Queue) Screenshots.Taker = null;
        if (WindowMode.Toggler == toggler) WindowMode.Toggler = null;
        if (ReferenceEquals(Label.Measurer, font)) Label.Measurer = new FixedWidthTextMeasurer();
        input.Dispose();
        if (Audio is IDisposable audio) audio.Dispose();
        Renderer.Dispose();
        font.Dispose();
        RL.CloseWindow();
        try { if (Directory.Exists(ScratchFolder)) Directory.Delete(ScratchFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
