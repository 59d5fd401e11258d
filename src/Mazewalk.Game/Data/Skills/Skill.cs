using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Data.Skills;

/// <summary>
/// A fight action of a character, or an effect held against one (a received skill, whose
/// <see cref="Value"/> is the strength it has left).
/// </summary>
public class Skill
{
    public Skill(SCRO_Skill data) : this(data.Type, data.Level, data.Value, data.Reload, data.Energy)
    {
    }

    public Skill(TypeSkill type, int level, int value, int reload, int energy)
    {
        Type = type;
        Level = level;
        Value = value;
        Reload = reload;
        Energy = energy;
        name = new TableText(t => t.GetNameSkills(type));
    }

    public ChangeValueSkillEvent ChangeValueSkill { get; } = new();

    public TypeSkill Type { get; }
    public int Level { get; }
    public string Name => name.Text;
    private readonly TableText name;
    public int Value { get; private set; }
    public int CurrentReload { get; private set; }
    public int Reload { get; }
    public int Energy { get; }
    public bool IsFreeze { get; private set; }

    /// <summary>Ready when no reload is left to wait.</summary>
    public bool IsReady => CurrentReload <= 0;

    public bool ChangeStateFreeze { set => IsFreeze = value; }

    public void UseSkill() => CurrentReload = Reload;

    /// <summary>The end of the owner's turn: one turn less to wait.</summary>
    public void SkipGame()
    {
        if (CurrentReload > 0) CurrentReload--;
    }

    public void EndFight() => CurrentReload = 0;

    /// <summary>A resumed fight: the turns the skill still had to wait when it was saved.</summary>
    public void LoadReload(int turnsLeft) => CurrentReload = Math.Max(0, turnsLeft);

    public void UpValue(int value)
    {
        Value += value;
        ChangeValueSkill.Invoke(Type, TypeChangePerk.Up);
    }

    public void DownValue(int value)
    {
        Value -= value;
        ChangeValueSkill.Invoke(Type, TypeChangePerk.Down);
    }
}
