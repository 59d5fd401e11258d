using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.Main;

/// <summary>
/// The animation-speed setting: how much faster than normal the game's waits and tweens run. It is
/// kept in the settings store; holding Shift plays at <see cref="Fastest"/> while held.
/// </summary>
public static class GameSpeed
{
    public const string SettingsKey = "AnimationSpeed";
    public static readonly float[] Choices = { 1f, 1.5f, 2f, 3f };
    public static float Fastest => Choices[^1];

    /// <summary>The chosen speed; a stored value that is not one of the choices reads as normal speed.</summary>
    public static float Current
    {
        get
        {
            var stored = SettingsStore.GetFloat(SettingsKey, 1f);
            return Array.IndexOf(Choices, stored) >= 0 ? stored : 1f;
        }
        set
        {
            if (Array.IndexOf(Choices, value) < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The game's speed is one of 1, 1.5, 2 or 3.");
            SettingsStore.SetFloat(SettingsKey, value);
        }
    }
}
