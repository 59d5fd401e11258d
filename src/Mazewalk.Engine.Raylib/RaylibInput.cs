using System.Numerics;
using Mazewalk.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>Turns the window's mouse and keyboard into the game's input, in canvas units.</summary>
public sealed class RaylibInput : IDisposable
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F12, Key.F12), (KeyboardKey.PrintScreen, Key.F12),
        (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3), (KeyboardKey.Four, Key.D4),
        (KeyboardKey.Five, Key.D5), (KeyboardKey.Six, Key.D6), (KeyboardKey.Seven, Key.D7), (KeyboardKey.Eight, Key.D8),
        (KeyboardKey.Nine, Key.D9), (KeyboardKey.Kp1, Key.D1), (KeyboardKey.Kp2, Key.D2), (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4), (KeyboardKey.Kp5, Key.D5), (KeyboardKey.Kp6, Key.D6), (KeyboardKey.Kp7, Key.D7),
        (KeyboardKey.Kp8, Key.D8), (KeyboardKey.Kp9, Key.D9),
        (KeyboardKey.S, Key.S), (KeyboardKey.F, Key.F), (KeyboardKey.M, Key.M), (KeyboardKey.I, Key.I),
        (KeyboardKey.B, Key.B), (KeyboardKey.Q, Key.Q), (KeyboardKey.Delete, Key.Delete),
    };

    private Vector2 lastMouse = new(float.NaN);
    private bool pointerMoved;
    private int polls;
    private const int SettleFrames = 30;
    private readonly X11RawClicks? rawClicks = X11RawClicks.TryOpen();

    /// <summary>F11, or Alt+Enter: the window's own key, never handed to the game.</summary>
    public bool FullscreenToggleRequested() =>
        RL.IsKeyPressed(KeyboardKey.F11) || (AltHeld && (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter)));

    private static bool AltHeld => RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);

    // A press and release inside one frame leave raylib's button state as it was: only the raw counts tell.
    private bool QuickClickLost()
    {
        if (rawClicks == null) return false;
        var (presses, releases) = rawClicks.Drain();
        return presses > 0 && releases >= presses && !RL.IsMouseButtonReleased(MouseButton.Left) && !RL.IsMouseButtonPressed(MouseButton.Left) && !RL.IsMouseButtonDown(MouseButton.Left)
            && RL.IsWindowFocused() && RL.IsCursorOnScreen();
    }

    public void Dispose() => rawClicks?.Dispose();

    /// <summary>Reads this frame's mouse and keyboard events into <paramref name="input"/>.</summary>
    public void Poll(InputState input, CanvasMapping mapping)
    {
        var mouse = RL.GetMousePosition();
        var point = mapping.WindowToCanvas(mouse);
        // A pointer that has not moved since the window opened rests there by chance, not to point at
        // anything. The first frames only settle where raylib places it (it reads (0, 0) at first).
        if (polls < SettleFrames) polls++;
        else if (mouse != lastMouse) pointerMoved = true;
        if (pointerMoved && RL.IsCursorOnScreen()) input.MovePointer(point);
        else input.LosePointer();
        if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            pointerMoved = true;
            input.PushPointer(PointerPhase.Down, point);
        }
        else if (RL.IsMouseButtonDown(MouseButton.Left) && mouse != lastMouse) input.PushPointer(PointerPhase.Drag, point);
        var quickClick = QuickClickLost();
        if (RL.IsMouseButtonReleased(MouseButton.Left)) input.PushPointer(PointerPhase.Up, point);
        else if (quickClick) input.PushTap(point);
        lastMouse = mouse;

        // Raylib's queue of pressed keys is filled as the presses arrive, so a key pressed and released
        // within one frame is not lost the way its end-of-frame state would lose it.
        for (var pressed = (KeyboardKey)RL.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)RL.GetKeyPressed())
            foreach (var (from, to) in Keys)
                if (from == pressed && !(to == Key.Enter && AltHeld)) input.PushKey(to);
        if (RL.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.PushKey(Key.Backspace);

        if (RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift)) input.PushHeld(Key.Shift);
        // Held keys as well as presses: a window that offers a choice waits until a key pressed before it came is let go.
        foreach (var (from, to) in Keys)
            if (RL.IsKeyDown(from)) input.PushHeld(to);

        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            if (codepoint < 32 || codepoint > 0x10FFFF || (codepoint >= 0xD800 && codepoint <= 0xDFFF)) continue;
            foreach (var c in char.ConvertFromUtf32(codepoint)) input.PushChar(c);
        }
    }
}
