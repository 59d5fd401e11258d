using System.Net.Sockets;
using Mazewalk.Engine.Raylib;

namespace Mazewalk.Desktop.Tests;

/// <summary>The look for an X display before the window opens, against a display socket of the test's own.</summary>
public sealed class DisplayCheckTests
{
    // A display number no X server here uses; the server listens on Linux's abstract socket of that name.
    private const int Number = 7733;

    [Theory]
    [InlineData(":7733")]
    [InlineData(":7733.0")]
    [InlineData("unix:7733")]
    public void A_display_whose_socket_listens_is_reachable_and_one_that_stopped_is_not(string display)
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.IP))
            {
                server.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{Number}"));
                server.Listen(1);
                Assert.Null(DisplayCheck.Problem());
            }
            Assert.Equal($"the display {display} cannot be reached (is its X server running?).", DisplayCheck.Problem());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}
