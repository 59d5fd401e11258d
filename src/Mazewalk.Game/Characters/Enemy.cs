using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Characters;

/// <summary>An enemy in a room: its power class and the items it drops when it dies.</summary>
public class Enemy : Character
{
    /// <summary>How long the dead enemy stays on its panel after its death has been shown.</summary>
    public const float HidePanelDelay = 0.6f;
    /// <summary>The id of the wait before the dead enemy's panel goes, ended when the scene is left.</summary>
    public const string HidePanelId = "enemy panel hide";

    public Enemy(SCRO_Enemy data) : this(data, new DataEnemy(data), data.ID) { }

    /// <summary>An enemy of a resumed game: its numbers from the save, its drop rebuilt from its record.</summary>
    public Enemy(SaveDataCharacter saved, SCRO_Enemy record) : this(record, new DataEnemy(saved), saved.Id) { }

    private Enemy(SCRO_Enemy record, DataEnemy data, int idSave)
        : base(data, idSave, record.CharacterAnim, Creator?.CreateEnemy(record.CharacterAnim) ?? LooseFigure<EnemyAnimation>(record.CharacterAnim))
    {
        PowerEnemy = record.PowerEnemy;
        Items = record.Items.Select(item => new Item(item)).ToArray();
    }

    public int PowerEnemy { get; }

    /// <summary>What the enemy leaves behind, one new item per entry of its record.</summary>
    public Item[] Items { get; private set; }

    /// <summary>Adds one item to what the enemy leaves behind (the tutorial's first fight always pays one).</summary>
    public void AddDropItem(Item item) => Items = Items.Append(item).ToArray();

    public override void GetDamage(TypePerk typePerk, TypeChangePerk typeChange)
    {
        if (typeChange == TypeChangePerk.Down) ShowAnim(TypeAnimationCharacter.Hit);
    }

    /// <summary>
    /// Leaves the world at once; on screen the last hit ends, the death plays, and a moment later
    /// the enemy's panel goes.
    /// </summary>
    public override void Death()
    {
        if (isDeath) return;
        isDeath = true;
        BoxControllers.GetController<EnemiesController>()?.EnemyDeath(this);
        view.EndShow.AddOnce(AfterLastHit);
    }

    private void AfterLastHit()
    {
        view.EndShow.AddOnce(AfterDeathShown);
        ShowAnim(TypeAnimationCharacter.Death);
    }

    private void AfterDeathShown()
    {
        Tweens.Delay(HidePanelDelay, () => UIManager.GetWindow<CharactersWindow>()?.HideEnemyPanel()).SetId(HidePanelId);
    }
}
