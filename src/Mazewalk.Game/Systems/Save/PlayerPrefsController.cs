using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Systems.Save;

/// <summary>The running number of screenshots, kept in the settings store outside the save file.</summary>
public class PlayerPrefsController : Singleton<PlayerPrefsController>
{
    public const string NUMBER_SCREEN_SHOOT = "NumberScreenshot";

    /// <summary>The stored number, or 0 when none (or a negative one) was stored.</summary>
    public int GetScreenShootNumber() => Math.Max(0, SettingsStore.GetInt(NUMBER_SCREEN_SHOOT, 0));

    /// <summary>Stores the next number, starting again from 0 after the largest; the settings store writes it to disk at once.</summary>
    public void SaveScreenShootNumber()
    {
        var number = GetScreenShootNumber();
        SettingsStore.SetInt(NUMBER_SCREEN_SHOOT, number == int.MaxValue ? 0 : number + 1);
    }
}
