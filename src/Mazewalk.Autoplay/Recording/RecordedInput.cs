using System.Numerics;
using Mazewalk.Engine.Input;

namespace Mazewalk.Autoplay.Recording;

/// <summary>One input of a record: a pointer event, a key pressed or held, or a typed character, handled in the given frame.</summary>
public readonly record struct RecordedInput(long Frame, RecordedInputKind Kind, PointerPhase Phase, Vector2 Point, Key Key, char Char)
{
    public static RecordedInput Pointer(long frame, PointerEvent e) => new(frame, RecordedInputKind.Pointer, e.Phase, e.CanvasPoint, Key.None, '\0');
    public static RecordedInput Pressed(long frame, Key key) => new(frame, RecordedInputKind.Key, default, default, key, '\0');
    public static RecordedInput Typed(long frame, char c) => new(frame, RecordedInputKind.Char, default, default, Key.None, c);
    /// <summary>A key held down through the frame (Shift, which speeds the game up while held).</summary>
    public static RecordedInput Held(long frame, Key key) => new(frame, RecordedInputKind.Held, default, default, key, '\0');

    /// <summary>Hands the input to the frame's input state, as the window would have.</summary>
    public void PushTo(InputState input)
    {
        switch (Kind)
        {
            case RecordedInputKind.Pointer: input.PushPointer(Phase, Point); break;
            case RecordedInputKind.Key: input.PushKey(Key); break;
            case RecordedInputKind.Char: input.PushChar(Char); break;
            case RecordedInputKind.Held: input.PushHeld(Key); break;
        }
    }
}
