using System.Numerics;
using System.Text.RegularExpressions;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The guided first fight in the real window ("--test-scene tutorial", a fresh game played through
/// by the scene's walker): at each prompt the screen is darkened, the prompted control stands
/// bright above it and the gold arrow points at it; the lesson ends on its closing plate.
/// </summary>
public sealed class TutorialWindowTests : WindowTest
{
    private static readonly Rgb Gold = Rgb.Hex("#D9A633");
    private static readonly Rgb Parchment = Rgb.Hex("#ECE3CF");
    private static readonly Regex Prompt = new(@"tutorial prompt (\d) at ([0-9.]+) \((\w+)\)");
    private static readonly Regex Line = new(@"tutorial line (\w+) at");

    [Fact]
    public void Each_prompt_darkens_the_screen_lifts_its_control_and_points_the_arrow_at_it()
    {
        using var temp = new TempFolder();
        var first = temp.File("first.png");
        var quest = temp.File("quest.png");
        var end = temp.File("end.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "tutorial", "--data-dir", temp.File("data"), "--fixed-step",
            "--seed", "1", "--lang", "en", "--screenshot", $"2.6={first}", "--screenshot", $"13.5={quest}",
            "--screenshot", $"15.2={end}", "--exit-after", "15.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var prompts = Prompt.Matches(run.StandardError).Select(m => (double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), m.Groups[3].Value)).ToList();
        Assert.Equal(new[] { "SkillButton_1", "SkillButton_1", "QuestButton" }, prompts.Select(p => p.Item2));
        Assert.InRange(prompts[0].Item1, 1, 3);
        Assert.InRange(prompts[2].Item1, 9, 13.4);
        Assert.Contains("tutorial end at", run.StandardError);
        Assert.Equal(new[]
        {
            "TutorialLineStart", "TutorialLineStrike", "TutorialLineGuard", "TutorialLineYourTurn", "TutorialLineEnergy",
            "TutorialLineLoot", "TutorialLineBag", "TutorialLineQuest",
        }, Line.Matches(run.StandardError).Select(m => m.Groups[1].Value).Where(k => k != "TutorialLineFightOn"));

        var map = new CanvasMapping(540, 960);
        var a = PngImage.Load(first);
        ShowsAPicture(a, "the first prompt");
        // The plain attack stands bright; the guard beside it lies under the darkening.
        var attack = Brightness(a, map, new Vector2(-350, 200));
        var guard = Brightness(a, map, new Vector2(0, 200));
        Assert.True(attack > 3 * guard && guard < 50, $"the attack ({attack:F0}) is not lifted above the darkened guard ({guard:F0})");
        // The arrow stands above the attack (canvas x -350, 210 to 330 higher).
        var arrowTop = map.CanvasToWindow(new Vector2(-400, 122 + 420));
        var arrowBottom = map.CanvasToWindow(new Vector2(-300, 122 + 150));
        Assert.True(CountNear(a, (int)arrowTop.X, (int)arrowTop.Y, (int)arrowBottom.X, (int)arrowBottom.Y, Gold, 70) > 100, "no arrow above the attack");
        // Beside the arrow, above the cards, the line's light words stand on its dark plate.
        var lineTop = map.CanvasToWindow(new Vector2(-260, 560));
        var lineBottom = map.CanvasToWindow(new Vector2(300, 400));
        var words = CountNear(a, (int)lineTop.X, (int)lineTop.Y, (int)lineBottom.X, (int)lineBottom.Y, Parchment, 50);
        var behind = Brightness(a, map, new Vector2(-200, 420));
        Assert.True(words > 50, $"no words beside the arrow ({words} light pixels)");
        Assert.True(behind < 60, $"the line's plate is not dark behind its words ({behind:F0})");

        var q = PngImage.Load(quest);
        // The quest button sits near the top edge, so the arrow stands below it pointing up.
        var below0 = map.CanvasToWindow(new Vector2(-340, 720 - 100));
        var below1 = map.CanvasToWindow(new Vector2(-240, 720 - 380));
        Assert.True(CountNear(q, (int)below0.X, (int)below0.Y, (int)below1.X, (int)below1.Y, Gold, 70) > 100, "no arrow below the quest button");
        var button = Brightness(q, map, new Vector2(-290, 720));
        var plate = Brightness(q, map, new Vector2(100, 720));
        Assert.True(button > 2 * plate, $"the quest button ({button:F0}) is not lifted above the darkened plate beside it ({plate:F0})");

        var e = PngImage.Load(end);
        ColourAt(e, map, new Vector2(-230, -120), Gold, "the closing plate's main-menu button");
    }

    // The mean of the three channels over a 40 × 40 window square around a canvas point.
    private static double Brightness(PngImage image, CanvasMapping map, Vector2 canvasPoint)
    {
        var c = map.CanvasToWindow(canvasPoint);
        var sum = 0.0;
        var n = 0;
        for (var y = (int)c.Y - 20; y < (int)c.Y + 20; y++)
            for (var x = (int)c.X - 20; x < (int)c.X + 20; x++)
            {
                if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
                var p = image[x, y];
                sum += (p.R + p.G + p.B) / 3.0;
                n++;
            }
        return n == 0 ? 0 : sum / n;
    }
}
