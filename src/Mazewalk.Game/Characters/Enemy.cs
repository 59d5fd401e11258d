using Mazewalk.Game.Authoring;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Characters;

/// <summary>An enemy in a room: its power class and the items it drops when it dies.</summary>
public class Enemy : Character
{
    public Enemy(SCRO_Enemy data) : this(data, new DataEnemy(data), data.ID) { }

    /// <summary>An enemy of a resumed game: its numbers from the save, its drop rebuilt from its record.</summary>
    public Enemy(SaveDataCharacter saved, SCRO_Enemy record) : this(record, new DataEnemy(saved), saved.Id) { }

    private Enemy(SCRO_Enemy record, DataEnemy data, int idSave) : base(data, idSave)
    {
        PowerEnemy = record.PowerEnemy;
        Items = record.Items.Select(item => new Item(item)).ToArray();
    }

    public int PowerEnemy { get; }

    /// <summary>What the enemy leaves behind, one new item per entry of its record.</summary>
    public Item[] Items { get; }
}
