/*
 * Compares two screenshots of one running game, the first with the mouse parked in a corner and
 * the second with it on a button. The pointer is moved from outside by Xdotool while the game
 * runs, so the moves have to fall between the shots at 5 s and 8 s. Brightness is then taken at
 * the same places in both, and only the differences are judged.
 */
using System.Numerics;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests;

/// <summary>The main menu's plate button under the mouse is drawn lighter than when the mouse is elsewhere; the others stay as they are.</summary>
public sealed class MenuHoverTests : WindowTest
{
    private static readonly CanvasMapping Map = new(540, 960);
    private static readonly Vector2 Shop = new(0, 40);
    private static readonly Vector2 Support = new(0, -120);

    [Fact]
    public void The_menu_button_under_the_pointer_lights_and_its_neighbour_does_not()
    {
        var pointer = new Xdotool(display.Display);
        using var temp = new TempFolder();
        var plainShot = temp.File("plain.png");
        var hoverShot = temp.File("hover.png");
        // Runs without --fixed-step, so the game's seconds follow the wall clock and leave real
        // time for the pointer to move.
        var game = DesktopProcess.Start(display.Display, new Dictionary<string, string> { ["MAZEWALK_PREVIEW"] = "menu" },
            "--data-dir", temp.File("data"), "--no-tutorial", "--lang", "en", "--window", "540x960",
            "--screenshot", $"5={plainShot}", "--screenshot", $"8={hoverShot}", "--exit-after", "8.5");

        var window = pointer.GameWindow(game);
        pointer.Run("mousemove", "--window", window, "5", "5");
        // The pointer may only move once the plain shot is on disk, or that shot could show the
        // button lit. The wait ends after about 10 s, or as soon as the game exits.
        for (var i = 0; i < 200 && !File.Exists(plainShot) && !game.HasExited; i++) Thread.Sleep(50);
        var shop = Map.CanvasToWindow(Shop);
        pointer.Run("mousemove", "--window", window, ((int)shop.X).ToString(), ((int)shop.Y).ToString());

        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, run.StandardError);
        var plain = PngImage.Load(plainShot);
        var hover = PngImage.Load(hoverShot);
        var lit = Brightness(hover, Shop) - Brightness(plain, Shop);
        Assert.True(lit > 15, $"the button under the pointer is no lighter than the plain one (by {lit:0.0})");
        var neighbour = Brightness(hover, Support) - Brightness(plain, Support);
        Assert.True(Math.Abs(neighbour) < 2, $"the button beside it changed too (by {neighbour:0.0})");
    }

    // The mean of R, G and B over the button's plate, its caption left out.
    private static double Brightness(PngImage image, Vector2 canvasPoint)
    {
        // For Shop the centre is (270, 460): rows 440..480 are read, and columns 120..180 and
        // 360..420, since those less than 90 pixels from the centre are skipped.
        var centre = Map.CanvasToWindow(canvasPoint);
        var sum = 0.0;
        var count = 0;
        for (var y = (int)centre.Y - 20; y <= (int)centre.Y + 20; y++)
        for (var x = (int)centre.X - 150; x <= (int)centre.X + 150; x++)
        {
            if (Math.Abs(x - centre.X) < 90) continue;
            var p = image[x, y];
            sum += (p.R + p.G + p.B) / 3.0;
            count++;
        }
        return sum / count;
    }
}
