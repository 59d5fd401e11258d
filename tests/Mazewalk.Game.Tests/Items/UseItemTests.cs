/*
 * Checks what UseItemController does with an item: whether it is used up by kind, which sound is
 * played, and in what order its perks reach the player. Both tests start a PlayWorld with an empty
 * mode first, then fetch the controller from BoxControllers.
 */
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Characters;

namespace Mazewalk.Game.Tests.Items;

public class UseItemTests
{
    [Theory]
    [InlineData(TypeItem.Food, true, "sound:eatFood")]
    [InlineData(TypeItem.Potion, true, "sound:drinkPotion")]
    [InlineData(TypeItem.Shield, false, null)]
    [InlineData(TypeItem.Other, false, null)]
    public void Only_food_and_potions_are_used_each_with_its_sound(TypeItem kind, bool used, string? sound)
    {
        using var world = new PlayWorld();
        world.SetMode(Array.Empty<int>(), Array.Empty<int>());
        var player = world.Start();
        var item = new Item(PlayWorld.ItemRecord(5, kind, (TypePerk.MaxEnergy, 2)));

        Assert.Equal(used, BoxControllers.GetController<UseItemController>().UseItem(player, item));
        // The warrior starts with a maximum energy of 3, so the item's gain of 2 makes 5; a
        // refused item leaves 3.
        Assert.Equal(used ? 5 : 3, player.Data.GetValuePerk(TypePerk.MaxEnergy));
        Assert.Equal(sound == null ? Array.Empty<string>() : new[] { sound }, world.Audio.Played);
    }

    [Fact]
    public void Food_heals_up_to_the_maximum_first_when_its_heal_comes_before_its_maximum()
    {
        using var world = new PlayWorld();
        world.PlayerRecord = PlayWorld.Warrior(health: 98, maxHealth: 100);
        world.SetMode(Array.Empty<int>(), Array.Empty<int>());
        var player = world.Start();
        var food = new Item(PlayWorld.ItemRecord(5, TypeItem.Food, (TypePerk.Health, 5), (TypePerk.MaxHealth, 5)));

        BoxControllers.GetController<UseItemController>().UseItem(player, food);

        // Perks apply in the item's own order. Health goes 98 + 5 = 103 and is cut to the maximum
        // of 100, and then the maximum grows to 105. With the perks swapped, the cut would no
        // longer apply.
        Assert.Equal(100, player.Data.GetValuePerk(TypePerk.Health));
        Assert.Equal(105, player.Data.GetValuePerk(TypePerk.MaxHealth));
    }
}
