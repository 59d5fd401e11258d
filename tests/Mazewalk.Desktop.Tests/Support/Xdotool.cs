using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>Moves and clicks the X pointer over the game's window, as a player's mouse does.</summary>
public sealed class Xdotool(string display)
{
    private static readonly string? Tool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    public static void AssertInstalled() =>
        Assert.True(Tool != null, "This test needs xdotool (the Debian package 'xdotool'; .ci/run installs it).");

    /// <summary>The game's window, or null when it is not up (yet).</summary>
    public string? GameWindow() =>
        Run("search", "--name", "^Mazewalk$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();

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
