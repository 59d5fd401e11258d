using System.Numerics;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The game itself in the real window: at 0.7 s the loading screen is up, its slider resting at
/// canvas y = −700, and by 3.0 s the game scene has replaced it.
/// </summary>
public sealed class GameWindowTests : WindowTest
{
    private static readonly Rgb Panel = Rgb.Hex("#1B1F2A");
    private static readonly Rgb SliderFill = Rgb.Hex("#D9A633");
    private static readonly Rgb SliderBack = Rgb.Hex("#2E3440");

    [GameLoadingScreenFact]
    public void The_game_starts_behind_the_loading_screen_then_shows_the_game_scene_and_exits_cleanly()
    {
        using var temp = new TempFolder();
        var loading = temp.File("loading.png");
        var game = temp.File("game.png");
        var data = temp.File("data");
        var run = DesktopProcess.Run(display.Display, "--data-dir", data, "--fixed-step", "--seed", "12345", "--verbose",
            "--screenshot", $"0.7={loading}", "--screenshot", $"3.0={game}", "--exit-after", "3.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var a = PngImage.Load(loading);
        var b = PngImage.Load(game);
        ShowsAPicture(a, "the loading screen");
        ShowsAPicture(b, "the game scene");

        // The loading screen covers the window; its slider (800 × 40, centred at x = 0) rests at y = −700:
        // in the 540 × 960 window it spans x 70..470 around y 830, filled from the left.
        var map = new CanvasMapping(540, 960);
        Assert.True(ShareOf(a, Panel) > 0.5, $"The loading screen's panel covers only {ShareOf(a, Panel):P0} of the window.");
        ColourAt(a, map, new Vector2(-390, -700), SliderFill, "the slider's filled left end");
        var right = a[(int)map.CanvasToWindow(new Vector2(390, -700)).X, 830];
        Assert.True(right.IsNear(SliderFill) || right.IsNear(SliderBack), $"The slider's right end is {right}, neither its fill nor its background.");
        foreach (var outside in new[] { new Vector2(-430, -700), new Vector2(430, -700), new Vector2(0, -760), new Vector2(0, -640) })
            ColourAt(a, map, outside, Panel, "the panel just outside the slider");

        // By 3.0 s the screen has slid out and hidden: the game scene shows instead.
        Assert.True(ShareOf(b, Panel) < 0.5, $"The loading screen's panel still covers {ShareOf(b, Panel):P0} of the window at 3.0 s.");

        Assert.Contains("NEW START", File.ReadAllText(Path.Combine(data, "Logs.json")));

        // With --verbose the launch tells its steps once, in the order they happen: the menu is built
        // and drawn before the content read is taken, behind the loading screen.
        var startup = Assert.Single(run.StandardError.Split('\n'), l => l.StartsWith("Start-up: "));
        var steps = new[] { "main ", "window open ", "font loaded ", "main scene built ", "first frame drawn ", "content ready ", "game scene built ", "first game-scene frame " };
        var at = steps.Select(s => startup.IndexOf(s, StringComparison.Ordinal)).ToArray();
        Assert.True(at.All(i => i >= 0) && at.SequenceEqual(at.Order()), startup);
    }
}
