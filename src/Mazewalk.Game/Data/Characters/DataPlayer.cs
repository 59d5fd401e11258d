using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Data.Characters;

/// <summary>The player's warrior: a character with inventory places as its sixth perk.</summary>
public class DataPlayer : DataCharacter
{
    public DataPlayer(SCRO_Player data) : base(data) => AddPerk(TypePerk.InventoryItems, data.CountInventoryItems);

    public DataPlayer(SaveDataPlayer data) : base(data) => AddPerk(TypePerk.InventoryItems, data.CountInventoryItems);
}
