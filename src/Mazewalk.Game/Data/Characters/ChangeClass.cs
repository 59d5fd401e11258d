using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Data.Characters;

/// <summary>A character's class changed (panels listen; classes are fixed, so nothing raises it).</summary>
public class ChangeClass : DataEvent<TypeClassCharacter>
{
}
