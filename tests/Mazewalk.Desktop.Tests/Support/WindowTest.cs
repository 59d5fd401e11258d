namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// A test of the game in a real window. Each test gets an X display of its own (xunit makes a new
/// instance for every test), so no two games share a pointer, a keyboard or the title xdotool looks
/// for, and the window tests of different classes run side by side. Each keeps its files in a
/// <see cref="TempFolder"/> of its own.
/// </summary>
public abstract class WindowTest : IDisposable
{
    /// <summary>This test's display.</summary>
    protected readonly XvfbDisplay display = new();

    public void Dispose()
    {
        display.Dispose();
        GC.SuppressFinalize(this);
    }
}
