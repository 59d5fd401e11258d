/*
 * Checks that the screenshot counter is kept in the settings store: two saves raise it from 0 to
 * 2, and no save file appears.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>The screenshot counter lives in the settings store, outside the save file.</summary>
public class PlayerPrefsControllerTests
{
    [Fact]
    public void The_counter_starts_at_0_and_each_screenshot_stores_the_next_number_on_disk()
    {
        using var world = new SaveWorld();
        var prefs = new PlayerPrefsController();
        Assert.Equal(0, prefs.GetScreenShootNumber());

        prefs.SaveScreenShootNumber();
        prefs.SaveScreenShootNumber();
        // Without this reload the reads below could be answered from memory.
        SettingsStore.Reload();

        Assert.Equal(2, prefs.GetScreenShootNumber());
        Assert.Equal(2, SettingsStore.GetInt("NumberScreenshot"));
        Assert.False(File.Exists(world.SavePath));
    }
}
