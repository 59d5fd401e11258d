using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>Takes a picture of the window into a PNG file. The backend sets <see cref="Taker"/>.</summary>
public static class Screenshots
{
    /// <summary>
    /// Queues a picture of the next drawn frame into the path and later tells the callback whether
    /// the file was written; returns false when nothing could be queued (no window).
    /// </summary>
    public static Func<string, Action<bool>?, bool>? Taker
    {
        get => GameState.Current.Get<Window>().Taker;
        set => GameState.Current.Get<Window>().Taker = value;
    }

    // The window of the running game (<see cref="GameState"/>).
    private sealed class Window { public Func<string, Action<bool>?, bool>? Taker; }

    /// <summary>
    /// Asks for a picture of the window. <paramref name="written"/> hears once whether the file was
    /// really written: at once when there is no window, otherwise once the frame has been drawn.
    /// </summary>
    public static bool Capture(string path, Action<bool>? written = null)
    {
        if (Taker is not { } taker)
        {
            DebugConsole.LogWarning($"No window to capture; screenshot {path} not taken.");
            written?.Invoke(false);
            return false;
        }
        return taker(path, written);
    }
}
