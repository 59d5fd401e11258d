using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Looks for a reachable X display before the window is opened: raylib crashes the process when
/// it cannot open one, so the player would get no word about what is wrong. On Linux the local
/// display's socket is tried through the C library itself: .NET's sockets would keep their
/// networking code resident for the whole run for this one look, so they are kept in methods of
/// their own that a local display on Linux never compiles (nor the launch's warm-up).
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened here, else the reason it cannot.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run the game in a desktop session, or under Xvfb with xvfb-run).";
        return CanConnect(display) ? null : $"the display {display} cannot be reached (is its X server running?).";
    }

    private static bool CanConnect(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number) || number < 0) return false;
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            // Linux X servers also listen on an abstract socket of the same name.
            return TryConnectUnix(path) || TryConnectUnix("\0" + path);
        }
        if (host.StartsWith('/')) return File.Exists(host); // a launchd socket path (XQuartz)
        return TryConnectTcp(host, 6000 + number);
    }

    private static bool TryConnectUnix(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try { return LinuxSocket.CanConnect(path); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return TryConnectUnixThroughDotNet(path);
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
