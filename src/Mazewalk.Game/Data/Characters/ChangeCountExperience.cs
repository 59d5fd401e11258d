using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Data.Characters;

/// <summary>The experience changed: the new total and the experience the next level needs.</summary>
public class ChangeCountExperience : DataEvent<int, int>
{
}
