/*
 * Builds one object of each kind that carries text and compares it with the table entry for its
 * type or id. The language is fixed when the RulesWorld is created, so that has to come before any
 * data object.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Objects;

namespace Mazewalk.Game.Tests.Data;

/// <summary>Data objects copy their texts from the tables once, in the language of the run.</summary>
public class TextLookupTests
{
    [Theory]
    [InlineData("en", "Life Drain", "Warrior", "Cave Beetle", "Leather Cap", "A soft cap", "Entrance Hall", "The maze begins here")]
    [InlineData("ru", "Кража жизни", "Воин", "Пещерный жук", "Кожаная шапка", "Мягкая шапка", "Входной зал", "Отсюда начинается лабиринт")]
    public void Names_and_descriptions_come_from_the_tables_in_the_language_of_the_run(string language,
        string skill, string player, string enemy, string item, string itemDescription, string room, string roomDescription)
    {
        // Both rows run the same lines and differ only in this argument, so a text that ignored
        // the language would fail in one of them.
        using var world = new RulesWorld(language);

        Assert.Equal(skill, new VampireSkill(new SCRO_Skill { Type = TypeSkill.Vampire }).Name);
        var warrior = new DataPlayer(RulesWorld.PlayerRecord());
        Assert.Equal(player, warrior.Name);
        Assert.Equal("", warrior.Description);
        Assert.Equal(enemy, new DataEnemy(new SCRO_Enemy { ID = 101, Health = 1, MaxHealth = 1, Level = 1 }).Name);
        var data = new Item(RulesWorld.ItemRecord(201, TypeItem.Head)).Data;
        Assert.Equal(item, data.Name);
        // Only the beginning is compared, so the rest of the description can be reworded without
        // touching this test.
        Assert.StartsWith(itemDescription, data.Description);
        var described = new Room(RulesWorld.RoomRecord(1, needDescription: true), new DataPosition(0, 0)).Data;
        Assert.Equal(room, described.Name);
        Assert.StartsWith(roomDescription, described.DescriptionRoom);
    }

    [Fact]
    public void A_room_that_needs_no_description_has_none_whatever_the_table_holds()
    {
        using var world = new RulesWorld();
        // Room 1 does have a description in the table, as the test above shows. The flag of the
        // record alone keeps it out, and the result is an empty string, not null.
        var data = new Room(RulesWorld.RoomRecord(1, needDescription: false), new DataPosition(0, 0)).Data;
        Assert.Equal("Entrance Hall", data.Name);
        Assert.Equal("", data.DescriptionRoom);
    }
}
