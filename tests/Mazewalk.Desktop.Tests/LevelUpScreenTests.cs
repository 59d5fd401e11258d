using System.Numerics;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The level-up screen in the real window ("--test-scene levelup": a level at 5 s, the first card
/// picked at 9 s): the plate with its cards stands whole in the default window, its texts readable,
/// then gives way to the picked skill's big icon.
/// </summary>
public sealed class LevelUpScreenTests : WindowTest
{
    private static readonly Rgb Plate = Rgb.Hex("#2E3440");
    private static readonly Rgb Rim = Rgb.Hex("#D9A633");

    [Fact]
    public void The_plate_and_its_cards_show_whole_then_the_picked_skill_takes_the_middle()
    {
        using var temp = new TempFolder();
        var cards = temp.File("cards.png");
        var picked = temp.File("picked.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "levelup", "--data-dir", temp.File("data"), "--fixed-step",
            "--seed", "1", "--lang", "en", "--screenshot", $"7.5={cards}", "--screenshot", $"10.6={picked}", "--exit-after", "11");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var a = PngImage.Load(cards);
        var b = PngImage.Load(picked);
        ShowsAPicture(a, "the level-up plate");
        ShowsAPicture(b, "the picked skill");

        // The plate (984 × 1644 inside a gold rim of 8, centred at y = 20) fills the window but its margins.
        var map = new CanvasMapping(540, 960);
        ColourAt(a, map, new Vector2(-496, 0), Rim, "the plate's left rim");
        ColourAt(a, map, new Vector2(496, 0), Rim, "the plate's right rim");
        ColourAt(a, map, new Vector2(0, 846), Rim, "the plate's top rim");
        ColourAt(a, map, new Vector2(0, 600), Plate, "the plate between the gains and the prompt");
        ColourAt(a, map, new Vector2(0, -785), Plate, "the plate under the last card");
        // Each card (900 × 400) has its gold border at its left edge, so all three have come in.
        foreach (var y in new[] { 300, -130, -560 })
        {
            var edge = map.CanvasToWindow(new Vector2(-450, y));
            Assert.True(CountNear(a, (int)edge.X - 3, (int)edge.Y - 3, (int)edge.X + 4, (int)edge.Y + 4, Rim) > 0,
                $"the card at y = {y} has no border at its left edge");
        }

        // Every card's gold level and coloured number stand out from what is drawn around them (the strike's brown card included).
        var gold = Rgb.Of(Mazewalk.Game.UI.Theme.UiTheme.Gold);
        var number = Rgb.Hex(Mazewalk.Game.UI.Components.VariantLevelUpView.ValueColour);
        foreach (var y in new[] { 300, -130, -560 })
        {
            ReadsAtLeast(a, map, new Vector2(-120, y + 84), new Vector2(60, y + 120), gold, $"the level of the card at y = {y}");
            ReadsAtLeast(a, map, new Vector2(-120, y + 26), new Vector2(140, y + 66), number, $"the number of the card at y = {y}");
        }

        // After the pick the plate has faded out.
        var gap = map.CanvasToWindow(new Vector2(0, 600));
        Assert.False(b[(int)gap.X, (int)gap.Y].IsNear(Plate), "the plate still shows after the pick");
    }

    // Measured on the drawn pixels: the ground is the middle colour of the box, the text the strongest of
    // its glyph pixels (those nearer its own colour than the white of the words beside it). At least 4.5 : 1.
    private static void ReadsAtLeast(PngImage image, CanvasMapping map, Vector2 canvasMin, Vector2 canvasMax, Rgb text, string what)
    {
        var from = map.CanvasToWindow(new Vector2(canvasMin.X, canvasMax.Y));
        var to = map.CanvasToWindow(new Vector2(canvasMax.X, canvasMin.Y));
        var box = new List<Rgb>();
        for (var y = (int)from.Y; y < (int)to.Y; y++)
            for (var x = (int)from.X; x < (int)to.X; x++) box.Add(image[x, y]);
        byte Middle(Func<Rgb, byte> channel) => box.Select(channel).Order().ElementAt(box.Count / 2);
        var ground = new Rgb(Middle(p => p.R), Middle(p => p.G), Middle(p => p.B));
        var white = Rgb.Of(Mazewalk.Game.UI.Theme.UiTheme.Ink);
        var glyphs = box.Where(p => Distance(p, text) < Distance(p, white) && Distance(p, ground) > 60).ToList();
        Assert.True(glyphs.Count >= 5, $"{what}: no text drawn near {text} on {ground} ({glyphs.Count} pixels)");
        var ratio = glyphs.Max(p => Rgb.Contrast(p, ground));
        Assert.True(ratio >= 4.5, $"{what}: {text} drawn on {ground} reaches a contrast of {ratio:F2} : 1 at most");
    }

    private static int Distance(Rgb a, Rgb b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
