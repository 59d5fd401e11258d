using Mazewalk.Game.Data;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Characters;

/// <summary>
/// A fighter of the maze, the player's warrior or an enemy: its rules data and its reactions to
/// that data. The figure on screen comes with the character presentation.
/// </summary>
public abstract class Character
{
    protected bool isDeath;

    protected Character(DataCharacter data, int idSave)
    {
        Data = data;
        IdSave = idSave;
    }

    /// <summary>The character's numbers and skills; owned by the character.</summary>
    public DataCharacter Data { get; }

    /// <summary>The id of the enemy's record (kill quests count it); 0 for the player.</summary>
    public int IdSave { get; }

    public List<Skill> GetSkills => Data.GetSkills;

    public virtual void AfterSubscribeOnPerks() { }
    public virtual void AfterUnSubscribeOnPerks() { }
    public virtual void Death() { }
    public virtual void GetDamage(TypePerk typePerk, TypeChangePerk typeChange) { }
    public virtual void EnergyEnd() { }
}
