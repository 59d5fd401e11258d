using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Data.Characters;

/// <summary>The end of an experience gain: true when it ended with a skill upgrade.</summary>
public class UpLevelEvent : DataEvent<bool>
{
}
