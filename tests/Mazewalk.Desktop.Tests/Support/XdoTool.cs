using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>xdotool on the tests' display: finds the game's window and clicks in it as a player would.</summary>
public static class XdoTool
{
    /// <summary>The tool's path; the test fails with a clear word when it is not installed.</summary>
    public static string Find()
    {
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Assert.True(xdotool != null, "This test needs xdotool (the Debian package 'xdotool'; .ci/run installs it).");
        return xdotool!;
    }

    /// <summary>Runs the tool with these arguments on the display and returns what it printed.</summary>
    public static string Run(string display, params string[] args)
    {
        var info = new ProcessStartInfo(Find()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }

    /// <summary>The game's window, found by its title.</summary>
    public static string GameWindow(string display)
    {
        var window = Run(display, "search", "--name", "^Mazewalk$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        Assert.False(string.IsNullOrEmpty(window), "the game's window was not found");
        return window!;
    }
}
