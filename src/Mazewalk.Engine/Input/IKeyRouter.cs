namespace Mazewalk.Engine.Input;

/// <summary>
/// Turns the frame's keys into what the game does with them, before the frame's pointer events are
/// handed out: a router presses a button by pushing a tap on it into the same input, so a key goes
/// through exactly the checks and blocking a tap does.
/// </summary>
public interface IKeyRouter
{
    void Route(InputState input);
}
