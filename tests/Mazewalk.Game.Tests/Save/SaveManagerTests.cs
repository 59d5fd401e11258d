/*
 * Exercises the static LoadSaveManager against real files in a throwaway data folder. Each test
 * that touches disk or static state first creates a SaveWorld, because the manager's record,
 * events and paths are shared by the process, and the using declaration disposes that world when
 * the test ends. A test then puts SaveLayoutFixture.Document at the save path if it needs a save,
 * calls LoadData, and checks both the in-memory record and the files left behind. The copy test
 * needs no world, as it works on DataMain objects alone.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Tests.Save;

/// <summary>The launch without a save, the app-wide record's properties, deleting, and the event log.</summary>
public class SaveManagerTests
{
    [Fact]
    public void First_launch_without_a_save_gives_the_fresh_record_and_one_load_event()
    {
        using var world = new SaveWorld();
        var loads = 0;
        // The handler has to be attached before LoadData, or the event would pass uncounted.
        LoadSaveManager.OnLoad += () => loads++;

        LoadSaveManager.LoadData();

        Assert.Equal(1, loads);
        Assert.False(LoadSaveManager.IsHaveSave);
        Assert.Equal((0, 0.5f, 1.0f), (LoadSaveManager.GetGold, LoadSaveManager.LoadVolumeMusic, LoadSaveManager.LoadVolumeSounds));
        Assert.True(LoadSaveManager.IsNewGame);
        Assert.False(LoadSaveManager.TutorialIsFinished);
        Assert.False(LoadSaveManager.GameIsFinished);
        Assert.Empty(LoadSaveManager.GetCompleteSelectedModes);
        Assert.Empty(world.KeptBrokenSaves());
        // A missing save is a normal start, so it must neither leave a kept-aside file nor log an
        // error.
        Assert.DoesNotContain(DebugConsole.Lines, l => l.Level == ConsoleLevel.Error);
    }

    [Fact]
    public void Setters_change_the_record_but_not_the_file()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, SaveLayoutFixture.Document);
        LoadSaveManager.LoadData();

        LoadSaveManager.SetGold = 7;
        // Assigning here appends to the list instead of replacing it, and repeats are kept: the
        // fixture's [0,0] followed by 3 twice reads back as [0,0,3,3].
        LoadSaveManager.SetCompleteGameMode = 3;
        LoadSaveManager.SetCompleteGameMode = 3;
        LoadSaveManager.SaveVolumeSounds = 0.1f;
        LoadSaveManager.SetTutorialFinished = false;

        // Comparing the whole text shows that no setter writes by itself; the changes stay in
        // memory.
        Assert.Equal(SaveLayoutFixture.Document, File.ReadAllText(world.SavePath));
        Assert.Equal(7, LoadSaveManager.GetGold);
        Assert.Equal(new[] { 0, 0, 3, 3 }, LoadSaveManager.GetCompleteSelectedModes);
        Assert.Equal(0.1f, LoadSaveManager.LoadVolumeSounds);
        Assert.False(LoadSaveManager.TutorialIsFinished);
    }

    [Fact]
    public void Finishing_the_tutorial_lets_interstitials_run_and_unfinishing_only_changes_the_flag()
    {
        using var world = new SaveWorld();
        // Cleared by hand so that a later true can only come from the tutorial setter.
        world.Ads.timeGo = false;

        LoadSaveManager.SetTutorialFinished = false;
        Assert.False(world.Ads.timeGo);
        Assert.False(LoadSaveManager.TutorialIsFinished);

        LoadSaveManager.SetTutorialFinished = true;
        Assert.True(world.Ads.timeGo);
        Assert.True(LoadSaveManager.TutorialIsFinished);

        LoadSaveManager.SetTutorialFinished = false;
        // The setter raises timeGo but does not lower it again, so the flag and the ads differ
        // after this step.
        Assert.True(world.Ads.timeGo);
        Assert.False(LoadSaveManager.TutorialIsFinished);
    }

    [Fact]
    public void The_copy_of_the_record_has_its_own_list_of_completed_modes()
    {
        var original = new DataMain { Gold = 5, CompleteModes = { 1, 2 }, CounterEnemies = 9, IsNewGame = false };
        var copy = new DataMain(original);
        copy.CompleteModes.Add(3);

        Assert.Equal(new[] { 1, 2 }, original.CompleteModes);
        // Comparing the JSON covers each written field at once, so a field the copy constructor
        // forgets shows up if its value differs from the default.
        Assert.Equal(LoadSaveManager.ToJson(new Systems.Save.SaveData.SaveData { DataMain = original }),
            LoadSaveManager.ToJson(new Systems.Save.SaveData.SaveData { DataMain = new DataMain(original) }));
    }

    [Fact]
    public void Deleting_the_save_forgets_it_but_keeps_the_last_document_readable()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, SaveLayoutFixture.Document);
        LoadSaveManager.LoadData();
        var manager = new LoadSaveManager();
        // Taken before the delete, so the reference can be compared afterwards.
        var rooms = manager.GetSaveRooms;

        LoadSaveManager.DeleteSave();

        Assert.False(File.Exists(world.SavePath));
        Assert.False(LoadSaveManager.IsHaveSave);
        Assert.Equal((0, true), (LoadSaveManager.GetGold, LoadSaveManager.IsNewGame));
        // The delete resets the record but leaves the loaded document in place: same instance,
        // still with the fixture's two rooms.
        Assert.Same(rooms, manager.GetSaveRooms);
        Assert.Equal(2, manager.GetSaveRooms.Rooms.Count);
    }

    [Fact]
    public void Deleting_everything_removes_the_save_and_the_log_and_asks_to_quit()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, SaveLayoutFixture.Document);
        LoadSaveManager.AddLog(false, "NEW START");

        new LoadSaveManager().DeleteAllSave();

        Assert.False(File.Exists(world.SavePath));
        Assert.False(File.Exists(world.LogPath));
        Assert.True(ApplicationQuit.IsRequested);
    }

    [Fact]
    public void The_event_log_joins_messages_with_line_feeds_and_marks_errors()
    {
        using var world = new SaveWorld();

        LoadSaveManager.AddLog(false, "A");
        LoadSaveManager.AddLog(false, "");
        LoadSaveManager.AddLog(true, "B <color=red>x</color>");

        // The empty message still gets its own separator, hence two line feeds in a row. The error
        // prefix is matched exactly as spelled, and colour tags are not stripped.
        Assert.Equal("A\n\nEROOR: B <color=red>x</color>", File.ReadAllText(world.LogPath));
        Assert.Equal(world.LogPath, LoadSaveManager.GetPathLogFile);
    }
}
