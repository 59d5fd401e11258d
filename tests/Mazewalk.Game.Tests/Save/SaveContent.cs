/*
 * Holds hand-made player, item, enemy and room records that stand in for authored game data, with
 * small ids and round values that tests can refer to. Tests pass these records to the constructors
 * of Player, Enemy, Item and Room. The private Item and Enemy helpers fill in the fields the
 * tables leave out, and the lookup methods find a record by id.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.Save;

/// <summary>A small set of records for building games in tests: a warrior, enemies, items and rooms.</summary>
public static class SaveContent
{
    public static SCRO_Skill Skill(TypeSkill type, int level, int value, int reload = 1, int energy = 1, int procentVampire = 50, int countFreeze = 1) =>
        new() { Type = type, Level = level, Value = value, Reload = reload, Energy = energy, ProcentVampire = procentVampire, CountFreeze = countFreeze };

    /// <summary>
    /// Builds a new record at each call, unlike the item, enemy and room tables, whose records are
    /// shared by all callers.
    /// </summary>
    public static SCRO_Player Warrior() => new()
    {
        ID = 0, Experience = 0, Health = 30, MaxHealth = 30, Level = 1, Energy = 3, CountInventoryItems = 6,
        Gender = TypeGender.Male, TypeRace = TypeRaceCharacter.Humanoid,
        Skills = new[] { Skill(TypeSkill.SimpleAttack, 1, 4), Skill(TypeSkill.Defend, 1, 3, reload: 2) },
    };

    /// <summary>
    /// Must stay above Enemies: static fields are initialised in textual order, and building an
    /// enemy looks up its drops here through ItemRecord. With the order reversed, Items would still
    /// be null at that point.
    /// </summary>
    public static readonly SCRO_DataItem[] Items =
    {
        Item(1, TypeItem.Head, (TypePerk.MaxHealth, 5)),
        Item(2, TypeItem.Armor, (TypePerk.MaxHealth, 10)),
        Item(3, TypeItem.Boots, (TypePerk.MaxEnergy, 1)),
        Item(4, TypeItem.Weapon),
        Item(5, TypeItem.Shield, (TypePerk.MaxHealth, 3)),
        Item(6, TypeItem.Food, (TypePerk.Health, 8)),
        Item(7, TypeItem.Other, (TypePerk.InventoryItems, 2)),
        Item(8, TypeItem.Potion, (TypePerk.Health, 20)),
    };

    public static readonly SCRO_Enemy[] Enemies =
    {
        Enemy(101, TypeRaceCharacter.Insect, new[] { TypeClassCharacter.Fly, TypeClassCharacter.Small },
            new[] { Skill(TypeSkill.SimpleAttack, 1, 3), Skill(TypeSkill.Poisoning, 2, 2, reload: 3) }, dropIds: new[] { 6 }),
        Enemy(102, TypeRaceCharacter.Humanoid, new[] { TypeClassCharacter.Big },
            new[] { Skill(TypeSkill.Vampire, 3, 5, procentVampire: 40), Skill(TypeSkill.CritAttack, 1, 9, energy: 3) }, dropIds: new[] { 1, 4 }),
        Enemy(103, TypeRaceCharacter.Insect, Array.Empty<TypeClassCharacter>(),
            new[] { Skill(TypeSkill.Freeze, 2, 1, countFreeze: 2), Skill(TypeSkill.SimpleAttack, 2, 6) }, dropIds: Array.Empty<int>()),
    };

    public static readonly SCRO_Room[] Rooms =
    {
        new() { Id = 0, BackgroundSprite = "", BalancePower = 10, SpawnEnemyInCreate = false },
        new() { Id = 1, BackgroundSprite = "", BalancePower = 15 },
        new() { Id = 2, BackgroundSprite = "room_collapsed_cellar", BalancePower = 20, CanSearch = false },
        new() { Id = 3, BackgroundSprite = "", BalancePower = 25, NeedTextDescription = true },
    };

    /// <summary>
    /// First throws when no record has the id, so a mistyped id stops the test at once. The record
    /// returned is the shared one; changing it would affect other tests.
    /// </summary>
    public static SCRO_DataItem ItemRecord(int id) => Items.First(i => i.IdItem == id);
    public static SCRO_Enemy EnemyRecord(int id) => Enemies.First(e => e.ID == id);
    public static SCRO_Room RoomRecord(int id) => Rooms.First(r => r.Id == id);

    /// <summary>
    /// The sprite record's class depends on the item type: armor and boots have their own, and the
    /// other types share SCRO_DataItemSprite. Without perks the list is empty, not null.
    /// </summary>
    private static SCRO_DataItem Item(int id, TypeItem type, params (TypePerk Type, int Value)[] perks)
    {
        SCRO_DataBaseItemSprite sprites = type switch
        {
            TypeItem.Armor => new SCRO_DataItemArmorSprite(),
            TypeItem.Boots => new SCRO_DataItemBootsSprite(),
            _ => new SCRO_DataItemSprite(),
        };
        return new SCRO_DataItem
        {
            IdItem = id, TypeItem = type, SpriteData = sprites,
            Perks = perks.Select(p => new DataItemPerk { type = p.Type, Value = p.Value }).ToList(),
        };
    }

    /// <summary>
    /// Stats are computed from the id so that enemies differ without a table of numbers. For 101:
    /// experience 11, health 21, level 1, energy 2 + 2 = 4 and power 6 + 2 = 8. The save fixture
    /// spells out the results for 101, so changing a formula breaks its document.
    /// </summary>
    private static SCRO_Enemy Enemy(int id, TypeRaceCharacter race, TypeClassCharacter[] classes, SCRO_Skill[] skills, int[] dropIds) => new()
    {
        ID = id, Experience = id - 90, Health = 20 + id % 10, MaxHealth = 20 + id % 10, Level = id % 10, Energy = 2 + id % 3,
        PowerEnemy = 6 + id % 9, Gender = TypeGender.None, TypeRace = race, TypeClasses = classes.ToList(), Skills = skills,
        Items = dropIds.Select(ItemRecord).ToArray(),
    };
}
