using Mazewalk.Engine.Hosting;
using System.Diagnostics;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// Opens web addresses in the player's browser; only http and https addresses with a host are
/// accepted. The address goes to the system's opener as one argument, never through a shell.
/// </summary>
public static class UrlOpener
{
    /// <summary>
    /// Replaced in tests, for the running game (<see cref="GameState"/>); by default starts the system's
    /// opener with the address as one argument.
    /// </summary>
    public static Action<Uri> Launcher
    {
        get => GameState.Current.Get<Opener>().Launcher;
        set => GameState.Current.Get<Opener>().Launcher = value;
    }

    private sealed class Opener { public Action<Uri> Launcher = DefaultLaunch; }

    public static bool Open(string? address)
    {
        address ??= "";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            DebugConsole.LogError($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            Launcher(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            DebugConsole.LogError($"Could not open {uri}: {e.Message}");
            return false;
        }
    }

    [NotCompiledAhead]
    private static void DefaultLaunch(Uri uri)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows()) info = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
        }
        Process.Start(info)?.Dispose();
    }
}
