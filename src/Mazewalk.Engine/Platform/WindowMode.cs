using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>Switches the window between fullscreen and windowed. The backend sets <see cref="Toggler"/>; without a window it does nothing.</summary>
public static class WindowMode
{
    /// <summary>The running game's window (<see cref="GameState"/>).</summary>
    public static Action? Toggler
    {
        get => GameState.Current.Get<Window>().Toggler;
        set => GameState.Current.Get<Window>().Toggler = value;
    }

    private sealed class Window { public Action? Toggler; }

    public static void ToggleFullscreen() => Toggler?.Invoke();
}
