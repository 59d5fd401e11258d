/*
 * Builds items from records and checks their sprite sets, their bonuses and whether they can be
 * worn. The item kind decides which sprite class is built, and a kind without one or a record of
 * the wrong class leaves the sprite set null with a message in the console. The boots test also
 * swaps the static content root for a temporary folder and has to put it back.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Items;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Objects;

namespace Mazewalk.Game.Tests.Data;

public class DataItemTests
{
    [Theory]
    [InlineData(TypeItem.Head, true, typeof(DataItemSprite))]
    [InlineData(TypeItem.Armor, true, typeof(DataArmorSprite))]
    [InlineData(TypeItem.Boots, true, typeof(DataBootsSprite))]
    [InlineData(TypeItem.Weapon, true, typeof(DataItemSprite))]
    [InlineData(TypeItem.Shield, true, typeof(DataItemSprite))]
    [InlineData(TypeItem.Other, false, typeof(DataItemSprite))]
    [InlineData(TypeItem.Potion, false, typeof(DataItemSprite))]
    [InlineData(TypeItem.Food, false, typeof(DataItemSprite))]
    public void Each_kind_gets_its_sprite_set_and_only_the_five_slots_can_be_worn(TypeItem kind, bool wearable, Type spriteSet)
    {
        using var world = new RulesWorld();
        var item = RulesWorld.NewItem(5, kind, (TypePerk.Health, 10));
        Assert.Equal(wearable, item.IsCanClothe);
        // IsType wants the exact class, so a head item given an armor or boots set would fail even
        // if that class derived from DataItemSprite.
        Assert.IsType(spriteSet, item.Data.DataItemSprite);
        Assert.True(item.IsNew);
        Assert.False(item.IsClothe);
        var bonus = Assert.Single(item.Data.Perks);
        Assert.Equal((TypePerk.Health, 10), (bonus.Type, bonus.Value));
    }

    [Fact]
    public void Two_items_of_one_record_have_their_own_data_and_bonuses()
    {
        using var world = new RulesWorld();
        var record = RulesWorld.ItemRecord(3, TypeItem.Food, (TypePerk.Health, 5));
        var a = new Item(record);
        var b = new Item(record);
        Assert.NotSame(a.Data, b.Data);
        Assert.NotSame(a.Data.Perks[0], b.Data.Perks[0]);
        // Raises the first bonus from 5 to 6. The second must still read 5, which fails if both
        // items share the perk objects of the record.
        a.Data.Perks[0].UpValue(1);
        Assert.Equal(5, b.Data.Perks[0].Value);
    }

    [Fact]
    public void Boots_pictures_go_to_the_legs_in_record_order()
    {
        using var world = new RulesWorld();
        var folder = Path.Combine(world.Folder, "content");
        Directory.CreateDirectory(Path.Combine(folder, "Sprites"));
        // One existing picture is copied under five names, so only the name tells which file went
        // to which field.
        foreach (var name in new[] { "ui", "A", "B", "C", "D" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "item_bread.png"), Path.Combine(folder, "Sprites", name + ".png"));
        // The root is static and outlives this test, so the finally block resets it even when an
        // assertion fails. Otherwise later tests would look for content in this folder.
        ContentPaths.Root = folder;
        try
        {
            var record = RulesWorld.ItemRecord(9, TypeItem.Boots);
            record.SpriteData = new SCRO_DataItemBootsSprite { SpriteItemUI = "ui", FrontLegL = "A", FrontLegR = "B", LeftLegL = "C", LeftLegR = "D" };
            var boots = Assert.IsType<DataBootsSprite>(new Item(record).Data.DataItemSprite);
            // The fields do not match by name: FrontLegR ("B") becomes LSpriteRight and LeftLegL
            // ("C") becomes RSpriteFront. Pairing them by name would swap these two pictures.
            Assert.Equal(new[] { "ui", "A", "B", "C", "D" },
                new[] { boots.SpriteUI, boots.LSpriteFront, boots.LSpriteRight, boots.RSpriteFront, boots.RSpriteRight }.Select(s => s!.Name));
        }
        finally { ContentPaths.Root = null!; }
    }

    [Fact]
    public void An_item_of_kind_any_says_it_has_no_sprite_set_and_is_built_without_one()
    {
        using var world = new RulesWorld();
        var item = RulesWorld.NewItem(1, TypeItem.Any);
        Assert.Null(item.Data.DataItemSprite);
        Assert.True(DebugConsole.Contains("<color=red>Для типа Any нет логики создания ScriptableDataItemSprite!</color>"));
    }

    [Fact]
    public void A_sprite_record_of_the_wrong_set_is_reported_and_gives_no_dressing_instead_of_failing()
    {
        using var world = new RulesWorld();
        var record = RulesWorld.ItemRecord(2, TypeItem.Armor);
        // Armor needs its own sprite record, so this general one does not fit. The item is still
        // built, and code that dresses a character must expect a null set.
        record.SpriteData = new SCRO_DataItemSprite { SpriteItemUI = "ui" };
        var item = new Item(record);
        Assert.Null(item.Data.DataItemSprite);
        Assert.True(DebugConsole.Contains("Item of type Armor has a SCRO_DataItemSprite sprite record"));
    }
}
