using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Systems.Save;

/// <summary>The running number of screenshots, kept in the settings store outside the save file.</summary>
public class PlayerPrefsController : Singleton<PlayerPrefsController>
{
    public const string NUMBER_SCREEN_SHOOT = "NumberScreenshot";

    /// <summary>The stored number, or 0 when none was stored yet.</summary>
    public int GetScreenShootNumber() => SettingsStore.GetInt(NUMBER_SCREEN_SHOOT, 0);

    /// <summary>Stores the next number; the settings store writes it to disk at once.</summary>
    public void SaveScreenShootNumber() => SettingsStore.SetInt(NUMBER_SCREEN_SHOOT, GetScreenShootNumber() + 1);
}
