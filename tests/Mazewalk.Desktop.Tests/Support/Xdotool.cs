using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>xdotool on the tests' display: finds the game's window and acts on it as a player (or a bare X server) would.</summary>
public sealed class Xdotool(string display)
{
    private static readonly string? Tool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    /// <summary>The game's window, once it is up; fails the test when xdotool is missing or no window comes within 20 s.</summary>
    public string GameWindow(DesktopProcess.RunningGame game)
    {
        Assert.True(Tool != null, "This test needs xdotool (the Debian package 'xdotool'; .ci/run installs it).");
        for (var waited = 0; waited < 200; waited++)
        {
            Assert.False(game.HasExited, "the game ended before its window could be used");
            var window = Run("search", "--name", "^Mazewalk$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (!string.IsNullOrEmpty(window)) return window;
            Thread.Sleep(100);
        }
        Assert.Fail("the game's window was not found");
        return "";
    }

    /// <summary>Runs xdotool with these arguments and returns what it printed.</summary>
    public string Run(params string[] args)
    {
        var info = new ProcessStartInfo(Tool!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }
}
