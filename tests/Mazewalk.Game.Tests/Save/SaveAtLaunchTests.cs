/*
 * Boots the whole game over a save that cannot be parsed and checks that play still starts,
 * without a loaded save. The damaged file must survive unchanged under a new name, and the error
 * must reach both console and log.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Save;

/// <summary>The save as the whole start-up meets it.</summary>
public class SaveAtLaunchTests
{
    [Fact]
    public void A_launch_with_an_unreadable_save_still_reaches_the_game_scene_and_keeps_the_file()
    {
        using var game = new TestGame();
        var save = Path.Combine(game.DataDir, "SaveGame.json");
        // The text stops inside the DataMain object, so it is not complete JSON.
        File.WriteAllText(save, "{\"DataMain\":{\"Gold\":12");

        game.Boot();
        game.Host.RunSeconds(3);

        Assert.Equal("Game", game.Host.Scenes.CurrentName);
        Assert.False(LoadSaveManager.IsHaveSave);
        var kept = Assert.Single(Directory.GetFiles(game.DataDir, "SaveGame.broken-*.json"));
        Assert.Equal("{\"DataMain\":{\"Gold\":12", File.ReadAllText(kept));
        Assert.Contains(game.ConsoleErrors, e => e.Contains("Error load game") && e.Contains(kept));
        Assert.Contains($"\n\nNEW START\nMazewalk {GameVersion.Text}\nEROOR: <color=red>Error load game</color> - ", File.ReadAllText(game.LogFile));
    }
}
