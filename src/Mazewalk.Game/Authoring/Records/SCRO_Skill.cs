using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One skill at one level, as the designers wrote it.</summary>
public class SCRO_Skill
{
    [JsonRequired] public TypeSkill Type { get; set; } = TypeSkill.SimpleAttack;
    [JsonRequired] public int Level { get; set; } = 1;
    [JsonRequired] public int Value { get; set; }
    public int Reload { get; set; } = 1;
    public int Energy { get; set; } = 1;
    /// <summary>Read for life-drain skills only.</summary>
    public int ProcentVampire { get; set; } = 50;
    /// <summary>Read for freeze skills only.</summary>
    public int CountFreeze { get; set; } = 1;
}
