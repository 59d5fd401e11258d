using System.Numerics;
using Mazewalk.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// Where the window was when the game last closed: its windowed size and place and whether it was
/// fullscreen, kept in the settings store and given back at the next start. A stored place that no
/// longer fits on any monitor (a monitor unplugged, a smaller screen) is forgotten for the default.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string FullscreenKey = "WindowFullscreen";

    /// <summary>What the settings hold, or null when nothing (or nothing sensible) was stored.</summary>
    public static WindowPlacement? Stored()
    {
        if (!SettingsStore.HasKey(WidthKey) || !SettingsStore.HasKey(HeightKey)) return null;
        var placement = new WindowPlacement(SettingsStore.GetInt(WidthKey), SettingsStore.GetInt(HeightKey),
            SettingsStore.GetInt(XKey), SettingsStore.GetInt(YKey), SettingsStore.GetInt(FullscreenKey) == 1);
        return placement.Width >= RaylibWindow.MinWidth && placement.Height >= RaylibWindow.MinHeight ? placement : null;
    }

    public void Store()
    {
        SettingsStore.SetInt(WidthKey, Width);
        SettingsStore.SetInt(HeightKey, Height);
        SettingsStore.SetInt(XKey, X);
        SettingsStore.SetInt(YKey, Y);
        SettingsStore.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>True when the whole window lies on one of the given monitors (position and size in screen pixels).</summary>
    public bool FitsOn(IEnumerable<(Vector2 Position, Vector2 Size)> monitors) =>
        monitors.Any(m => X >= m.Position.X && Y >= m.Position.Y
                          && X + Width <= m.Position.X + m.Size.X && Y + Height <= m.Position.Y + m.Size.Y);

    /// <summary>The monitors raylib sees now.</summary>
    public static IEnumerable<(Vector2 Position, Vector2 Size)> Monitors()
    {
        for (var i = 0; i < RL.GetMonitorCount(); i++)
            yield return (RL.GetMonitorPosition(i), new Vector2(RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
    }
}
