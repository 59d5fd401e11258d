using System.Numerics;
using Mazewalk.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>Turns the window's mouse and keyboard into the game's input, in canvas units.</summary>
public sealed class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F12, Key.F12),
    };

    private Vector2 lastMouse = new(float.NaN);

    /// <summary>F11, or Alt+Enter: the window's own key, never handed to the game.</summary>
    public bool FullscreenToggleRequested() =>
        RL.IsKeyPressed(KeyboardKey.F11) || (AltHeld && (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter)));

    private static bool AltHeld => RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>Reads this frame's mouse and keyboard events into <paramref name="input"/>.</summary>
    public void Poll(InputState input, CanvasMapping mapping)
    {
        var mouse = RL.GetMousePosition();
        var point = mapping.WindowToCanvas(mouse);
        if (RL.IsMouseButtonPressed(MouseButton.Left)) input.PushPointer(PointerPhase.Down, point);
        else if (RL.IsMouseButtonDown(MouseButton.Left) && mouse != lastMouse) input.PushPointer(PointerPhase.Drag, point);
        if (RL.IsMouseButtonReleased(MouseButton.Left)) input.PushPointer(PointerPhase.Up, point);
        lastMouse = mouse;

        foreach (var (from, to) in Keys)
            if (to == Key.Enter && AltHeld) continue;
            else if (RL.IsKeyPressed(from) || (to == Key.Backspace && RL.IsKeyPressedRepeat(from))) input.PushKey(to);

        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            if (codepoint < 32 || codepoint > 0x10FFFF || (codepoint >= 0xD800 && codepoint <= 0xDFFF)) continue;
            foreach (var c in char.ConvertFromUtf32(codepoint)) input.PushChar(c);
        }
    }
}
