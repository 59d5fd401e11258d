namespace Mazewalk.Engine.Platform;

/// <summary>Takes a picture of the window into a PNG file. The backend sets <see cref="Taker"/>.</summary>
public static class Screenshots
{
    /// <summary>Writes the next drawn frame to the path; returns false when no window can be captured.</summary>
    public static Func<string, bool>? Taker { get; set; }

    public static bool Capture(string path)
    {
        if (Taker == null)
        {
            DebugConsole.LogWarning($"No window to capture; screenshot {path} not taken.");
            return false;
        }
        return Taker(path);
    }
}
