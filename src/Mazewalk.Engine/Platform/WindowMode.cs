namespace Mazewalk.Engine.Platform;

/// <summary>Switches the window between fullscreen and windowed. The backend sets <see cref="Toggler"/>; without a window it does nothing.</summary>
public static class WindowMode
{
    public static Action? Toggler { get; set; }

    public static void ToggleFullscreen() => Toggler?.Invoke();
}
