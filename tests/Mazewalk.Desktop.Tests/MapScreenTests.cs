using System.Numerics;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The map in the real window ("--test-scene map": the map opened over the first fight at 6 s): the
/// player's room is a drawn tile inside its gold frame, laid over the fight.
/// </summary>
public sealed class MapScreenTests : WindowTest
{
    private static readonly Rgb Gold = Rgb.Hex("#D9A633");

    [Fact]
    public void The_players_room_shows_as_its_tile_in_a_gold_frame_over_the_fight()
    {
        using var temp = new TempFolder();
        var before = temp.File("before.png");
        var map = temp.File("map.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "map", "--data-dir", temp.File("data"), "--fixed-step",
            "--seed", "1", "--lang", "en", "--screenshot", $"4={before}", "--screenshot", $"7={map}", "--exit-after", "7.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var a = PngImage.Load(before);
        var b = PngImage.Load(map);
        ShowsAPicture(b, "the map");

        // The current tile (340 × 340) stands in the middle; its frame's bright ring lies just inside its edge.
        var mapping = new CanvasMapping(540, 960);
        var edge = mapping.CanvasToWindow(new Vector2(-160, 40));
        Assert.True(CountNear(b, (int)edge.X - 4, (int)edge.Y - 4, (int)edge.X + 4, (int)edge.Y + 4, Gold) > 0,
            "the current room has no gold frame at its left edge");
        // Inside the tile the fight no longer shows through.
        var inside = mapping.CanvasToWindow(new Vector2(-110, 110));
        Assert.False(a[(int)inside.X, (int)inside.Y].IsNear(b[(int)inside.X, (int)inside.Y], 20), "the tile does not cover the fight");
    }
}
