using Mazewalk.Engine.Platform;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Save;

/// <summary>A settings file with one value of the wrong kind keeps the others, and the event log says which was left out.</summary>
public sealed class SettingsFileTests
{
    [Fact]
    public void One_value_of_the_wrong_kind_is_named_in_the_event_log_and_the_rest_is_kept()
    {
        using var game = new TestGame();
        File.WriteAllText(Path.Combine(game.DataDir, "Settings.json"),
            """{"Language": "ru", "AnimationSpeed": "2", "NumberScreenshot": 5, "WindowX": "40"}""");

        game.Boot(TestGame.WithoutTutorial);
        game.Host.RunFrames(3);

        Assert.Equal(2f, GameSpeed.Current);
        Assert.Equal(("ru", "40"), (SettingsStore.GetString("Language"), SettingsStore.GetString("WindowX")));
        var log = File.ReadAllText(game.LogFile).Split('\n');
        var line = Assert.Single(log, l => l.Contains("Settings file"));
        Assert.StartsWith("EROOR: ", line);
        Assert.Contains("\"NumberScreenshot\"", line);
        Assert.True(Array.IndexOf(log, line) > Array.IndexOf(log, "NEW START"), "the line belongs to this start");
    }
}
