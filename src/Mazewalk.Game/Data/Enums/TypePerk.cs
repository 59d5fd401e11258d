/*
 * Keys the perks DataCharacter looks up; its list order differs from these numbers.
 */
namespace Mazewalk.Game.Data.Enums;

public enum TypePerk
{
    Health = 0,
    MaxHealth = 1,
    Level = 2,
    InventoryItems = 3,
    Energy = 4,
    MaxEnergy = 5,
}
