using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>The X11 command-line tools the window tests ask about the game's window (xdotool, xprop).</summary>
public static class XTool
{
    /// <summary>The path of a tool from its Debian package, or a failed assertion that names the package.</summary>
    public static string Find(string tool, string package)
    {
        var path = new[] { "/usr/bin/" + tool, "/usr/local/bin/" + tool }.FirstOrDefault(File.Exists);
        Assert.True(path != null, $"This test needs {tool} (the Debian package '{package}'; .ci/run installs it).");
        return path!;
    }

    public static string Run(string display, string tool, params string[] args)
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

    /// <summary>The id of the game's window ("Mazewalk"), or null when none is open.</summary>
    public static string? GameWindow(string display) =>
        Run(display, Find("xdotool", "xdotool"), "search", "--name", "^Mazewalk$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();

    /// <summary>The sizes of the pictures in the window's _NET_WM_ICON, in their order (none when it is not set).</summary>
    public static List<int> IconSizes(string display, string window)
    {
        var text = Run(display, Find("xprop", "x11-utils"), "-len", "1000000", "-id", window, "_NET_WM_ICON");
        // xprop draws each picture of the property after a line "Icon (W x H):".
        return System.Text.RegularExpressions.Regex.Matches(text, @"Icon \((\d+) x (\d+)\)").Select(m => int.Parse(m.Groups[1].Value)).ToList();
    }

    /// <summary>The window's icon sizes once the game has set them (polled while it runs; none if it never does).</summary>
    public static List<int> IconSizesOnceOpen(string display, DesktopProcess.RunningGame game)
    {
        for (var tries = 0; tries < 50 && !game.HasExited; tries++)
        {
            Thread.Sleep(100);
            if (GameWindow(display) is { } window && IconSizes(display, window) is { Count: > 0 } sizes) return sizes;
        }
        return new List<int>();
    }
}
