/*
 * Takes away both ways to a display, the DISPLAY variable and the programs found through PATH, and
 * expects the XvfbDisplay constructor to throw with a helpful message.
 */
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

[Collection(EnvironmentCollection.Name)]
public sealed class XvfbDisplayTests
{
    [Fact]
    public void With_no_display_and_no_Xvfb_the_window_tests_name_the_package_to_install()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var path = Environment.GetEnvironmentVariable("PATH");
        using var empty = new TempFolder();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("PATH", empty.Path);
            var e = Assert.Throws<InvalidOperationException>(() => new XvfbDisplay());
            Assert.Contains("Debian package 'xvfb'", e.Message);
        }
        finally
        {
            // Both variables belong to the whole process, so they are put back even when an
            // assertion fails.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("PATH", path);
        }
    }
}
