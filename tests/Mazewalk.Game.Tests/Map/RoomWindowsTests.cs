/*
 * Follows the room name plate, the title plate and the action block over time in a booted MapGame,
 * by stepping frames and comparing positions with the shown and hidden places below. Walk returns
 * once the next room offers its actions, while the name plate is still moving, so the cases pick
 * up the swap partway and step through the rest.
 */
using System.Numerics;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Map;

/// <summary>The room's name plate and the action block, in the real game.</summary>
public class RoomWindowsTests
{
    // The plate's places on the canvas: near the top edge, and 330 higher, above the edge.
    private static readonly Vector2 PlateShown = new(0, 840), PlateHidden = new(0, 1170);
    // The action block's: low on the screen, and 800 lower, below the bottom edge.
    private static readonly Vector2 BlockShown = new(0, -300), BlockHidden = new(0, -1100);

    [Fact]
    public void The_plate_names_the_room_entered_stays_still_for_the_same_room_and_swaps_names_for_a_new_one()
    {
        using var game = new MapGame();
        var plate = game.RoomName.substrate;
        game.Host.RunSeconds(0.5);
        Assert.Equal("Mossy Corridor", game.RoomName.roomNameText.Text);
        Assert.Equal(PlateShown, plate.Position);

        // Showing the plate again for the room it already names must not start a swap, so it still
        // stands in place a moment later.
        game.RoomName.Show();
        game.Host.RunSeconds(0.25);
        Assert.Equal(PlateShown, plate.Position);

        game.Walk(DataDirection.Up);
        Assert.Equal("Mossy Corridor", game.RoomName.roomNameText.Text);
        // The plate is caught on its way up, still carrying the old name.
        Assert.True(plate.Position.Y > PlateShown.Y);
        var highest = plate.Position.Y;
        // The peak falls between checks, so the height is sampled every frame; the new name is
        // expected once the plate has been to the top.
        for (var frame = 0; frame < Engine.Hosting.HeadlessHost.FramesFor(RoomNameWindow.TimeAnimation); frame++)
        {
            game.Host.RunFrames(1);
            highest = Math.Max(highest, plate.Position.Y);
        }
        Assert.Equal(game.CurrentRoom.Data.Name, game.RoomName.roomNameText.Text);
        Assert.Equal(PlateHidden.Y, highest, 3);
        // The limit is 1170 - 82.5 = 1087.5, so at most a quarter of the way down may be done by
        // now.
        Assert.True(plate.Position.Y > PlateHidden.Y - 330 / 4f, "the plate came down before it went up");
        Assert.NotEqual("Mossy Corridor", game.CurrentRoom.Data.Name);
        game.Host.RunSeconds(RoomNameWindow.TimeAnimation);
        Assert.Equal(PlateShown, plate.Position);
        Assert.True(game.Host.IsTextVisible(game.CurrentRoom.Data.Name));
    }

    [Fact]
    public void The_title_plate_goes_once_the_first_name_is_down_and_does_not_peek_out_while_the_name_swaps()
    {
        using var game = new MapGame();
        game.Host.RunSeconds(0.5);
        Assert.Equal(PlateShown, game.RoomName.substrate.Position);
        Assert.False(game.Host.IsTextVisible(TitlePlateWindow.GameName));

        game.Walk(DataDirection.Up);
        // Twice the animation time covers the way up and the way down, and checking each frame
        // catches a title that shows for only one of them.
        for (var i = 0; i < 2 * Engine.Hosting.HeadlessHost.FramesFor(RoomNameWindow.TimeAnimation); i++)
        {
            game.Host.RunFrames(1);
            Assert.False(game.Host.IsTextVisible(TitlePlateWindow.GameName), $"the title shows at frame {i} of the swap");
        }
        Assert.True(game.Host.IsTextVisible(game.CurrentRoom.Data.Name));
    }

    [Fact]
    public void The_action_block_stays_in_place_when_offered_again_and_slides_away_taking_no_presses_when_hidden()
    {
        using var game = new MapGame();
        var actions = BoxControllers.GetController<ActionsPlayerController>();
        var block = game.Actions.buttons;
        var shownButtons = game.Actions.actionButtons.Count(b => b.ActiveSelf);

        // Offering the actions twice must neither move the block nor add or drop buttons.
        actions.SelectPlayerActions();
        game.Host.RunFrames(1);
        Assert.Equal(BlockShown, block.Position);
        Assert.Equal(shownButtons, game.Actions.actionButtons.Count(b => b.ActiveSelf));

        var hidden = 0;
        game.Actions.EndHide.AddListener(() => hidden++);
        game.Actions.Hide();
        // The go button is still active just after Hide, but the tap must not open the map while
        // the block slides away.
        game.Host.Tap(game.GoButton!);
        Assert.False(game.Map.IsShown);
        game.Host.RunSeconds(ActionsPlayerWindow.TimeHide);
        Assert.Equal(1, hidden);
        Assert.False(game.Actions.IsShown);
        Assert.Equal(BlockHidden, block.Position);

        actions.SelectPlayerActions();
        game.Host.RunFrames(1);
        // ActionsReady also requires the block to be in its shown place, so one frame is enough to
        // bring it back.
        Assert.True(game.ActionsReady);
    }
}
