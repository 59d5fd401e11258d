using System.Numerics;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The inventory screen and the main menu in the real window, through the game's previews: the
/// sheet with its open and closed backpack slots, an item's card with the worn one under it, and the menu panel.
/// </summary>
public sealed class InventoryScreenTests : WindowTest
{
    private static readonly Rgb Slate = Rgb.Hex("#2E3440");
    private static readonly Rgb Wood = Rgb.Hex("#8A5A33");
    // The boards under the cards' shade (the night colour at 55 %).
    private static readonly Rgb ShadedWood = Rgb.Hex("#4D3A2E");
    private static readonly Rgb Gold = Rgb.Hex("#D9A633");

    private PngImage Shot(string preview, string language, double at)
    {
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");
        var run = DesktopProcess.Run(display.Display, new Dictionary<string, string> { ["MAZEWALK_PREVIEW"] = preview },
            "--data-dir", temp.File("data"), "--fixed-step", "--no-tutorial", "--seed", "1", "--lang", language,
            "--screenshot", $"{at}={shot}", "--exit-after", $"{at + 0.5}");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var image = PngImage.Load(shot);
        ShowsAPicture(image, preview);
        return image;
    }

    [Fact]
    public void The_backpack_shows_open_and_closed_slots_and_a_long_press_shows_two_cards()
    {
        var map = new CanvasMapping(540, 960);
        var cards = Shot("itemcard", "ru", 5);
        // Ten carried items fill the first ten slots; the eleventh is open and empty, the last four are boarded up.
        // Behind the cards the screen is dimmed a little, so colours are compared loosely.
        var open = map.CanvasToWindow(new Vector2(228, -212));
        Assert.True(CountNear(cards, (int)open.X - 10, (int)open.Y - 10, (int)open.X + 10, (int)open.Y + 10, Slate, tolerance: 30) > 300,
            "the first empty backpack slot is not an open socket");
        var cover = map.CanvasToWindow(new Vector2(380, -516));
        Assert.True(CountNear(cards, (int)cover.X - 30, (int)cover.Y - 30, (int)cover.X + 30, (int)cover.Y + 30, ShadedWood) > 100,
            "the closed slot shows no boards");
        foreach (var y in new[] { 300, -24 })
        {
            var studs = map.CanvasToWindow(new Vector2(-390, y + 130));
            Assert.True(CountNear(cards, (int)studs.X - 12, (int)studs.Y - 12, (int)studs.X + 12, (int)studs.Y + 12, Gold) > 0,
                $"no card frame at y = {y}");
        }
    }

    [Fact]
    public void The_main_menu_stands_on_its_panel()
    {
        var map = new CanvasMapping(540, 960);
        var menu = Shot("menu", "en", 6);
        var button = map.CanvasToWindow(new Vector2(-250, 200));
        Assert.True(CountNear(menu, (int)button.X - 10, (int)button.Y - 10, (int)button.X + 10, (int)button.Y + 10, Gold) > 50,
            "the gold new-quest button is not on the menu");
    }
}
