using System.Numerics;

namespace Mazewalk.Engine.Input;

/// <summary>What the player did since the last frame, in canvas units. Backends and tests fill it.</summary>
public sealed class InputState
{
    private readonly List<PointerEvent> pointer = new();
    private readonly HashSet<Key> pressed = new();
    private readonly List<char> typed = new();

    public IReadOnlyList<PointerEvent> PointerEvents => pointer;
    public IReadOnlyList<char> TypedCharacters => typed;
    public Vector2 PointerPosition { get; private set; }

    public void PushPointer(PointerPhase phase, Vector2 canvasPoint)
    {
        pointer.Add(new PointerEvent(phase, canvasPoint));
        PointerPosition = canvasPoint;
    }

    public void PushKey(Key key) => pressed.Add(key);
    public void PushChar(char c) => typed.Add(c);
    public bool WasPressed(Key key) => pressed.Contains(key);
    /// <summary>The keys pressed this frame, in the order of the enumeration (for input records).</summary>
    public IEnumerable<Key> PressedKeys => pressed.OrderBy(k => k);

    /// <summary>Called by the frame loop once the frame's input has been handled.</summary>
    public void EndFrame()
    {
        pointer.Clear();
        pressed.Clear();
        typed.Clear();
    }
}
