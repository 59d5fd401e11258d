/*
 * Boots a game over a log that already holds text and checks that the launch appends its header.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Logging;

public class EventLogTests
{
    [Fact]
    public void Each_launch_begins_after_two_empty_lines_with_NEW_START()
    {
        using var game = new TestGame();
        File.WriteAllText(game.LogFile, "EROOR: earlier run");

        game.Boot();
        game.Host.RunFrames(1);

        // The first newline ends the earlier line; the other two make the empty lines.
        Assert.Equal("EROOR: earlier run\n\n\nNEW START\nMazewalk " + GameVersion.Text, File.ReadAllText(game.LogFile));
        Assert.Equal(game.LogFile, LoadSaveManager.GetPathLogFile);
    }
}
