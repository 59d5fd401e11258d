using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Looks for a reachable X display before the window is opened: raylib crashes the process when
/// it cannot open one, so the player would get no word about what is wrong. A local display is
/// asked in the X11 protocol itself whether it accepts the game (with the key Xlib would send), so
/// a server that refuses it, or a socket that closes, is caught too. On Linux the local socket is
/// tried through the C library itself: .NET's sockets would keep their networking code resident
/// for the whole run for this one look, so they are kept in methods of their own that a local
/// display on Linux never compiles (nor the launch's warm-up).
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened here, else the reason it cannot.</summary>
    public static string? Problem()
    {
        var problem = Problem(out var connection);
        connection?.Dispose();
        return problem;
    }

    /// <summary>
    /// As <see cref="Problem()"/>, and the connection a server accepted, to be closed only once the
    /// window has its own: an X server with no other client resets when its last one goes, and a
    /// window opened during that reset would find no display.
    /// </summary>
    public static string? Problem(out IDisposable? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run the game in a desktop session, or under Xvfb with xvfb-run).";
        var unreachable = $"the display {display} cannot be reached (is its X server running?).";
        var colon = display.LastIndexOf(':');
        if (colon < 0) return unreachable;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number) || number < 0) return unreachable;
        if (host is "" or "unix") return LocalProblem(display, number, unreachable, out connection);
        if (host.StartsWith('/')) return File.Exists(host) ? null : unreachable; // a launchd socket path (XQuartz)
        return TryConnectTcp(host, 6000 + number) ? null : unreachable;
    }

    private static string? LocalProblem(string display, int number, string unreachable, out IDisposable? connection)
    {
        connection = null;
        var path = $"/tmp/.X11-unix/X{number}";
        // Linux X servers also listen on an abstract socket of that name, which Xlib tries first.
        string[] sockets = ["\0" + path, path];
        if (!OperatingSystem.IsLinux()) return TryConnectUnixThroughDotNet(path) ? null : unreachable;
        try
        {
            foreach (var socket in sockets)
            {
                var link = LinuxSocket.Connect(socket);
                if (link == null) continue;
                var key = X11Authority.ForLocalDisplay(number);
                // Xlib's other kind of key cannot be answered here; the server is there, raylib will see.
                var problem = key is { IsMagicCookie: false } ? null : X11Handshake.Refusal(link, display, key);
                if (problem == null) connection = link;
                else link.Dispose();
                return problem;
            }
            return unreachable;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return sockets.Any(TryConnectUnixThroughDotNet) ? null : unreachable;
        }
    }

    [NotCompiledAhead, MethodImpl(MethodImplOptions.NoInlining)]
    private static bool TryConnectUnixThroughDotNet(string path)
    {
        try
        {
            // Protocol 0 is the only one a Unix socket has.
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.IP);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }

    [NotCompiledAhead, MethodImpl(MethodImplOptions.NoInlining)]
    private static bool TryConnectTcp(string host, int port)
    {
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(3)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
