using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>An action that takes time has ended; it carries the action.</summary>
public class EndAction : DataEvent<CharacterAction>
{
}
