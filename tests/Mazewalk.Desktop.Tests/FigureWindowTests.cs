/*
 * Starts the game as a separate process in a test scene, has it save PNG screenshots at set times,
 * and counts pixels in them once it has exited. Places are given in canvas units, with the origin
 * in the middle and y pointing up, and CanvasMapping turns them into window pixels. The counts are
 * held against low thresholds, so the tests ask whether something is drawn or moves, not how it
 * looks.
 */
using System.Numerics;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The figures in the real window: the contact sheet shows a drawn figure in every cell
/// ("--test-scene figures"), and in a fight the warrior's strike moves his figure on his panel
/// while the enemy stands on its own ("--test-scene fight").
/// </summary>
public sealed class FigureWindowTests : WindowTest
{
    private static readonly Rgb Backdrop = Rgb.Hex("#1B1F2A");
    /// <summary>
    /// Left out of the count on the contact sheet, where a figure must show other colours too, but
    /// counted as the proof of the enemy in the fight.
    /// </summary>
    private static readonly Rgb Outline = Rgb.Hex("#14171F");

    [Fact]
    public void Every_figure_of_the_contact_sheet_is_drawn_in_its_cell()
    {
        using var temp = new TempFolder();
        var sheet = temp.File("sheet.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "figures", "--data-dir", temp.File("data"), "--fixed-step",
            "--window", "540x960", "--screenshot", $"0.5={sheet}", "--exit-after", "1");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var image = PngImage.Load(sheet);
        ShowsAPicture(image, "the contact sheet");
        var map = new CanvasMapping(540, 960);
        // Rows of four: cell 17 is column 1 of row 4, so the last row holds two figures.
        for (var cell = 0; cell < 18; cell++)
        {
            // The feet stand at the middle of the cell's width, 30 units above its bottom edge;
            // rows go down from the canvas top at 960.
            var feet = new Vector2(-540 + Desktop.TestScenes.FigureSheet.Cell.X * (cell % 4 + 0.5f), 960 - Desktop.TestScenes.FigureSheet.Cell.Y * (cell / 4 + 1) + 30);
            // Window y points down, so the top-left corner takes the larger canvas y. The box of
            // 240 × 280 units is 120 × 140 pixels, and the 150 asked for below is under one
            // percent of it.
            var topLeft = map.CanvasToWindow(feet + new Vector2(-120, 280));
            var bottomRight = map.CanvasToWindow(feet + new Vector2(120, 0));
            var drawn = 0;
            for (var y = (int)topLeft.Y; y < (int)bottomRight.Y; y++)
                for (var x = (int)topLeft.X; x < (int)bottomRight.X; x++)
                    if (!image[x, y].IsNear(Backdrop, 12) && !image[x, y].IsNear(Outline, 12)) drawn++;
            Assert.True(drawn > 150, $"cell {cell} shows {drawn} drawn pixels, too few for a figure");
        }
    }

    [Fact]
    public void The_warriors_strike_moves_his_figure_and_the_enemy_stands_on_its_panel()
    {
        using var temp = new TempFolder();
        var idle = temp.File("idle.png");
        var strike = temp.File("strike.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "fight", "--data-dir", temp.File("data"), "--fixed-step",
            "--seed", "3", "--lang", "en", "--screenshot", $"5.8={idle}", "--screenshot", $"6.25={strike}", "--exit-after", "6.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var a = PngImage.Load(idle);
        var b = PngImage.Load(strike);
        var map = new CanvasMapping(540, 960);
        // The player's figure stands on the left of his panel (marker at -370, -650, 200 × 280).
        var changed = Changed(a, b, map, new Vector2(-490, -510), new Vector2(-250, -800));
        Assert.True(changed > 100, $"only {changed} pixels of the warrior's place changed during his strike");
        // The enemy's figure stands on the right of its panel (marker at 330, 521, 170 × 230).
        var enemy = 0;
        // The marker's own edges, 330 ± 85 and 521 ± 115: x 392..477 and y 162..277 in the window.
        var tl = map.CanvasToWindow(new Vector2(245, 636));
        var br = map.CanvasToWindow(new Vector2(415, 406));
        for (var y = (int)tl.Y; y < (int)br.Y; y++)
            for (var x = (int)tl.X; x < (int)br.X; x++)
                if (a[x, y].IsNear(Outline, 8)) enemy++;
        Assert.True(enemy > 40, $"the enemy's place shows {enemy} outline pixels, too few for a figure");
    }

    /// <summary>
    /// One pair of coordinates reads both shots, so both must have the window size the mapping was
    /// made for.
    /// </summary>
    private static int Changed(PngImage a, PngImage b, CanvasMapping map, Vector2 topLeft, Vector2 bottomRight)
    {
        var tl = map.CanvasToWindow(topLeft);
        var br = map.CanvasToWindow(bottomRight);
        var changed = 0;
        for (var y = (int)tl.Y; y < (int)br.Y; y++)
            for (var x = (int)tl.X; x < (int)br.X; x++)
                if (!a[x, y].IsNear(b[x, y], 20)) changed++;
        return changed;
    }
}
