namespace Mazewalk.Game.Controllers.Actions;

/// <summary>Running away from a fight; the game offers no way to do it yet.</summary>
public class PlayerRunAction : CharacterAction
{
    public void Run() { }

    public void NotRun() { }
}
