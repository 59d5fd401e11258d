/*
 * Tests the icon lookups twice: on a small hand-made catalogue, where the winner among duplicates
 * and the missing kinds are known, and on the shipped tables, where the kinds asked for must have
 * a picture. In both cases the tables are assigned first and Initialize is called before any
 * lookup. Missing entries are checked by the null result and by the line left in DebugConsole.
 */
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records.Icons;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Characters;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Actions;

/// <summary>The icon catalogue: the first entry of a kind wins, a missing kind is reported, and the shipped tables cover every kind.</summary>
public class IconsControllerTests
{
    /// <summary>
    /// Gives a catalogue ready for lookups, with the shipped data set before Initialize runs.
    /// </summary>
    private static IconsController Shipped()
    {
        var icons = new IconsController { dataIcons = TestGame.ShippedIcons };
        icons.Initialize();
        return icons;
    }

    [Fact]
    public void The_first_entry_of_a_kind_gives_the_pictures_and_a_missing_kind_is_reported_with_no_picture()
    {
        using var world = new PlayWorld();
        // Both entries are for Go but differ in both pictures, which shows which one won. The
        // second carries the search pictures, so the null expected for Search also shows that the
        // kind decides and not the picture's name.
        var icons = new IconsController
        {
            iconPlayerActions = new[]
            {
                new IconPlayerAction(TypePlayerAction.Go, "action_back_go", "action_go"),
                new IconPlayerAction(TypePlayerAction.Go, "action_back_search", "action_search"),
            },
            iconNotClasses = new[] { new IconClassData { ClassCharacter = TypeClassCharacter.Fly, Icon = "notclass_Fly" } },
            iconOthers = Array.Empty<IconOtherData>(),
        };
        icons.Initialize();

        Assert.Equal("action_go", icons.GetIconAction(TypePlayerAction.Go)!.Name);
        Assert.Equal("action_back_go", icons.GetBackgroundButtonAction(TypePlayerAction.Go)!.Name);
        Assert.Null(icons.GetIconAction(TypePlayerAction.Search));
        // The console is searched for this exact wording, so changing the message in the
        // controller means changing it here.
        Assert.True(DebugConsole.Contains("Not have data side dice sprite typeSkill = Search"));

        Assert.Equal("notclass_Fly", icons.GetNotClassIcon(TypeClassCharacter.Fly)!.Name);
        Assert.Null(icons.GetNotClassIcon(TypeClassCharacter.Big));
        Assert.True(DebugConsole.Contains("Not have class icon Big"));
        Assert.Null(icons.GetOtherIcon(TypeOtherSprite.BlockDoor));
        Assert.True(DebugConsole.Contains("Not have class icon BlockDoor"));
    }

    [Fact]
    public void Every_kind_a_window_asks_for_has_its_pictures_in_the_shipped_tables()
    {
        using var world = new PlayWorld();
        var icons = Shipped();

        // Looping over the enum's values makes a newly added kind fail here until the shipped
        // tables have its pictures.
        foreach (var type in Enum.GetValues<TypePlayerAction>())
            Assert.All(new[] { icons.GetIconAction(type), icons.GetBackgroundButtonAction(type) }, Assert.NotNull);
        foreach (var type in Enum.GetValues<TypeSkill>())
            Assert.All(new[] { icons.GetIconSkill(type), icons.GetBigIconSkill(type), icons.GetBackgroundButtonSkill(type), icons.GetBackgroundVariantLevelUp(type) },
                Assert.NotNull);
        foreach (var type in Enum.GetValues<TypePerk>()) Assert.NotNull(icons.GetPerkIcon(type));
        foreach (var type in Enum.GetValues<TypeOtherSprite>()) Assert.NotNull(icons.GetOtherIcon(type));
        // Classes are listed by hand, so a new class is not covered until it is added here. The
        // names are compared as well, because a class and its "not" form sharing one picture would
        // still pass the null checks.
        foreach (var type in new[] { TypeClassCharacter.Fly, TypeClassCharacter.Big, TypeClassCharacter.Small })
        {
            Assert.NotNull(icons.GetClassIcon(type));
            Assert.NotEqual(icons.GetClassIcon(type)!.Name, icons.GetNotClassIcon(type)!.Name);
        }
        // Gender and race are sampled with one value each, unlike the kinds above that are looped
        // over in full.
        Assert.NotNull(icons.GetGenderIcon(TypeGender.Female));
        Assert.NotNull(icons.GetRaceIcon(TypeRaceCharacter.Insect));
        Assert.Equal(Color.FromBytes(0x4F, 0xA3, 0xD9), icons.GetColorSkillEenergySubstrate(TypeSkill.Freeze));
        // Nothing missing: no lookup reported, no picture without its file.
        Assert.DoesNotContain(DebugConsole.Lines, l => l.Level != ConsoleLevel.Info);
    }
}
