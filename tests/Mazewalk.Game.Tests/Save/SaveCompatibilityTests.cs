/*
 * Checks the save written from live objects against the one the JSON serializer makes from the
 * save records, and checks that a saved game comes back unchanged. Documents are compared as the
 * text LoadSaveManager.ToJson gives, so one differing key, order or number format fails. The scene
 * test uses a MazeWorld instead, walks through rooms to trigger saves, and compares game
 * descriptions before and after booting again.
 */
using System.Text.Json;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Maze;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// The save written straight from the live game is byte for byte the document the save records'
/// serializer writes of the same game (so the game as it was before reads it), and the game scene
/// loaded again in the same run comes back as the last save left it.
/// </summary>
public class SaveCompatibilityTests
{
    /// <summary>
    /// The volumes exercise how floats are written: zero, a small exponent value, a repeating
    /// fraction and 0.99999994, the largest float below 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0.1f)]
    [InlineData(17, 0.33333334f)]
    [InlineData(18, 1e-5f)]
    [InlineData(19, 0.99999994f)]
    public void A_save_is_the_document_the_records_serializer_writes_and_reads(int seed, float volume)
    {
        using var world = new SaveWorld();
        var (player, rooms) = SeededGame.Build(seed);
        world.Install(player, rooms);
        LoadSaveManager.SaveVolumeSounds = volume;

        LoadSaveManager.SaveGame();

        var written = File.ReadAllBytes(world.SavePath);
        var byRecords = JsonSerializer.Deserialize(written, SaveJsonContext.Default.SaveData)!;
        Assert.Null(SaveDataChecker.FindFault(byRecords));
        // Only DataMain is taken from the file just read; characters, items and rooms are rebuilt
        // from the live objects, so a value lost in writing them shows up as a difference.
        var fromLiveGame = new SaveDocument(byRecords.DataMain, player, player.ItemsPlayer, rooms);
        Assert.Equal(LoadSaveManager.ToJson(fromLiveGame), System.Text.Encoding.UTF8.GetString(written));
    }

    [Fact]
    public void A_save_of_the_game_as_it_shipped_reads_the_same_with_both_readers()
    {
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20261224.json"));

        var byRecords = JsonSerializer.Deserialize(shipped, SaveJsonContext.Default.SaveData)!;

        // Both results go through ToJson because that compares the content of two object graphs,
        // not their references.
        Assert.Equal(LoadSaveManager.ToJson(byRecords), LoadSaveManager.ToJson(SaveReader.Read(shipped)));
    }

    [Fact]
    public void The_records_of_the_last_save_are_what_was_saved_not_what_came_after()
    {
        using var world = new SaveWorld();
        var (player, rooms) = SeededGame.Build(9);
        world.Install(player, rooms);
        LoadSaveManager.SaveGame();
        var saved = File.ReadAllText(world.SavePath);

        // Changes the live game after saving, in a value and in the list of rooms. Records that
        // still pointed at live data would show either change.
        player.Data.DownValuePerk(TypePerk.Health, 1);
        rooms.Add(new Room(SaveContent.RoomRecord(0), new DataPosition(50, 50)));
        var manager = new LoadSaveManager();

        // The manager supplies the player, items and rooms; DataMain is parsed from the saved text
        // to complete the document.
        Assert.Equal(saved, LoadSaveManager.ToJson(new SaveDocument
        {
            DataMain = JsonSerializer.Deserialize(saved, SaveJsonContext.Default.SaveData)!.DataMain,
            DataPlayer = manager.GetSavePlayer,
            DataItems = manager.GetSaveItems,
            DataRooms = manager.GetSaveRooms,
        }));
        // A second manager must hand out the very same records object, not a fresh copy.
        Assert.Same(manager.GetSaveRooms, new LoadSaveManager().GetSaveRooms);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_scene_loaded_again_in_the_same_run_comes_back_as_the_last_save_left_it(bool throughTheMainMenu)
    {
        using var world = new MazeWorld(seed: 4);
        world.Boot();
        Walk(world, 3);
        world.SaveAndResume();
        Walk(world, 3);
        // Taken straight after the last step, which is a save point, so this is the state the file
        // holds.
        var atTheLastSave = GameDescription.Of(world.Player, world.Rooms.AllRooms);
        // The fight goes on after the last save point without reaching the next one.
        world.Player.Data.DownValuePerk(TypePerk.Health, 1);

        if (throughTheMainMenu)
        {
            // Registers an empty main menu, with no controllers, so that the scene change can run
            // without the real one.
            world.Host.Scenes.Register((int)TypeScene.Main, "Main", root => root.With(new SceneControllers { scenecontrollers = Array.Empty<BaseController>() }));
            var menuBooted = false;
            BoxControllers.OnInit += () => menuBooted = true;
            LoadScene.Instance.LoadMainMenu();
            // Waits for both signals, since the menu's initialisation and the end of loading are
            // separate conditions.
            Assert.True(world.Host.RunUntil(() => menuBooted && !LoadScene.Instance.IsLoading), "the main menu did not load");
        }
        world.Boot();

        Assert.Equal(atTheLastSave, GameDescription.Of(world.Player, world.Rooms.AllRooms));
    }

    // Walks through open doors; every step is a save point.
    private static void Walk(MazeWorld world, int steps)
    {
        // Seeding with the step count makes the walk repeatable from run to run.
        var walk = new Random(steps);
        for (var i = 0; i < steps; i++)
        {
            var open = world.Rooms.CurrentRoom!.Doors.Where(d => d.StateDoor == StateDoor.Open).Select(d => d.Direction).ToList();
            world.Rooms.PlayerGoToNextRoom(open[walk.Next(open.Count)]);
        }
    }
}
