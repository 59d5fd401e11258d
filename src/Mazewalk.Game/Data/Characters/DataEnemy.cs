/*
 * Builds an enemy from an authored record or from a save; both constructors only forward to
 * DataCharacter.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Data.Characters;

/// <summary>One enemy's rules state.</summary>
public class DataEnemy : DataCharacter
{
    public DataEnemy(SCRO_Enemy data) : base(data) { }

    public DataEnemy(SaveDataCharacter data) : base(data) { }
}
