using Mazewalk.Engine.Platform;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Controllers.Items;

/// <summary>Applies an item's bonuses to the player when it is put on, taken off, eaten or drunk.</summary>
public class UseItemController : BaseController
{
    /// <summary>Raises the player's perks by the item's bonuses, in order; a heal stops at the maximum health.</summary>
    public void ClotheItem(Player player, Item item)
    {
        var data = player.Data;
        item.IsClothe = true;
        if (!GivesBonusWhenWorn(item)) return;
        if (item.Data.TypeItem == TypeItem.Food)
        {
            if (item.BonusGiven) return;
            item.BonusGiven = true;
        }
        foreach (var bonus in item.Data.Perks)
        {
            var amount = bonus.Value;
            if (bonus.Type == TypePerk.Health)
            {
                var health = data.GetValuePerk(TypePerk.Health);
                var max = data.GetValuePerk(TypePerk.MaxHealth);
                if (health + amount > max) amount = max - health;
                // A harmful bonus wounds like any damage: reported as a loss, never below 0.
                if (bonus.Value < 0)
                {
                    data.DownValuePerk(TypePerk.Health, -amount);
                    continue;
                }
            }
            data.UpValuePerk(bonus.Type, amount);
        }
    }

    /// <summary>
    /// Takes back what the item gave when it was put on. A health bonus was a heal, spent when it
    /// was given, so it is not taken back; every other bonus is. Health then stays within 0 and
    /// the new maximum, so wearing and removing items never lifts a perk above wearing them once;
    /// energy, which may have been spent since the item was put on, stays at 0 or more.
    /// </summary>
    public void TakeOffItem(Player player, Item item)
    {
        // A meal held ready was had when it was taken: nothing of it is given back.
        if (!GivesBonusWhenWorn(item) || item.Data.TypeItem == TypeItem.Food) return;
        var data = player.Data;
        foreach (var bonus in item.Data.Perks)
        {
            if (bonus.Type == TypePerk.Health) continue;
            if (bonus.Value >= 0) data.DownValuePerk(bonus.Type, bonus.Value);
            else data.UpValuePerk(bonus.Type, -bonus.Value);
        }
        KeepHealthWithinMax(data);
        // Energy spent since the item was put on is not owed back: it stops at 0.
        var energy = data.GetValuePerk(TypePerk.Energy);
        if (energy < 0) data.UpValuePerk(TypePerk.Energy, -energy);
    }

    /// <summary>
    /// Potions give their bonuses when drunk, never by being held. A dish feeds once in its life: when
    /// it is taken and held ready, or when it is eaten if it never was.
    /// </summary>
    public static bool GivesBonusWhenWorn(Item item) => item.Data.TypeItem is not (TypeItem.Potion or TypeItem.Any);

    /// <summary>Every use is allowed. Said on the debug console, not as an error: eating is no fault.</summary>
    public bool CanUseItem(Player player, Item item)
    {
        DebugConsole.Log("Not have logic can use item!");
        return true;
    }

    /// <summary>Eats food or drinks a potion: its bonuses apply in order. Other kinds are not used.</summary>
    public bool UseItem(Player player, Item item)
    {
        if (item.Data.TypeItem is not (TypeItem.Food or TypeItem.Potion)) return false;
        if (!item.BonusGiven)
            foreach (var bonus in item.Data.Perks) player.Data.UpValuePerk(bonus.Type, bonus.Value);
        item.BonusGiven = true;
        AudioManager.Instance?.PlayItemSound(item.Data.TypeItem == TypeItem.Potion ? TypeItemSound.DrinkPotion : TypeItemSound.EatFood);
        return true;
    }

    private static void KeepHealthWithinMax(DataCharacter data)
    {
        var health = data.GetValuePerk(TypePerk.Health);
        var max = Math.Max(0, data.GetValuePerk(TypePerk.MaxHealth));
        if (health > max) data.DownValuePerk(TypePerk.Health, health - max);
        else if (health < 0) data.UpValuePerk(TypePerk.Health, -health);
    }
}
