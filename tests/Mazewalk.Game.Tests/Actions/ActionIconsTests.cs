/*
 * Checks the lookup of icon and background pictures for player actions, first with a small
 * hand-made table and then for the room actions without setting one. A PlayWorld is created before
 * the controller and disposed with the test.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Characters;

namespace Mazewalk.Game.Tests.Actions;

public class ActionIconsTests
{
    /// <summary>
    /// Both rows are of kind Go, so the first must win. The second row's picture names mention
    /// search, but lookup goes by kind, so Search is missing: it gives null and a console line.
    /// That line is compared as written, including its wording about dice.
    /// </summary>
    [Fact]
    public void The_first_entry_of_a_kind_gives_the_pictures_and_a_missing_kind_is_reported_with_no_picture()
    {
        using var world = new PlayWorld();
        var icons = new IconsController
        {
            iconPlayerActions = new[]
            {
                new IconPlayerAction(TypePlayerAction.Go, "action_back_go", "action_go"),
                new IconPlayerAction(TypePlayerAction.Go, "action_back_search", "action_search"),
            },
        };

        Assert.Equal("action_go", icons.GetIconAction(TypePlayerAction.Go)!.Name);
        Assert.Equal("action_back_go", icons.GetBackgroundButtonAction(TypePlayerAction.Go)!.Name);
        Assert.Null(icons.GetIconAction(TypePlayerAction.Search));
        Assert.True(DebugConsole.Contains("Not have data side dice sprite typeSkill = Search"));
    }

    [Theory]
    [InlineData(TypePlayerAction.Go)]
    [InlineData(TypePlayerAction.Search)]
    [InlineData(TypePlayerAction.Quests)]
    public void Every_room_action_has_its_icon_and_background_in_the_game(TypePlayerAction type)
    {
        using var world = new PlayWorld();
        var icons = new IconsController();

        Assert.NotNull(icons.GetIconAction(type));
        Assert.NotNull(icons.GetBackgroundButtonAction(type));
    }
}
