namespace Mazewalk.Engine.Platform;

/// <summary>Keeps the display from sleeping while the game runs, where the backend can.</summary>
public static class ScreenAwake
{
    public static bool KeepAwake { get; set; }
}
