using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// The X tools on the tests' display: xdotool finds the game's window and acts on it as a player (or a
/// bare X server) would; xprop reads what the game set on it.
/// </summary>
public sealed class Xdotool(string display)
{
    private static readonly string? Tool = Find("xdotool");
    private static readonly string? Xprop = Find("xprop");

    /// <summary>The game's window, once it is up; fails the test when xdotool is missing or no window comes within 20 s.</summary>
    public string GameWindow(DesktopProcess.RunningGame game)
    {
        Assert.True(Tool != null, "This test needs xdotool (the Debian package 'xdotool'; .ci/run installs it).");
        for (var waited = 0; waited < 200; waited++)
        {
            if (game.HasExited)
            {
                var run = game.WaitForExit();
                Assert.Fail($"the game ended (exit code {run.ExitCode}) before its window could be used. Standard error:\n{run.StandardError}");
            }
            if (FindWindow() is { } window) return window;
            Thread.Sleep(100);
        }
        Assert.Fail("the game's window was not found");
        return "";
    }

    /// <summary>Runs xdotool with these arguments and returns what it printed.</summary>
    public string Run(params string[] args) => RunTool(Tool!, args);

    /// <summary>The sizes of the pictures in the window's _NET_WM_ICON once the game has set them (polled while it runs; none if it never does).</summary>
    public List<int> IconSizesOnceOpen(DesktopProcess.RunningGame game)
    {
        Assert.True(Tool != null && Xprop != null, "This test needs xdotool and xprop (the Debian packages 'xdotool' and 'x11-utils'; .ci/run installs them).");
        for (var tries = 0; tries < 50 && !game.HasExited; tries++)
        {
            Thread.Sleep(100);
            if (FindWindow() is not { } window) continue;
            // xprop draws each picture of the property after a line "Icon (W x H):".
            var text = RunTool(Xprop!, "-len", "1000000", "-id", window, "_NET_WM_ICON");
            var sizes = Regex.Matches(text, @"Icon \((\d+) x (\d+)\)").Select(m => int.Parse(m.Groups[1].Value)).ToList();
            if (sizes.Count > 0) return sizes;
        }
        return new List<int>();
    }

    private string? FindWindow()
    {
        var window = Run("search", "--name", "^Mazewalk$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return string.IsNullOrEmpty(window) ? null : window;
    }

    private string RunTool(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        _ = error.Result;
        return output;
    }

    private static string? Find(string tool) => new[] { "/usr/bin/" + tool, "/usr/local/bin/" + tool }.FirstOrDefault(File.Exists);
}
