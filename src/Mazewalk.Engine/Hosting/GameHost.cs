using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Scenes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Hosting;

/// <summary>
/// The frame loop. One frame: input (pointer presses to the topmost widget, typing to the focused
/// field) → scene loads → routines → tweens → per-frame node updates → deferred destroys → drawing.
/// A backend calls <see cref="Step"/> with the real frame time; the headless host calls it with a
/// fixed step. The frame's keys and pointer events stay readable until its node updates are over.
/// </summary>
public class GameHost
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    /// <summary>
    /// A host for the game of this flow of control: it takes over the flow's state (what was set
    /// before it, or what an earlier host of the flow left, as a relaunch in the same process finds
    /// it) unless it is given one, and becomes the flow's current host.
    /// </summary>
    public GameHost(IRenderer? renderer = null, IAudioBackend? audio = null, GameState? state = null)
    {
        State = state ?? GameState.Current;
        current.Value = this;
        Tweens.Tweens.KillAll();
        TextInput.ClearFocus();
        Label.TextScale = 1f;
        Tree = new SceneTree();
        Tree.NodeDestroyedEvent += n => { Routines.StopAll(n); Tweens.Tweens.KillTarget(n); };
        Scenes = new SceneManager(Tree);
        Renderer = renderer;
        AudioOut.Backend = audio ?? new SilentAudio();
    }

    // Ambient per flow of control: a test's host follows it from its constructor through its awaits
    // to its Dispose, and a thread that plays a game of its own has its own.
    private static readonly AsyncLocal<GameHost?> current = new();

    /// <summary>The host of this flow of control; the game reaches its tree, routines and state through it.</summary>
    public static GameHost? Current => current.Value;

    internal static void MakeCurrent(GameHost? host) => current.Value = host;

    /// <summary>The game's state outside the tree (<see cref="GameState"/>); the engine's and the game's statics read it.</summary>
    public GameState State { get; }

    public SceneTree Tree { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; } = new();
    public InputState Input { get; } = new();
    public PointerDispatcher Pointer { get; } = new();
    public IRenderer? Renderer { get; set; }
    /// <summary>Turns keys into presses before the pointer is handled (the game's keyboard controls).</summary>
    public IKeyRouter? KeyRouter { get; set; }

    /// <summary>
    /// How fast game time runs against the frame time (the animation-speed setting): every wait,
    /// tween and update sees the scaled step, so the game plays faster and its rules stay the same.
    /// </summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The game's speed must be a positive number.");
    }

    private float timeScale = 1f;
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Seconds since the host started, summed from frame times.</summary>
    public double Time { get; private set; }
    public long Frame { get; private set; }
    /// <summary>The step of this frame in game time (the frame's time scaled by <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>The step this frame was given, before <see cref="TimeScale"/>.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Raised at the start of every frame, before its input is handled (input records read and feed it here).</summary>
    public event Action<GameHost>? FrameStarting;

    /// <summary>Raised once a frame's game step is over, before it is drawn.</summary>
    public event Action<GameHost>? FrameStepped;

    /// <summary>Raised after a frame is drawn (screenshots are taken here).</summary>
    public event Action? FrameDrawn;

    public Routine StartRoutine(Node host, IEnumerator routine) => Routines.Start(host, routine);

    /// <summary>Wall-clock seconds since the host was made (game time is <see cref="Time"/>).</summary>
    public double RealTimeSinceStart => realClock.Elapsed.TotalSeconds;

    private readonly System.Diagnostics.Stopwatch realClock = System.Diagnostics.Stopwatch.StartNew();

    public void Step(float dt)
    {
        if (!(dt >= 0) || float.IsInfinity(dt)) throw new ArgumentOutOfRangeException(nameof(dt), dt, "A frame time must be a finite number of seconds, zero or more.");
        // The frame is this host's, whoever steps it; setting the same host again costs nothing.
        var before = current.Value;
        if (before == this)
        {
            StepFrame(dt);
            return;
        }
        current.Value = this;
        try { StepFrame(dt); }
        finally { current.Value = before; }
    }

    private void StepFrame(float dt)
    {
        FrameTime = dt;
        Frame++;
        // What arrived from the window, before keys become taps: an input record keeps exactly this.
        FrameStarting?.Invoke(this);
        KeyRouter?.Route(Input);
        dt *= timeScale;
        DeltaTime = dt;
        Time += dt;

        Pointer.Dispatch(Tree, Input);
        Pointer.UpdateHover(Tree, Input, dt);
        TextInput.HandleTyping(Input);

        Scenes.Step();
        Routines.Step(dt);
        Tweens.Tweens.Step(dt);
        Tree.UpdateNodes(dt);
        Tree.FlushDestroys();
        Input.EndFrame();
        AudioOut.Backend.Update();
        FrameStepped?.Invoke(this);

        if (Renderer != null)
        {
            Draw(Renderer);
            if (Frame == 1) StartupTimeline.Mark("first frame drawn");
            FrameDrawn?.Invoke();
        }
    }

    public void Draw(IRenderer renderer)
    {
        renderer.BeginFrame(ClearColor);
        var widgets = DrawnWidgets();
        for (var i = FirstSeen(); i < widgets.Count; i++) widgets[i].Draw(renderer);
        renderer.EndFrame();
    }

    // The widgets of the drawing order, and where the opaque pictures among them are, gathered again
    // only when the tree's structure changed.
    private readonly List<Widget> drawnWidgets = new();
    private readonly List<int> opaqueAt = new();
    private int drawnWidgetsAt = -1;

    private List<Widget> DrawnWidgets()
    {
        var order = Tree.DrawOrder;
        if (drawnWidgetsAt == Tree.StructureChanges) return drawnWidgets;
        drawnWidgets.Clear();
        opaqueAt.Clear();
        foreach (var node in order)
        {
            if (node is not Widget w) continue;
            if (w is Image { IsOpaque: true }) opaqueAt.Add(drawnWidgets.Count);
            drawnWidgets.Add(w);
        }
        drawnWidgetsAt = Tree.StructureChanges;
        return drawnWidgets;
    }

    // What lies under the last image that hides the whole canvas is not drawn (the scene behind the loading screen).
    private int FirstSeen()
    {
        for (var i = opaqueAt.Count - 1; i >= 0; i--)
            if (opaqueAt[i] > 0 && ((Image)drawnWidgets[opaqueAt[i]]).HidesCanvas) return opaqueAt[i];
        return 0;
    }

    /// <summary>The canvas point at a widget's centre (for taps in tests).</summary>
    public static Vector2 CentreOf(Node node) => node.WorldRect.Center;
}
