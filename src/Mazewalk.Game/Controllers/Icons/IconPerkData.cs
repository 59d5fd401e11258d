/*
 * Labels the inherited picture with a perk kind; both are plain fields, unchecked when set.
 */
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

public class IconPerkData : IconData
{
    public TypePerk typePerk;
}
