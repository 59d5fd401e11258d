using System.Numerics;
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Hosting;

/// <summary>
/// Runs the game without a window, with a fixed step of 1/60 s, as fast as it can. Draws into a
/// recording renderer so tests can read what would be on screen.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float FixedStep = 1f / 60f;

    private readonly HashSet<Key> heldDown = new();

    // Held keys are reported in every frame until they are let go, as a window's backend does.
    public HeadlessHost() : base(new RecordingRenderer(), new RecordingAudio()) =>
        FrameStarting += _ => { foreach (var key in heldDown) Input.PushHeld(key); };

    public RecordingRenderer Recorder => (RecordingRenderer)Renderer!;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step(FixedStep);
    }

    /// <summary>Runs whole frames until at least this much time has passed: 0.4 s is 24 frames.</summary>
    public void RunSeconds(double seconds) => RunFrames(FramesFor(seconds));

    /// <summary>The number of whole fixed steps that cover this many seconds (0.4 s → 24).</summary>
    public static int FramesFor(double seconds) => seconds <= 0 ? 0 : (int)Math.Ceiling(seconds * 60 - 1e-6);

    /// <summary>Runs frames until the condition holds; false when it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var end = Time + maxSeconds;
        while (!condition())
        {
            if (Time >= end) return false;
            Step(FixedStep);
        }
        return true;
    }

    /// <summary>A press and release at a canvas point, handled in the next frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Input.PushPointer(PointerPhase.Down, canvasPoint);
        Input.PushPointer(PointerPhase.Up, canvasPoint);
        Step(FixedStep);
    }

    /// <summary>Taps the centre of a widget the way a player would (whatever is on top there gets it).</summary>
    public void Tap(Node widget) => Tap(CentreOf(widget));

    /// <summary>Presses the pointer at a canvas point and runs the frame that handles it.</summary>
    public void PointerDown(Vector2 canvasPoint)
    {
        Input.PushPointer(PointerPhase.Down, canvasPoint);
        Step(FixedStep);
    }

    /// <summary>Moves the pressed pointer to a canvas point and runs the frame that handles it.</summary>
    public void PointerDrag(Vector2 canvasPoint)
    {
        Input.PushPointer(PointerPhase.Drag, canvasPoint);
        Step(FixedStep);
    }

    /// <summary>Releases the pointer at a canvas point and runs the frame that handles it.</summary>
    public void PointerUp(Vector2 canvasPoint)
    {
        Input.PushPointer(PointerPhase.Up, canvasPoint);
        Step(FixedStep);
    }

    /// <summary>Presses a key, or a pad button (<see cref="Key.PadA"/> and the rest), and runs the frame that sees it.</summary>
    public void PressKey(Key key)
    {
        Input.PushKey(key);
        Step(FixedStep);
    }

    /// <summary>Presses a key or a pad button and keeps it held down from the next frame on, until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        heldDown.Add(key);
        PressKey(key);
    }

    /// <summary>Lets go of a held key; the next frame no longer reports it.</summary>
    public void ReleaseKey(Key key) => heldDown.Remove(key);

    /// <summary>Types the characters in one frame (into the focused text field).</summary>
    public void TypeText(string text)
    {
        foreach (var c in text) Input.PushChar(c);
        Step(FixedStep);
    }

    /// <summary>The plain texts drawn in the last frame.</summary>
    public IReadOnlyList<string> VisibleTexts => Recorder.Texts;

    public bool IsTextVisible(string fragment) => Recorder.Texts.Any(t => t.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Every label that is active and has text, in drawing order.</summary>
    public IEnumerable<Label> ActiveLabels() => DrawOrder.Enumerate(Tree.Root).OfType<Label>().Where(l => l.Text.Length > 0);
}
