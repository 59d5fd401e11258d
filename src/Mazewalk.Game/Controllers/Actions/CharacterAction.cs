namespace Mazewalk.Game.Controllers.Actions;

/// <summary>An action of the player that takes time and reports its end.</summary>
public abstract class CharacterAction
{
    public EndAction EndActionEvent { get; } = new();
}
