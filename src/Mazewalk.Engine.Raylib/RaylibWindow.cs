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

    /// <summary>A still screen is drawn again after this many kept frames (a second), so a window uncovered by another is repainted.</summary>
    public const int StillRefreshFrames = 60;

    private readonly GameFont font;
    private readonly RaylibInput input = new();
    private readonly bool limitFrameRate;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private double lastFrameStart = double.NaN;
    private (int Width, int Height, bool Fullscreen, bool Focused, bool Minimized) lastState;
    private bool disposed;

    private RaylibWindow(GameFont font, IAudioBackend audio, bool limitFrameRate)
    {
        this.font = font;
        this.limitFrameRate = limitFrameRate;
        Audio = audio;
        Capture = new ScreenCapture();
        Renderer = new RaylibRenderer(font, Capture);
        Frames = new RetainedFrames(Renderer) { MustDraw = MustDraw };
        Frames.FrameKept += WaitInsteadOfDrawing;
        Label.Measurer = font;
        Screenshots.Taker = Capture.Queue;
    }

    /// <summary>Draws into the window itself: every call goes to raylib.</summary>
    public RaylibRenderer Renderer { get; }
    /// <summary>What the game draws through: the window keeps its last picture while the screen stands still.</summary>
    public RetainedFrames Frames { get; }
    public IAudioBackend Audio { get; }
    public ScreenCapture Capture { get; }

    /// <summary>True once the player has closed the window.</summary>
    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when there is no display to open it on.</summary>
    public static RaylibWindow Open(int width = DefaultWidth, int height = DefaultHeight, bool limitFrameRate = true)
    {
        if (DisplayCheck.Problem() is { } problem) throw new WindowUnavailableException(problem);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(width, height, Title);
        if (!RL.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened (no usable OpenGL display).");
        RL.SetWindowMinSize(108, 192);
        // Esc belongs to the game (it closes the game's own windows), not to raylib.
        RL.SetExitKey(KeyboardKey.Null);
        if (limitFrameRate) RL.SetTargetFPS(60);
        var font = GameFont.Load();
        return new RaylibWindow(font, RaylibAudio.Open(), limitFrameRate);
    }

    /// <summary>Wall-clock seconds between the starts of the last two frames.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Reads the frame's input; called at the start of every frame.</summary>
    public void PollInput(InputState state)
    {
        var now = clock.Elapsed.TotalSeconds;
        FrameTime = double.IsNaN(lastFrameStart) ? 0f : (float)(now - lastFrameStart);
        lastFrameStart = now;
        input.Poll(state, new CanvasMapping(RL.GetScreenWidth(), RL.GetScreenHeight()));
    }

    // A new size, fullscreen, focus, a window restored, a waiting screenshot or a long still spell: draw the frame whatever it holds.
    private bool MustDraw()
    {
        var state = (RL.GetScreenWidth(), RL.GetScreenHeight(), RL.IsWindowFullscreen(), RL.IsWindowFocused(), RL.IsWindowMinimized());
        var changed = state != lastState || RL.IsWindowResized();
        lastState = state;
        return changed || Capture.HasQueued || Frames.FramesSinceDrawn >= StillRefreshFrames;
    }

    // The frame showed nothing new: read the input raylib would have read at the end of drawing, and
    // sleep out the rest of the frame instead of drawing the same picture again.
    private void WaitInsteadOfDrawing()
    {
        RL.PollInputEvents();
        if (!limitFrameRate) return;
        var left = 1.0 / 60 - (clock.Elapsed.TotalSeconds - lastFrameStart);
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Screenshots.Taker == Capture.Queue) Screenshots.Taker = null;
        if (ReferenceEquals(Label.Measurer, font)) Label.Measurer = new FixedWidthTextMeasurer();
        if (Audio is IDisposable audio) audio.Dispose();
        Renderer.Dispose();
        font.Dispose();
        RL.CloseWindow();
    }
}
