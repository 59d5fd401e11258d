/*
 * Each test runs the game as a process of its own on a fresh data folder and looks only at what it
 * leaves behind. The first reads the settings file written at close; the second writes such a file
 * beforehand and takes the size of a screenshot as the size of the window.
 */
using System.Text.Json.Nodes;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The window opens where the last run closed it: its size and place are kept in Settings.json at
/// close and given back at the next start, unless they no longer fit on the screen (1280 × 1024 here)
/// or --window names a size.
/// </summary>
public sealed class WindowPlacementTests : WindowTest
{
    [Fact]
    public void A_first_run_keeps_its_window_for_the_next_start()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var run = DesktopProcess.Run(display.Display, "--data-dir", data, "--fixed-step", "--exit-after", "0.3");

        Assert.True(run.ExitCode == 0, run.StandardError);
        var kept = Settings(data);
        Assert.Equal(("540", "960", "0"), (kept["WindowWidth"], kept["WindowHeight"], kept["WindowFullscreen"]));
        // The place is checked only for being there, not for its value.
        Assert.True(kept.ContainsKey("WindowX") && kept.ContainsKey("WindowY"));
    }

    /// <summary>
    /// 5000 × 5000 is larger than the screen, and x 2000 lies beyond its 1280 columns, so both fall
    /// back to 540 × 960; in the last row the kept size would fit, but --window wins.
    /// </summary>
    [Theory]
    [InlineData("400", "700", "100", "50", new string[0], 400, 700)]
    [InlineData("5000", "5000", "0", "0", new string[0], 540, 960)]
    [InlineData("600", "900", "2000", "0", new string[0], 540, 960)]
    [InlineData("400", "700", "100", "50", new[] { "--window", "500x800" }, 500, 800)]
    public void The_next_start_opens_at_the_kept_size_if_it_still_fits(string w, string h, string x, string y, string[] extra, int width, int height)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        // The game has not run yet, so the folder for its settings must be made here.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "Settings.json"), new JsonObject
        {
            ["WindowWidth"] = w, ["WindowHeight"] = h, ["WindowX"] = x, ["WindowY"] = y, ["WindowFullscreen"] = "0",
        }.ToJsonString());
        var shot = temp.File("shot.png");

        var run = DesktopProcess.Run(display.Display, [.. new[] { "--data-dir", data, "--fixed-step", "--screenshot", $"0.2={shot}", "--exit-after", "0.3" }, .. extra]);

        Assert.True(run.ExitCode == 0, run.StandardError);
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    /// <summary>
    /// The values must be JSON strings, as in "540"; the cast throws on a bare number.
    /// </summary>
    private static Dictionary<string, string> Settings(string data) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(data, "Settings.json")))!.AsObject().ToDictionary(p => p.Key, p => (string)p.Value!);
}
