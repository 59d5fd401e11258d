using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>Keeps the display from sleeping while the game runs, where the backend can.</summary>
public static class ScreenAwake
{
    private sealed class Wish { public bool KeepAwake; }

    /// <summary>The running game's wish (<see cref="GameState"/>).</summary>
    public static bool KeepAwake
    {
        get => GameState.Current.Get<Wish>().KeepAwake;
        set => GameState.Current.Get<Wish>().KeepAwake = value;
    }
}
