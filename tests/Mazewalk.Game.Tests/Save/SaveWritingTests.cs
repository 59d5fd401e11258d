/*
 * Checks the write path from SaveFile.WriteReplacing up to LoadSaveManager.SaveGame, mostly by
 * making something on disk go wrong. A test sets up a SaveWorld, places an old save or an
 * obstacle, installs a player and rooms, and calls SaveGame, which needs both a player and the
 * game scene to write. It then inspects the save file, leftover temporary files and the lines in
 * DebugConsole. SaveGame reports a failure instead of throwing it, so those traces are the only
 * evidence.
 */
using System.Text;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>When and how the save is written, and that a failed write never harms the previous save.</summary>
public class SaveWritingTests
{
    [Fact]
    public void A_writer_that_fails_halfway_leaves_the_old_file_whole_and_no_temporary_file()
    {
        using var world = new SaveWorld();
        var path = Path.Combine(world.Folder, "SaveGame.json");
        File.WriteAllText(path, "the previous save");

        var error = Assert.Throws<IOException>(() => SaveFile.WriteReplacing(path, stream =>
        {
            // Part of the new content is written before the failure; a writer that threw at once
            // would not show that a half-written stream stays away from the old file.
            stream.Write(Encoding.UTF8.GetBytes("{\"DataMain\":{\"Gold\""));
            throw new IOException("No space left on device");
        }));

        // The writer's own exception has to reach the caller unchanged, so that the cause can be
        // reported.
        Assert.Equal("No space left on device", error.Message);
        Assert.Equal("the previous save", File.ReadAllText(path));
        // The folder holds the save and nothing else, so the temporary file was removed on the way
        // out.
        Assert.Equal(new[] { path }, Directory.GetFiles(world.Folder));
    }

    [Fact]
    public void Saves_in_quick_succession_leave_the_last_in_place_and_their_folder_flushes_all_end()
    {
        using var world = new SaveWorld();
        var path = Path.Combine(world.Folder, "SaveGame.json");

        // The saves run from "save 0" to "save 49" with no pause, so new writes can start while
        // earlier folder flushes are still going.
        for (var i = 0; i < 50; i++) SaveFile.WriteReplacing(path, stream => stream.Write(Encoding.UTF8.GetBytes($"save {i}")));

        // The limit turns a flush that hangs into a failed test instead of a stuck run.
        Assert.True(SaveFile.WaitForFolderFlushes(TimeSpan.FromSeconds(10)), "the folder flushes did not end");
        Assert.Equal("save 49", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(world.Folder));
    }

    [Fact]
    public void A_failed_save_point_is_reported_and_the_game_goes_on()
    {
        using var world = new SaveWorld();
        // A folder takes the save's own name, and the child inside keeps it from being empty, so
        // the finished file cannot be put in its place.
        Directory.CreateDirectory(Path.Combine(world.SavePath, "in the way"));
        var (player, rooms) = SeededGame.Build(11);
        world.Install(player, rooms);

        LoadSaveManager.SaveGame();

        Assert.Contains(DebugConsole.Lines, l => l.Text.StartsWith("<color=red>Не удалось сохранить игру - ", StringComparison.Ordinal));
        // The obstacle must survive: a failed save may not clear away what it finds at the path.
        Assert.True(Directory.Exists(Path.Combine(world.SavePath, "in the way")));
        Assert.Empty(Directory.GetFiles(world.Folder, "SaveGame.json.*.tmp"));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a file")]
    public void A_leftover_temporary_name_blocks_no_save(string leftover)
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, "the previous save");
        // Either kind occupies the plain name with ".tmp" added, which would stop a writer that
        // relied on that fixed name.
        if (leftover == "a folder") Directory.CreateDirectory(world.SavePath + ".tmp");
        else File.WriteAllText(world.SavePath + ".tmp", "{\"DataMain\":{\"Go");
        var (player, rooms) = SaveLayoutFixture.Build();
        world.Install(player, rooms);

        // Saving twice also shows that the first save leaves nothing behind that blocks the next.
        LoadSaveManager.SaveGame();
        LoadSaveManager.SaveGame();

        Assert.Equal(SaveLayoutFixture.Document, File.ReadAllText(world.SavePath));
        Assert.DoesNotContain(DebugConsole.Lines, l => l.Text.Contains("Не удалось сохранить игру"));
        // The pattern needs something between "SaveGame.json." and ".tmp", so the planted
        // SaveGame.json.tmp does not match and only other temporary files would be found.
        Assert.Empty(Directory.GetFiles(world.Folder, "SaveGame.json.*.tmp"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_changes_nothing()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, SaveLayoutFixture.Document);
        File.WriteAllText(world.SavePath + ".tmp", "{\"DataMain\":{\"Go");

        // The load has to take the real save and ignore the cut-off text beside it.
        LoadSaveManager.LoadData();
        Assert.True(LoadSaveManager.IsHaveSave);

        LoadSaveManager.Reset();
        var (player, rooms) = SaveLayoutFixture.Build();
        world.Install(player, rooms);
        LoadSaveManager.SaveGame();
        Assert.Equal(SaveLayoutFixture.Document, File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void A_save_replaces_the_previous_one_in_full()
    {
        using var world = new SaveWorld();
        // The old file is made 10,000 characters longer than the new one, so writing over it
        // without shortening it would leave a tail of spaces and fail the comparison.
        File.WriteAllText(world.SavePath, SaveLayoutFixture.Document + new string(' ', 10_000));
        var (player, rooms) = SaveLayoutFixture.Build();
        world.Install(player, rooms);

        LoadSaveManager.SaveGame();

        Assert.Equal(SaveLayoutFixture.Document, File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void Only_the_game_scene_with_a_player_writes_the_save()
    {
        using var world = new SaveWorld();
        // SaveWorld has already entered the game scene, so the missing player is the only thing
        // that stops this save.
        LoadSaveManager.SaveGame();
        Assert.False(File.Exists(world.SavePath));

        var (player, rooms) = SeededGame.Build(2);
        world.Install(player, rooms);
        // Now the player is there but the scene is wrong, which tests the other condition alone.
        world.EnterScene(TypeScene.Main);
        LoadSaveManager.SaveVolumeMusic = 0.75f;
        LoadSaveManager.SaveGame();
        Assert.False(File.Exists(world.SavePath));

        world.EnterScene(TypeScene.Game); // the load has only begun: the game scene is already current for the save
        LoadSaveManager.SaveGame();
        // The volume was set in the menu, where nothing was written; finding 0.75 here shows that
        // the record kept it until the first save that was allowed.
        Assert.Contains("\"MusicVolume\":0.75,", File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_kept_aside_is_neither_overwritten_nor_deleted()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, "not a save");
        // Tests run as a user whom no folder refuses both a move and a copy, so the failure to keep
        // the file aside comes from the clock that names the kept file.
        LoadSaveManager.Clock = () => throw new IOException("the disk is full");

        // Loading comes first because it is what finds the file unreadable and tries to keep it
        // aside. SaveGame and DeleteSave then have to respect that failure.
        LoadSaveManager.LoadData();
        var (player, rooms) = SeededGame.Build(4);
        world.Install(player, rooms);
        LoadSaveManager.SaveGame();

        LoadSaveManager.DeleteSave();

        Assert.Equal("not a save", File.ReadAllText(world.SavePath));
        Assert.Contains(DebugConsole.Lines, l => l.Text.Contains("could not be kept aside"));
        Assert.Contains(DebugConsole.Lines, l => l.Text.Contains("Не удалось сохранить игру"));
    }

    [Fact]
    public void A_run_that_cannot_save_says_so_in_the_log_and_on_screen_once()
    {
        using var world = new SaveWorld();
        var notices = world.InstallNotices();
        File.WriteAllText(world.SavePath, "not a save");
        LoadSaveManager.Clock = () => throw new IOException("the disk is full");
        LoadSaveManager.LoadData();
        var (player, rooms) = SeededGame.Build(4);
        world.Install(player, rooms);

        LoadSaveManager.SaveGame();
        Assert.NotEqual("", notices.LastMessage);
        // Replaces the notice on screen, so that a second one from the saves below would be
        // visible as a changed message.
        notices.ShowInfo("a later notice");
        LoadSaveManager.SaveGame();
        LoadSaveManager.SaveGame();

        // Three saves follow the failed load, yet the log file may hold just one error line about
        // it.
        Assert.Single(File.ReadAllText(world.LogPath).Split('\n'), l => l.StartsWith("EROOR: ", StringComparison.Ordinal) && l.Contains("could not be kept aside"));
        Assert.Equal("a later notice", notices.LastMessage);
        Assert.Equal("not a save", File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_once_and_the_game_runs_unsaved()
    {
        using var world = new SaveWorld();
        var notices = world.InstallNotices();
        var blocker = Path.Combine(world.Folder, "a file");
        File.WriteAllText(blocker, "");
        // The folder's parent is now an ordinary file, so creating the folder fails on any system.
        // The path is switched after SaveWorld is built and before the first call that needs it.
        DataFolder.Path = Path.Combine(blocker, "Mazewalk");
        var (player, rooms) = SeededGame.Build(4);

        // Wraps the whole run, so an exception from any of these calls, or from the assertion
        // inside, ends up in error and fails the null check below.
        var error = Record.Exception(() =>
        {
            LoadSaveManager.AddLog(false, "NEW START");
            LoadSaveManager.LoadData();
            world.Install(player, rooms);
            LoadSaveManager.SaveGame();
            Assert.NotEqual("", notices.LastMessage);
            notices.ShowInfo("a later notice");
            LoadSaveManager.SaveGame();
            SettingsStore.SetInt("NumberScreenshot", 3);
        });

        Assert.Null(error);
        // Several calls above need the folder, but the report may appear only once.
        var report = Assert.Single(DebugConsole.Lines, l => l.Text.Contains("could not be made"));
        // The message names the file that is in the way, not just the folder below it that could
        // not be made.
        Assert.Contains(blocker + " is a file, not a folder", report.Text);
        Assert.False(LoadSaveManager.IsHaveSave);
        Assert.Equal("a later notice", notices.LastMessage);
        // The setting must still read back within this run even though its folder cannot be made.
        Assert.Equal(3, SettingsStore.GetInt("NumberScreenshot"));
    }
}
