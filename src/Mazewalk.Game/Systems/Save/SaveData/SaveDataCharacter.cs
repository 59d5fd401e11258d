using System.Text.Json.Serialization;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>One character as saved: identity, looks, the five perks, its own skills, its room and the effects held against it.</summary>
public class SaveDataCharacter
{
    public SaveDataCharacter()
    {
        ClassesCharacter = new();
        Skills = new();
        ReceivedSkills = new();
    }

    public SaveDataCharacter(Character character)
    {
        var data = character.Data;
        Id = data.Id_SCRO;
        Experience = data.Experience;
        Gender = data.Gender;
        RaceCharacter = data.RaceCharacter;
        ClassesCharacter = new List<TypeClassCharacter>(data.ClassesCharacter);
        Health = data.GetValuePerk(TypePerk.Health);
        MaxHealth = data.GetValuePerk(TypePerk.MaxHealth);
        Level = data.GetValuePerk(TypePerk.Level);
        Energy = data.GetValuePerk(TypePerk.Energy);
        MaxEnergy = data.GetValuePerk(TypePerk.MaxEnergy);
        Skills = new List<SaveDataSkill>(data.GetSkills.Count);
        foreach (var skill in data.GetSkills) Skills.Add(new SaveDataSkill(skill));
        IdRoom = data.Room?.Id ?? -1;
        ReceivedSkills = data.GetReceivedSkills().Select(received => new SaveDataSkill(received)).ToList();
    }

    [JsonPropertyOrder(0), JsonRequired] public int Id { get; set; }
    [JsonPropertyOrder(1), JsonRequired] public int Experience { get; set; }
    [JsonPropertyOrder(2), JsonRequired] public TypeGender Gender { get; set; }
    [JsonPropertyOrder(3), JsonRequired] public TypeRaceCharacter RaceCharacter { get; set; }
    [JsonPropertyOrder(4), JsonRequired] public List<TypeClassCharacter> ClassesCharacter { get; set; }
    [JsonPropertyOrder(5), JsonRequired] public int Health { get; set; }
    [JsonPropertyOrder(6), JsonRequired] public int MaxHealth { get; set; }
    [JsonPropertyOrder(7), JsonRequired] public int Level { get; set; }
    [JsonPropertyOrder(8), JsonRequired] public int Energy { get; set; }
    [JsonPropertyOrder(9), JsonRequired] public int MaxEnergy { get; set; }
    /// <summary>The character's own skills, with their reloads and freezes.</summary>
    [JsonPropertyOrder(10), JsonRequired] public List<SaveDataSkill> Skills { get; set; }
    /// <summary>Written for the record and never read back (so it may be missing); -1 when the character stood in no room.</summary>
    [JsonPropertyOrder(11)] public int IdRoom { get; set; } = -1;
    /// <summary>The effects held against the character (defence, poisoning, freeze), each with the strength it has left; missing in older saves, which kept none.</summary>
    [JsonPropertyOrder(12)] public List<SaveDataSkill> ReceivedSkills { get; set; }
}
