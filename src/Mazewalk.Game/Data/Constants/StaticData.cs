/*
 * Fixes the save and log paths and default volumes as compile-time constants, copied into calling
 * code when built.
 */
namespace Mazewalk.Game.Data.Constants;

/// <summary>Game-wide constants.</summary>
public static class StaticData
{
    public const string PATH_SAVE = "/SaveGame.json";
    public const string PATH_LOGS = "/Logs.json";
    public const float DEFAULT_MUSIC_VOLUME = 0.5f;
    public const float DEFAULT_SOUND_VOLUME = 1.0f;
}
