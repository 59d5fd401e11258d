using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Events;

namespace Mazewalk.Game.Data.Perks;

/// <summary>A perk went up or down: the perk's kind and the direction.</summary>
public class ChangeValuePerkEvent : DataEvent<TypePerk, TypeChangePerk>
{
}
