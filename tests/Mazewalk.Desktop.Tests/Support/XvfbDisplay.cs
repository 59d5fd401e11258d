using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// The X display one window test draws on: an Xvfb server of its own, started here on a free display
/// number and stopped when the test is done; or $DISPLAY when it is set, which the tests then take
/// one at a time (one pointer, one keyboard, and xdotool finds the game's window by its title).
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    private static readonly SemaphoreSlim SharedDisplay = new(1, 1);
    private readonly Process? server;
    private bool holdsShared;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            SharedDisplay.Wait();
            holdsShared = true;
            Display = existing;
            return;
        }
        // An X server resets when its last client leaves, closing a connection still half open. The
        // tests' own clients (xdotool polling for the window) come and go while the game connects, so
        // this display never resets; the server of WantingKeyOf does, as a player's would.
        (server, Display) = StartServer(["-noreset"]);
    }

    private XvfbDisplay(Process server, string display) => (this.server, Display) = (server, display);

    /// <summary>An Xvfb server of its own that takes only clients with a key of this authority file (-auth).</summary>
    public static XvfbDisplay WantingKeyOf(string authorityFile)
    {
        var (server, display) = StartServer(["-auth", authorityFile]);
        return new XvfbDisplay(server, display);
    }

    private static (Process, string) StartServer(string[] options)
    {
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "The window tests need an X display and none is set (DISPLAY), and Xvfb is not installed: " +
            "install the Debian package 'xvfb' (sudo apt-get install xvfb) or run .ci/run, which installs it.");

        var process = Start(xvfb, options);
        var number = WaitForDisplayNumber(process);
        if (number == null)
        {
            Stop(process);
            throw new InvalidOperationException("Xvfb did not start: it named no display within " + StartTimeout.TotalSeconds + " s.");
        }
        return (process, ":" + number);
    }

    /// <summary>The value of DISPLAY for the game's process.</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (server != null) Stop(server);
        if (!holdsShared) return;
        holdsShared = false;
        SharedDisplay.Release();
    }

    // The server picks a free display itself and writes its number to standard output (-displayfd 1):
    // servers started at the same moment, by this run's tests or another run's, never race for the
    // same number or judge each other's locks stale.
    private static Process Start(string xvfb, string[] options)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }.Concat(options)) info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static int? WaitForDisplayNumber(Process process)
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || line.Result == null) return null;
        // Keep draining the pipe so the server never blocks on a full one.
        _ = process.StandardOutput.ReadToEndAsync();
        return int.TryParse(line.Result.Trim(), out var number) ? number : null;
    }

    private static void Stop(Process process)
    {
        // A process that is already gone may raise InvalidOperationException; it is swallowed so
        // that Dispose still runs. The wait after Kill is limited to 5 seconds.
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
