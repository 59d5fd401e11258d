/*
 * Starts the game executable on the display inherited from WindowTest, has it save screenshots at
 * set game times, and checks pixels in them. CanvasMapping turns canvas points into pixels for a
 * given window size, while the expected colours and marker places come from BackendTestScene, so
 * the tests follow the scene's own values. The exit code is checked before an image is loaded, so
 * a failed run is reported with its stderr and not as a missing file. The last test uses the crash
 * scene and reads stderr and the event log instead of a picture.
 */
using System.Numerics;
using Mazewalk.Desktop.TestScenes;
using Mazewalk.Desktop.Tests.Support;
using Mazewalk.Engine.Raylib;
using static Mazewalk.Desktop.Tests.Support.ScreenshotAssert;

namespace Mazewalk.Desktop.Tests;

/// <summary>The real executable in a real window, showing the window tests' own scene.</summary>
public sealed class BackendWindowTests : WindowTest
{
    private static readonly Rgb Black = new(0, 0, 0);
    private static readonly Rgb Background = Rgb.Of(BackendTestScene.Background);

    [Fact]
    public void Shapes_text_and_the_moving_marker_are_drawn_where_and_when_they_should_be()
    {
        using var temp = new TempFolder();
        var early = temp.File("early.png");
        var late = temp.File("late.png");
        // Both pictures come from one run, and the exit at 3.5 s lies after the later one at 3.0
        // s, so both are written before the game ends.
        var run = DesktopProcess.Run(display.Display, "--test-scene", "shapes", "--data-dir", temp.File("data"), "--fixed-step", "--seed", "7",
            "--screenshot", $"0.7={early}", "--screenshot", $"3.0={late}", "--exit-after", "3.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var a = PngImage.Load(early);
        var b = PngImage.Load(late);
        Assert.Equal((540, 960), (a.Width, a.Height));
        ShowsAPicture(a, "the 0.7 s screenshot");
        ShowsAPicture(b, "the 3.0 s screenshot");

        var map = new CanvasMapping(540, 960);
        ColourAt(a, map, new Vector2(-440, 860), Rgb.Of(BackendTestScene.Corner), "the top-left square");
        ColourAt(a, map, new Vector2(-535, 955), Rgb.Of(BackendTestScene.Corner), "the canvas's top-left corner");
        // The 300 × 60 bar turns 30° counter-clockwise about its centre: its right end rises, its left end sinks.
        ColourAt(a, map, new Vector2(0, 400), Rgb.Of(BackendTestScene.Rotated), "the turned bar's centre");
        // The point lies 120 units from the centre (0, 400) along the bar, inside its half length
        // of 150: 120 × cos 30° is about 104 and 120 × sin 30° is 60, which gives (104, 460), as y
        // grows upward.
        ColourAt(a, map, new Vector2(104, 460), Rgb.Of(BackendTestScene.Rotated), "the turned bar's raised right end");
        ColourAt(a, map, new Vector2(-104, 340), Rgb.Of(BackendTestScene.Rotated), "the turned bar's lowered left end");
        ColourAt(a, map, new Vector2(104, 340), Background, "below the right end (a clockwise turn would be here)");
        // An unturned bar would reach from -150 to 150 across and from 370 to 430 in height, so it
        // would cover this point; the turned one does not.
        ColourAt(a, map, new Vector2(-140, 420), Background, "the unturned bar's left end");
        ColourAt(a, map, new Vector2(-300, -700), Rgb.Of(BackendTestScene.SliderFill), "the slider's filled half");
        ColourAt(a, map, new Vector2(300, -700), Rgb.Of(BackendTestScene.SliderBack), "the slider's empty half");

        // At exactly 0.7 s and 3.0 s of game time the marker is at its place for that time, and not where it was.
        ColourAt(a, map, BackendTestScene.MarkerAt(0.7), Rgb.Of(BackendTestScene.MarkerColor), "the marker at 0.7 s");
        ColourAt(b, map, BackendTestScene.MarkerAt(3.0), Rgb.Of(BackendTestScene.MarkerColor), "the marker at 3.0 s");
        ColourAt(b, map, BackendTestScene.MarkerAt(0.7), Background, "where the marker was at 0.7 s");
        // Together with the check at the place itself, this bounds the marker's position: its
        // colour must have ended 30 units to the right.
        ColourAt(a, map, BackendTestScene.MarkerAt(0.7) + new Vector2(30, 0), Background, "just right of the marker at 0.7 s");

        // The white Latin text and the coloured Cyrillic word are both drawn as glyphs, not as boxes.
        var (top, size) = map.CanvasToWindow(new Engine.Nodes.Rect(-500, -100, 1000, 200));
        var x0 = (int)top.X; var y0 = (int)top.Y; var x1 = (int)(top.X + size.X); var y1 = (int)(top.Y + size.Y);
        // The lower bound fails when the text is missing or in another colour, the upper one when
        // solid areas are filled with it.
        Assert.InRange(CountNear(a, x0, y0, x1, y1, new Rgb(255, 255, 255)), 300, 6000);
        Assert.InRange(CountNear(a, x0, y0, x1, y1, Rgb.Hex("#FFD966")), 200, 4000);
    }

    /// <summary>
    /// The first size fits the canvas's 9:16 shape and leaves no bars. 800 × 800 and 1200 × 700
    /// leave them at the sides (the former a canvas 450 pixels wide between bars of 175), and 360 ×
    /// 1000 leaves them above and below.
    /// </summary>
    public static TheoryData<int, int> WindowSizes => new() { { 540, 960 }, { 800, 800 }, { 1200, 700 }, { 360, 1000 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_canvas_keeps_its_shape_in_any_window_with_black_bars_around_it(int width, int height)
    {
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");
        var run = DesktopProcess.Run(display.Display, "--test-scene", "shapes", "--data-dir", temp.File("data"), "--fixed-step",
            "--window", $"{width}x{height}", "--screenshot", $"0.2={shot}", "--exit-after", "0.3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.StandardError}");
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        var map = new CanvasMapping(width, height);
        var (offset, area) = map.CanvasArea;
        // A bar is checked only when it is at least 2 pixels wide, so a window without bars, or
        // with a sliver left by rounding, is not expected to have a black edge.
        if (offset.X >= 2)
        {
            ColourAtPixel(image, 0, height / 2, Black, "the left bar");
            ColourAtPixel(image, width - 1, height / 2, Black, "the right bar");
        }
        if (offset.Y >= 2)
        {
            ColourAtPixel(image, width / 2, 0, Black, "the top bar");
            ColourAtPixel(image, width / 2, height - 1, Black, "the bottom bar");
        }
        ColourAtPixel(image, (int)(offset.X + 2), (int)(offset.Y + 2), Rgb.Of(BackendTestScene.Corner), "just inside the canvas's top-left corner");
        // The last pixel of the area is at -1, so -3 is the third from the edge, matching the +2
        // at the opposite corner. The margin keeps a fractional offset from landing the check on a
        // bar.
        ColourAtPixel(image, (int)(offset.X + area.X - 3), (int)(offset.Y + area.Y - 3), Background, "just inside the canvas's bottom-right corner");
        ColourAt(image, map, new Vector2(0, 400), Rgb.Of(BackendTestScene.Rotated), "the turned bar's centre");
        ColourAt(image, map, new Vector2(-300, -700), Rgb.Of(BackendTestScene.SliderFill), "the slider's filled half");
    }

    [Fact]
    public void A_frame_that_throws_ends_the_run_with_code_1_and_is_written_to_the_event_log_and_stderr()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        // The exit time is only a backstop: a run that reached it without the exception would not
        // give the code and messages expected below.
        var run = DesktopProcess.Run(display.Display, "--test-scene", "crash", "--data-dir", data, "--fixed-step", "--exit-after", "5");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Test scene crash on purpose.", run.StandardError);
        var log = File.ReadAllText(Path.Combine(data, "Logs.json"));
        // The version text is read from the engine, so a new version number does not break this
        // check.
        Assert.Contains($"EROOR: Unhandled exception (Mazewalk {Engine.Platform.GameVersion.Text})", log);
        Assert.Contains("Test scene crash on purpose.", log);
    }
}
