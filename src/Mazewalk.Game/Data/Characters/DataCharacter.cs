using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Perks;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Data.Characters;

/// <summary>
/// The rules state of one character: perks, own skills, the effects held against it, experience
/// and the room it stands in. The only place where a character's perks and skills change.
/// </summary>
public abstract class DataCharacter
{
    /// <summary>The most own skills a character holds: the fight's skill block has a button for each.</summary>
    public const int MaxSkills = 6;

    protected readonly List<Perk> perks = new();
    protected readonly List<Skill> skills = new();
    protected readonly List<Skill> receivedSkills = new();

    protected DataCharacter(SCRO_Character data)
    {
        Id_SCRO = data.ID;
        Experience = data.Experience;
        name = LookUpName(data.ID);
        Gender = data.Gender;
        RaceCharacter = data.TypeRace;
        ClassesCharacter = new List<TypeClassCharacter>(data.TypeClasses);
        AddPerks(data.MaxHealth, data.Health, data.Level, data.Energy, data.Energy);
        foreach (var skill in data.Skills) skills.Add(CreateSkill(skill));
    }

    protected DataCharacter(SaveDataCharacter data)
    {
        Id_SCRO = data.Id;
        Experience = data.Experience;
        name = LookUpName(data.Id);
        Gender = data.Gender;
        RaceCharacter = data.RaceCharacter;
        ClassesCharacter = new List<TypeClassCharacter>(data.ClassesCharacter);
        AddPerks(data.MaxHealth, data.Health, data.Level, data.Energy, data.MaxEnergy);
        foreach (var skill in data.Skills) skills.Add(CreateSkill(skill));
        foreach (var received in data.ReceivedSkills)
            receivedSkills.Add(new Skill(received.Type, received.Level, received.Value, received.Reload, received.Energy));
    }

    public ChangeClass ChangeClassEvent { get; } = new();
    public ChangeGender ChangeGenderEvent { get; } = new();
    public AddSkill AddSkillEvent { get; } = new();
    public AddSkill ChangeSkillEvent { get; } = new();
    public RemoveSkill RemoveSkillEvent { get; } = new();
    public ChangeCountExperience ChangeCountExperienceEvent { get; } = new();

    public int Id_SCRO { get; }
    public int Experience { get; private set; }
    public string Name => name.Text;
    private readonly TableText name;
    /// <summary>Never filled; stays empty.</summary>
    public string Description { get; } = "";
    public TypeGender Gender { get; }
    public TypeRaceCharacter RaceCharacter { get; }
    public List<TypeClassCharacter> ClassesCharacter { get; }
    public Room? Room { get; set; }

    /// <summary>The perks in their fixed order (read-only view for saves and panels).</summary>
    public IReadOnlyList<Perk> Perks => perks;

    // ---- perks ----

    /// <summary>The perk's value, or 0 with an error report when the character has no such perk.</summary>
    public int GetValuePerk(TypePerk type)
    {
        var perk = FindPerk(type);
        if (perk != null) return perk.Value;
        LogManager.LogError($"Perk type {type} = null!");
        return 0;
    }

    /// <summary>Raises a perk; a rise of health stops at the maximum (and pulls an excess back down to it).</summary>
    public void UpValuePerk(TypePerk type, int value)
    {
        if (type == TypePerk.Health)
        {
            var health = GetPerk(TypePerk.Health);
            var max = GetPerk(TypePerk.MaxHealth).Value;
            if ((long)health.Value + value > max)
            {
                health.UpValue(max - health.Value);
                return;
            }
        }
        GetPerk(type).UpValue(value);
    }

    public void DownValuePerk(TypePerk type, int value) => GetPerk(type).DownValue(value);

    public ChangeValuePerkEvent GetChangeEventBasePerk(TypePerk type) => GetPerk(type).ChangeValuePerk;
    public GameEvent GetEndValuePerkEvent(TypePerk type) => GetPerk(type).EndValue;

    // ---- own skills ----

    public List<Skill> GetSkills => skills;

    /// <summary>
    /// Replaces the first own skill of the same kind (if any) by the new one in its place, so the
    /// skill buttons keep the order the player learned them in; a new kind comes last.
    /// </summary>
    public void UpgradeSkill(Skill skill)
    {
        var old = skills.FindIndex(s => s.Type == skill.Type);
        if (old >= 0) skills[old] = skill;
        else skills.Add(skill);
    }

    public void ReloadAllSkills()
    {
        foreach (var skill in skills) skill.EndFight();
    }

    // ---- received skills ----

    public List<Skill> GetReceivedSkills() => receivedSkills;

    public int GetValueReceivedSkill(TypeSkill typeSkill) => FindReceived(typeSkill)?.Value ?? 0;

    public void AddReceivedSkill(Skill skill, int value)
    {
        var received = new Skill(skill.Type, skill.Level, value, skill.Reload, skill.Energy);
        receivedSkills.Add(received);
        AddSkillEvent.Invoke(received);
    }

    public void UpValueReceivedSkill(TypeSkill typeSkill, int value)
    {
        var received = FindReceived(typeSkill)
            ?? throw new InvalidOperationException($"No received skill {typeSkill} to raise.");
        received.UpValue(value);
        ChangeSkillEvent.Invoke(received);
    }

    /// <summary>Lowers an effect; it stays in the list even at 0 or below (the fight removes it).</summary>
    public void DownValueReceivedSkill(TypeSkill typeSkill, int value)
    {
        var received = FindReceived(typeSkill);
        if (received == null) return;
        received.DownValue(value);
        ChangeSkillEvent.Invoke(received);
    }

    public void RemoveReceivedSkill(TypeSkill typeSkill)
    {
        var received = FindReceived(typeSkill);
        if (received == null) return;
        RemoveSkillEvent.Invoke(received);
        receivedSkills.Remove(received);
    }

    public void RemoveAllReceivedSkills()
    {
        foreach (var received in receivedSkills.ToArray()) RemoveSkillEvent.Invoke(received);
        receivedSkills.Clear();
    }

    // ---- experience ----

    /// <summary>Adds experience; the next level's need is passed on for display only.</summary>
    public void AddExperience(int experience, int nextLevelExperience)
    {
        Experience = Perk.Saturated((long)Experience + experience);
        ChangeCountExperienceEvent.Invoke(Experience, nextLevelExperience);
    }

    // ---- building ----

    /// <summary>A skill of the class its kind asks for: freeze and life drain have their own.</summary>
    public static Skill CreateSkill(SCRO_Skill data) => data.Type switch
    {
        TypeSkill.Freeze => new FreezeSkill(data),
        TypeSkill.Vampire => new VampireSkill(data),
        _ => new Skill(data),
    };

    /// <summary>A saved skill as it was left: its class, its reload still to wait and its freeze.</summary>
    public static Skill CreateSkill(SaveDataSkill data)
    {
        var skill = data.Type switch
        {
            TypeSkill.Freeze => new FreezeSkill(data.Type, data.Level, data.Value, data.Reload, data.Energy, data.FreezeCount),
            TypeSkill.Vampire => new VampireSkill(data.Type, data.Level, data.Value, data.Reload, data.Energy, data.ProcentVampire),
            _ => new Skill(data.Type, data.Level, data.Value, data.Reload, data.Energy),
        };
        skill.LoadReload(data.CurrentReload);
        skill.ChangeStateFreeze = data.IsFreeze;
        return skill;
    }

    protected void AddPerk(TypePerk type, int value) => perks.Add(new Perk(type, value));

    private void AddPerks(int maxHealth, int health, int level, int energy, int maxEnergy)
    {
        AddPerk(TypePerk.MaxHealth, maxHealth);
        AddPerk(TypePerk.Health, health);
        AddPerk(TypePerk.Level, level);
        AddPerk(TypePerk.Energy, energy);
        AddPerk(TypePerk.MaxEnergy, maxEnergy);
    }

    private static TableText LookUpName(int id) => new(t => t.GetCharacterName(id));

    private Perk? FindPerk(TypePerk type) => perks.Find(p => p.Type == type);

    private Perk GetPerk(TypePerk type) => FindPerk(type)
        ?? throw new InvalidOperationException($"{GetType().Name} {Id_SCRO} has no perk {type}.");

    private Skill? FindReceived(TypeSkill type) => receivedSkills.Find(s => s.Type == type);
}
