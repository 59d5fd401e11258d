using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>One skill of a character as saved, or one effect held against it (whose value is the strength it has left).</summary>
public class SaveDataSkill
{
    public SaveDataSkill() { }

    public SaveDataSkill(Skill skill)
    {
        Type = skill.Type;
        Level = skill.Level;
        Value = skill.Value;
        Reload = skill.Reload;
        Energy = skill.Energy;
        ProcentVampire = skill is VampireSkill vampire ? vampire.ProcentVampire : 0;
        FreezeCount = skill is FreezeSkill freeze ? freeze.FreezeCount : 0;
        CurrentReload = skill.CurrentReload;
        IsFreeze = skill.IsFreeze;
    }

    [JsonPropertyOrder(0), JsonRequired] public TypeSkill Type { get; set; }
    [JsonPropertyOrder(1), JsonRequired] public int Level { get; set; }
    [JsonPropertyOrder(2), JsonRequired] public int Value { get; set; }
    /// <summary>The full reload length, not the turns still to wait.</summary>
    [JsonPropertyOrder(3), JsonRequired] public int Reload { get; set; }
    [JsonPropertyOrder(4), JsonRequired] public int Energy { get; set; }
    /// <summary>0 unless the skill drains life.</summary>
    [JsonPropertyOrder(5), JsonRequired] public int ProcentVampire { get; set; }
    /// <summary>0 unless the skill freezes.</summary>
    [JsonPropertyOrder(6), JsonRequired] public int FreezeCount { get; set; }
    /// <summary>Turns still to wait before the skill is ready; missing in older saves (ready).</summary>
    [JsonPropertyOrder(7)] public int CurrentReload { get; set; }
    /// <summary>Frozen for the owner's current turn; missing in older saves (thawed).</summary>
    [JsonPropertyOrder(8)] public bool IsFreeze { get; set; }
}
