using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Characters;

/// <summary>The player's warrior: a character with its items and worn equipment.</summary>
public class Player : Character
{
    public Player(SCRO_Player data) : this(new DataPlayer(data), data.CharacterAnim) { }

    /// <summary>A player from data already built (a resumed game), drawn with the given figure.</summary>
    public Player(DataPlayer data, string characterAnimation = "")
        : base(data, 0, characterAnimation, Creator?.CreatePlayer(characterAnimation) ?? LooseFigure<PlayerAnimation>(characterAnimation))
    {
        ItemsPlayer = new ItemsPlayer(this);
    }

    public ItemsPlayer ItemsPlayer { get; }

    public DataPlayer DataPlayer => (DataPlayer)Data;

    public PlayerAnimation PlayerView => (PlayerAnimation)view;

    /// <summary>Dresses the figure in a worn item.</summary>
    public virtual void ClotheItem(Item item) => PlayerView.ClotheItem(item);

    /// <summary>Undresses the figure.</summary>
    public virtual void TakeOffItem(Item item) => PlayerView.TakeOffItem(item);

    public override void AfterSubscribeOnPerks() => ConnectToPlayerPerks(true);

    public override void AfterUnSubscribeOnPerks() => ConnectToPlayerPerks(false);

    private void ConnectToPlayerPerks(bool connect)
    {
        Connect(Data.GetChangeEventBasePerk(TypePerk.InventoryItems), UpdateInventorySlots, connect);
        Connect(Data.GetChangeEventBasePerk(TypePerk.Level), LevelChanged, connect);
    }

    public override void GetDamage(TypePerk typePerk, TypeChangePerk typeChange) =>
        ShowAnim(typeChange == TypeChangePerk.Down ? TypeAnimationCharacter.Hit : TypeAnimationCharacter.Health);

    /// <summary>Plays the death, then hands the end of the game to the game flow.</summary>
    public override void Death()
    {
        if (isDeath) return;
        isDeath = true;
        // The death is saved at once: a quit on the way to the death window does not undo it.
        LoadSaveManager.SaveGame();
        view.EndShow.AddOnce(AfterDeathShown);
        ShowAnim(TypeAnimationCharacter.Death);
    }

    /// <summary>Brings the player back after death with half of the maximum health.</summary>
    public void ReturnPlayer()
    {
        isDeath = false;
        Data.UpValuePerk(TypePerk.Health, Data.GetValuePerk(TypePerk.MaxHealth) / 2);
        ShowAnim(TypeAnimationCharacter.Idle);
        BoxControllers.GetController<FightController>()?.PlayerReturned();
    }

    private void AfterDeathShown()
    {
        BoxControllers.GetController<GameController>()?.PlayerDeath();
    }

    // The inventory screen opens or closes its slots when the number of places changes.
    private static void UpdateInventorySlots(TypePerk typePerk, TypeChangePerk typeChange)
    {
        if (UIManager.FindWindow<InventoryWindow>() is { IsShown: true } inventory) inventory.UpdateInventorySlots();
    }

    private static void LevelChanged(TypePerk typePerk, TypeChangePerk typeChange) { }
}
