using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>What the player's warrior and the enemies have in common, as the designers wrote it.</summary>
public abstract class SCRO_Character
{
    [JsonRequired] public int ID { get; set; }
    public int Experience { get; set; }
    [JsonRequired] public int Health { get; set; }
    [JsonRequired] public int MaxHealth { get; set; }
    [JsonRequired] public int Level { get; set; }
    /// <summary>The starting energy and also the energy of every turn.</summary>
    [JsonRequired] public int Energy { get; set; }

    /// <summary>The skills as written in the file: kind and level of each.</summary>
    [JsonRequired, JsonPropertyName("Skills")] public List<SkillRef> SkillRefs { get; set; } = new();

    /// <summary>The own skills in order, resolved by the content loader from <see cref="SkillRefs"/>.</summary>
    [JsonIgnore] public SCRO_Skill[] Skills { get; set; } = Array.Empty<SCRO_Skill>();

    public TypeGender Gender { get; set; }
    public TypeRaceCharacter TypeRace { get; set; }
    public List<TypeClassCharacter> TypeClasses { get; set; } = new();
}
