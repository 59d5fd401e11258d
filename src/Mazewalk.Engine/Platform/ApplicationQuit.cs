namespace Mazewalk.Engine.Platform;

/// <summary>A request to quit the application; the window backend closes when it sees it.</summary>
public static class ApplicationQuit
{
    public static bool IsRequested { get; private set; }

    public static event Action? Requested;

    public static void Request()
    {
        IsRequested = true;
        Requested?.Invoke();
    }

    /// <summary>Forgets a request (tests).</summary>
    public static void Reset() => IsRequested = false;
}
