using System.Numerics;

namespace Mazewalk.Engine.Input;

/// <summary>What the player did since the last frame, in canvas units. Backends and tests fill it.</summary>
public sealed class InputState
{
    private readonly List<PointerEvent> pointer = new();
    private KeySet pressed;
    private KeySet held;
    private readonly List<char> typed = new();

    public IReadOnlyList<PointerEvent> PointerEvents => pointer;
    public IReadOnlyList<char> TypedCharacters => typed;
    public Vector2 PointerPosition { get; private set; }
    /// <summary>True once the pointer's place is known (a mouse over the window, or any pointer event).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Where the pointer rests this frame, without pressing anything (the mouse hovering).</summary>
    public void MovePointer(Vector2 canvasPoint)
    {
        PointerPosition = canvasPoint;
        HasPointer = true;
    }

    /// <summary>The pointer left the window: nothing is under it.</summary>
    public void LosePointer() => HasPointer = false;

    public void PushPointer(PointerPhase phase, Vector2 canvasPoint)
    {
        pointer.Add(new PointerEvent(phase, canvasPoint));
        PointerPosition = canvasPoint;
        HasPointer = true;
    }

    public void PushKey(Key key) => pressed.Add(key);
    public void PushChar(char c) => typed.Add(c);
    public bool WasPressed(Key key) => pressed.Contains(key);
    /// <summary>Marks a key as held down during this frame (a modifier such as Shift).</summary>
    public void PushHeld(Key key) => held.Add(key);
    public bool IsHeld(Key key) => held.Contains(key);
    /// <summary>Whether a key other than <paramref name="except"/> is held down during this frame.</summary>
    public bool IsAnyHeldBut(Key except)
    {
        foreach (var key in held)
            if (key != except) return true;
        return false;
    }
    /// <summary>How many keys were pressed this frame.</summary>
    public int PressedCount => pressed.Count;
    /// <summary>The keys pressed this frame, in the order of the enumeration (input records rely on it).</summary>
    public KeySet PressedKeys => pressed;
    /// <summary>The keys held this frame, in the order of the enumeration.</summary>
    public KeySet HeldKeys => held;

    /// <summary>A press and release at one canvas point within this frame, as a quick tap makes.</summary>
    public void PushTap(Vector2 canvasPoint)
    {
        PushPointer(PointerPhase.Down, canvasPoint);
        PushPointer(PointerPhase.Up, canvasPoint);
    }

    /// <summary>Called by the frame loop once the frame's input has been handled.</summary>
    public void EndFrame()
    {
        pointer.Clear();
        pressed.Clear();
        held.Clear();
        typed.Clear();
    }
}
