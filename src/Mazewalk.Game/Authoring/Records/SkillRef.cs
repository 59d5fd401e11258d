using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>Names one skill record by its kind and level (a character's skill list is written this way).</summary>
public class SkillRef
{
    [JsonRequired] public TypeSkill Type { get; set; }
    [JsonRequired] public int Level { get; set; }

    public override string ToString() => $"{Type} level {Level}";
}
