using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Info;

/// <summary>One bonus as an item card shows it: the perk, its icon and its value.</summary>
public class DataBlockInfoPerk
{
    public DataBlockInfoPerk(TypePerk typePerk, Sprite? perkIcon, int value)
    {
        TypePerk = typePerk;
        PerkIcon = perkIcon;
        Value = value;
    }

    public TypePerk TypePerk { get; }
    public Sprite? PerkIcon { get; }
    public int Value { get; set; }
}
