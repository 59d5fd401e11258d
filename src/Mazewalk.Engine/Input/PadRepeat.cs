namespace Mazewalk.Engine.Input;

/// <summary>
/// Turns which pad buttons are down into the frame's presses: a button pressed is one press, and a
/// direction kept down (the D-pad or the stick) presses again after <see cref="FirstRepeat"/> and
/// then every <see cref="NextRepeat"/>, as a held arrow key does. Every button down is also held.
/// </summary>
public sealed class PadRepeat
{
    public const double FirstRepeat = 0.4;
    public const double NextRepeat = 0.12;
    /// <summary>How far a stick or a trigger must be pushed (of 1) to count as a button down.</summary>
    public const float DeadZone = 0.5f;

    private static readonly Key[] Directions = { Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight };

    private KeySet downBefore;
    private readonly double[] nextPress = new double[Directions.Length];

    public void Feed(KeySet down, double now, InputState input)
    {
        foreach (var button in down)
        {
            input.PushHeld(button);
            var d = Array.IndexOf(Directions, button);
            if (!downBefore.Contains(button))
            {
                input.PushKey(button);
                if (d >= 0) nextPress[d] = now + FirstRepeat;
            }
            else if (d >= 0 && now >= nextPress[d])
            {
                input.PushKey(button);
                nextPress[d] = now + NextRepeat;
            }
        }
        downBefore = down;
    }
}
