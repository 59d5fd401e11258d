using System.Numerics;
using Mazewalk.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>Turns the window's mouse, keyboard and gamepads into the game's input, in canvas units.</summary>
public sealed class RaylibInput : IDisposable
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.PrintScreen, Key.Print),
        (KeyboardKey.Zero, Key.D0), (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3), (KeyboardKey.Four, Key.D4),
        (KeyboardKey.Five, Key.D5), (KeyboardKey.Six, Key.D6), (KeyboardKey.Seven, Key.D7), (KeyboardKey.Eight, Key.D8),
        (KeyboardKey.Nine, Key.D9), (KeyboardKey.Kp0, Key.D0), (KeyboardKey.Kp1, Key.D1), (KeyboardKey.Kp2, Key.D2), (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4), (KeyboardKey.Kp5, Key.D5), (KeyboardKey.Kp6, Key.D6), (KeyboardKey.Kp7, Key.D7),
        (KeyboardKey.Kp8, Key.D8), (KeyboardKey.Kp9, Key.D9),
        (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D), (KeyboardKey.E, Key.E),
        (KeyboardKey.F, Key.F), (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H), (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J),
        (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L), (KeyboardKey.M, Key.M), (KeyboardKey.N, Key.N), (KeyboardKey.O, Key.O),
        (KeyboardKey.P, Key.P), (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S), (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U), (KeyboardKey.V, Key.V), (KeyboardKey.W, Key.W), (KeyboardKey.X, Key.X), (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period),
        (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
        (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash),
        (KeyboardKey.Grave, Key.Grave), (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
    };

    private static readonly (GamepadButton From, Key To)[] PadButtons =
    {
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder), (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger), (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleRight, Key.PadStart), (GamepadButton.MiddleLeft, Key.PadBack),
    };

    // Raylib numbers the pads it knows from 0; a pad plugged in later takes the next free number.
    private const int MaxPads = 4;
    private readonly PadRepeat padRepeat = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    private Vector2 lastMouse = new(float.NaN);
    private bool pointerMoved;
    private int polls;
    private const int SettleFrames = 30;
    private readonly X11RawClicks? rawClicks = X11RawClicks.TryOpen();

    /// <summary>Alt+Enter: the window's own key, never handed to the game (the game's fullscreen key is its own, F11 at first).</summary>
    public bool FullscreenToggleRequested() =>
        AltHeld && (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter));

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

    // Every pad counts, asked anew each frame, so a pad plugged in during the game plays at once.
    private static KeySet PadButtonsDown()
    {
        var down = new KeySet();
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!RL.IsGamepadAvailable(pad)) continue;
            foreach (var (from, to) in PadButtons)
                if (RL.IsGamepadButtonDown(pad, from)) down.Add(to);
            float x = RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), y = RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            // The stick counts in its stronger direction only, so a push a little off straight chooses one way.
            if (Math.Max(Math.Abs(x), Math.Abs(y)) >= PadRepeat.DeadZone)
                down.Add(Math.Abs(x) > Math.Abs(y) ? (x > 0 ? Key.PadRight : Key.PadLeft) : (y > 0 ? Key.PadDown : Key.PadUp));
            // A trigger rests at -1 and reads 1 pressed home.
            if (RL.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > PadRepeat.DeadZone) down.Add(Key.PadLeftTrigger);
            if (RL.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > PadRepeat.DeadZone) down.Add(Key.PadRightTrigger);
        }
        return down;
    }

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

        // Held keys as well as presses: a window that offers a choice waits until a key pressed before it came is let go.
        foreach (var (from, to) in Keys)
            if (RL.IsKeyDown(from)) input.PushHeld(to);

        padRepeat.Feed(PadButtonsDown(), clock.Elapsed.TotalSeconds, input);

        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            if (codepoint < 32 || codepoint > 0x10FFFF || (codepoint >= 0xD800 && codepoint <= 0xDFFF)) continue;
            foreach (var c in char.ConvertFromUtf32(codepoint)) input.PushChar(c);
        }
    }
}
