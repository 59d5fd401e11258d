/*
 * Provides an X display for the window tests and owns the server behind it, if it had to start
 * one. The constructor tries display numbers in turn: IsFree rules out those in use and clears
 * stale leftovers, Start launches Xvfb, and WaitForSocket decides whether it came up. A failed
 * attempt is stopped before the next number is tried. Dispose stops the server that succeeded.
 */
using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// The X display the window tests draw on: $DISPLAY when it is set, otherwise an Xvfb server
/// started here on a free display number and stopped when the tests are done.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    /// <summary>
    /// Stays null when DISPLAY was already set, so Dispose leaves a display that was not started
    /// here alone.
    /// </summary>
    private readonly Process? server;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "The window tests need an X display and none is set (DISPLAY), and Xvfb is not installed: " +
            "install the Debian package 'xvfb' (sudo apt-get install xvfb) or run .ci/run, which installs it.");

        for (var number = 90; number < 190; number++)
        {
            if (!IsFree(number)) continue;
            var process = Start(xvfb, number);
            if (WaitForSocket(process, number))
            {
                server = process;
                Display = ":" + number;
                return;
            }
            Stop(process);
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :90 to :189.");
    }

    /// <summary>The value of DISPLAY for the game's process.</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (server != null) Stop(server);
    }

    private static Process Start(string xvfb, int number)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // WindowPlacementTests relies on this screen size: a 5000 × 5000 window must not fit, and
        // x = 2000 must lie beyond the right edge.
        foreach (var a in new[] { ":" + number, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started.");
        // The output is discarded but has to be read: both streams are redirected, and a full pipe
        // would block the server.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // A display is free when no lock names a live server. An X server killed without its own clean-up
    // leaves its lock and socket behind; left alone they would use up every number in time.
    private static bool IsFree(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        var socket = $"/tmp/.X11-unix/X{number}";
        // A socket without a lock counts as taken and is not deleted, since no process id tells
        // whether its owner lives.
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        try
        {
            // The lock file holds the server's process id as text. Text that is not a number is
            // treated like a dead owner.
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && IsRunning(pid)) return false;
            File.Delete(lockFile);
            // A stale socket has to go, because WaitForSocket takes the file's existence as proof
            // that the new server is ready.
            if (File.Exists(socket)) File.Delete(socket);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock that cannot be read or removed, such as another user's, just makes the search
            // move on.
            return false;
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool WaitForSocket(Process process, int number)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            // An early exit, for instance when another server took the number first, ends the wait
            // at once instead of after 15 seconds.
            if (process.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            Thread.Sleep(50);
        }
        return false;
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
