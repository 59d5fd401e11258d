using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>
/// The fight in the player's room as it stands, so a resumed fight goes on where it was left. The
/// fighters' own numbers, effects and reloads are in their character records; outside a fight this
/// is the start of the player's turn.
/// </summary>
public class SaveDataFight
{
    [JsonPropertyOrder(0), JsonRequired] public FightStage Stage { get; set; } = FightStage.PlayerTurnStart;
    /// <summary>While effects strike at a turn start: the kinds still to strike, in order.</summary>
    [JsonPropertyOrder(1), JsonRequired] public List<TypeSkill> EffectsToStrike { get; set; } = new();
    /// <summary>The player's skills used this turn, as places in the player's skill list.</summary>
    [JsonPropertyOrder(2), JsonRequired] public List<int> UsedSkills { get; set; } = new();
    /// <summary>The enemy's chosen skill whose blow has not landed yet, as its place in the enemy's skill list; -1 for none.</summary>
    [JsonPropertyOrder(3), JsonRequired] public int SkillInFlight { get; set; } = -1;
}
