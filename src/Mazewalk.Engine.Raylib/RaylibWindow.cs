using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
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

    private readonly GameFont font;
    private readonly RaylibInput input = new();
    private bool disposed;
    private bool rememberPlacement;
    // The windowed size and place while fullscreen, to keep for the next start.
    private WindowPlacement? windowed;

    private RaylibWindow(GameFont font, IAudioBackend audio)
    {
        this.font = font;
        Audio = audio;
        Capture = new ScreenCapture();
        Renderer = new RaylibRenderer(font, Capture);
        Label.Measurer = font;
        Screenshots.Taker = Capture.Queue;
    }

    public RaylibRenderer Renderer { get; }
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
        if (DisplayCheck.Problem() is { } problem) throw new WindowUnavailableException(problem);
        RaylibLog.Install();
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(width, height, Title);
        if (!RL.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened (no usable OpenGL display).");
        RL.SetWindowMinSize(MinWidth, MinHeight);
        // Esc belongs to the game (it closes the game's own windows), not to raylib.
        RL.SetExitKey(KeyboardKey.Null);
        if (limitFrameRate) RL.SetTargetFPS(60);
        var font = GameFont.Load();
        var window = new RaylibWindow(font, RaylibAudio.Open()) { rememberPlacement = rememberPlacement };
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

    /// <summary>Seconds the last frame took on the wall clock.</summary>
    public static float FrameTime => RL.GetFrameTime();

    public void PollInput(InputState state)
    {
        if (input.FullscreenToggleRequested()) ToggleFullscreen();
        input.Poll(state, new CanvasMapping(RL.GetScreenWidth(), RL.GetScreenHeight()));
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
        if (ReferenceEquals(Label.Measurer, font)) Label.Measurer = new Rendering.FixedWidthTextMeasurer();
        if (Audio is IDisposable audio) audio.Dispose();
        Renderer.Dispose();
        font.Dispose();
        RL.CloseWindow();
    }
}
