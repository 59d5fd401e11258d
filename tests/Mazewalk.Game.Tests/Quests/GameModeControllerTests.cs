/*
 * Runs game modes inside a booted MazeWorld and checks how quest progress travels. LaunchInMode
 * prepares the save, Boot starts the game from it, and then deaths announced on the event hub or
 * items added to the player drive the current quest. Each counted object must show up in the
 * quest, in the static LoadSaveManager and in the quest slider alike. LaunchInMode therefore has
 * to come before Boot, and tests that add items need a world booted with a player.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Quests;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Maze;
using static Mazewalk.Game.Tests.Maze.MazeRecords;

namespace Mazewalk.Game.Tests.Quests;

/// <summary>
/// The modes in play: the one the save names, the quest counted from the hub, its progress kept in
/// the save for the mode it was counted in, the quest slider told of every change.
/// </summary>
public sealed class GameModeControllerTests : IDisposable
{
    private readonly MazeWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns new records on each call. Mode 0 needs one kill of 101 plus any two others, and mode
    /// 1 needs the items 254 and 252. The modes share no enemy ids, so a test can tell whose
    /// enemies are in use.
    /// </summary>
    private SCRO_DataGameMode[] TwoModes() => new[]
    {
        Mode(0, RoomSet(3), new[] { Enemy(101, 10), Enemy(102, 10) }, wanted: new[] { 101, -1, -1 }),
        Mode(1, RoomSet(3), new[] { Enemy(103, 10), Enemy(104, 10) }, quest: TypeQuest.FindObjects, wanted: new[] { 254, 252 }),
    };

    // The hub's announcement of a death, as the enemies controller makes it.
    private void Kill(int id) =>
        world.Events.EnemyDeath(new Mazewalk.Game.Characters.Enemy(world.Modes.GetModes.SelectMany(m => m.Enemies).First(e => e.ID == id)));

    [Fact]
    public void The_shipped_modes_are_a_kill_quest_then_a_find_quest_named_in_the_quests_table()
    {
        // No modes are passed, so the world boots with the shipped ones.
        world.Boot(withPlayer: false);
        var modes = world.Modes.GetModes;
        Assert.Equal(new[] { 0, 1 }, modes.Select(m => m.Id));
        Assert.Equal((TypeQuest.KillEnemy, TypeQuest.FindObjects), (modes[0].Quest.TypeQuest, modes[1].Quest.TypeQuest));
        Assert.Equal(("The Hunt", "The Search"), (modes[0].Name, modes[1].Name));
        Assert.All(modes, m => Assert.NotNull(m.Sprite));
        Assert.All(modes, m => Assert.NotEmpty(m.Description));
        Assert.Same(modes[0], world.Modes.GetCurrentGameMode);
        // Assert.Same demands the very list the content holds, not an equal copy.
        Assert.Same(world.Content.GameModes[0].Rooms, world.Modes.GetDataRooms);
    }

    [Fact]
    public void The_save_names_the_current_mode_and_its_quest_type_decides_what_is_counted()
    {
        world.LaunchInMode(1);
        world.Boot(TwoModes());

        // Enemy 101 is wanted by mode 0, but mode 1 is being played and counts found items, so
        // this kill must count in neither.
        Kill(101);
        world.Player.ItemsPlayer.AddItem(new Item(world.Content.GetItem(254)!));
        // Item 231 is not wanted and there is no wildcard, so progress stays at the 1 earned by
        // 254.
        world.Player.ItemsPlayer.AddItem(new Item(world.Content.GetItem(231)!));

        var quest = world.Modes.GetCurrentGameMode!.Quest;
        Assert.Equal(1, world.Modes.GetCurrentGameMode!.Id);
        Assert.Equal(1, quest.ProgressValue);
        Assert.Equal(new[] { 252 }, quest.GetWantedIds);
        Assert.Equal(1, LoadSaveManager.ProgressQuestValue);
        Assert.Equal(0, world.Modes.GetModes[0].Quest.ProgressValue);
    }

    [Fact]
    public void Kills_count_into_the_save_and_the_quest_slider_and_completion_makes_the_mode_complete()
    {
        world.Boot(TwoModes());
        var slider = world.QuestSlider;
        Assert.Equal((3, 0), (slider.GetMaxValue, slider.GetValue));

        // 102 is not named in the quest, so these two kills use up both wildcards.
        Kill(102);
        Kill(102);
        Assert.Equal((3, 2), (slider.GetMaxValue, slider.GetValue));
        Assert.Equal(2, LoadSaveManager.ProgressQuestValue);
        Assert.False(world.Modes.CheckCompleteQuest());

        // Only 101 is wanted now, so a third 102 counts for nothing and the quest stays at 2 of 3.
        Kill(102);
        Assert.False(world.Modes.CheckCompleteQuest());
        Kill(101);
        Assert.True(world.Modes.CheckCompleteQuest());
        // The quest is complete, but mode 0 is followed by another mode.
        Assert.False(world.Modes.IsLastQuest);
        Assert.Equal(3, LoadSaveManager.ProgressQuestValue);

        // GetValue is checked right after the kills, while the drawn bar and its text are checked
        // only after the host has run for a while.
        world.Host.RunSeconds(0.6f);
        Assert.Equal(1f, slider.questSlider.Value);
        Assert.Equal("3/3", slider.questProgressText.Text);
    }

    [Fact]
    public void The_next_mode_starts_its_quest_from_nothing_and_hands_its_enemies_to_the_factory()
    {
        world.Boot(TwoModes());
        Kill(101);
        Kill(102);
        Kill(102);
        Assert.True(world.Modes.CheckCompleteQuest());

        // The save is pointed at mode 1 before the switch, since the save is what names the mode
        // to play.
        LoadSaveManager.SetIdCurrentMode = 1;
        world.Modes.SelectNextGameMode();

        Assert.Equal(1, world.Modes.GetCurrentGameMode!.Id);
        // The finished quest had saved 3; carried over, it would complete the two-item quest at
        // once.
        Assert.Equal(0, LoadSaveManager.ProgressQuestValue);
        Assert.Equal((2, 0), (world.QuestSlider.GetMaxValue, world.QuestSlider.GetValue));
        Assert.Equal(new[] { 103, 104 }, world.Enemies.GetCreator.GetDataEnemies.Select(e => e.ID));
        // The factory starts afresh as well: no enemies counted and -1 as the previous id.
        Assert.Equal(0, world.Enemies.GetCreator.GetCounterEnemies);
        Assert.Equal(-1, world.Enemies.GetCreator.GetIdPrewEnemy);
        Assert.Equal(new[] { 1, 2, 3 }, world.Modes.GetModes[0].Rooms.Select(r => r.Id));

        // The helper finds 101 because it searches the enemies of all modes, but the current find
        // quest must ignore a kill.
        Kill(101);
        Assert.Equal(0, world.Modes.GetCurrentGameMode!.Quest.ProgressValue);
        world.Player.ItemsPlayer.AddItem(new Item(world.Content.GetItem(252)!));
        Assert.Equal(1, LoadSaveManager.ProgressQuestValue);

        world.Player.ItemsPlayer.AddItem(new Item(world.Content.GetItem(254)!));
        // With 252 and 254 both found, mode 1 is complete, which makes it the last quest.
        Assert.True(world.Modes.IsLastQuest);
    }

    /// <summary>
    /// Only a number is saved here, so wildcards go first: a saved 2 in mode 0 leaves 101. Mode 1
    /// has no wildcard, so a saved 1 takes 254 from the front. A new game ignores the number.
    /// </summary>
    public static TheoryData<int, bool, int, int, int[]> Resuming => new()
    {
        // mode, new game, saved count, progress, still wanted
        { 0, false, 2, 2, new[] { 101 } },
        { 0, true, 2, 0, new[] { 101, -1, -1 } },
        { 1, false, 1, 1, new[] { 252 } },
        { 1, true, 1, 0, new[] { 254, 252 } },
        { 0, false, 3, 3, new int[0] },
    };

    [Theory]
    [MemberData(nameof(Resuming))]
    public void A_resumed_game_keeps_the_progress_of_its_mode_and_a_new_game_starts_from_nothing(
        int mode, bool isNewGame, int saved, int progress, int[] stillWanted)
    {
        world.LaunchInMode(mode, isNewGame, saved);
        world.Boot(TwoModes(), withPlayer: false);

        var current = world.Modes.GetCurrentGameMode!;
        Assert.Equal(mode, current.Id);
        Assert.Equal(progress, current.Quest.ProgressValue);
        Assert.Equal(stillWanted, current.Quest.GetWantedIds);
        // For a new game this also shows that the old count in the save was overwritten with 0.
        Assert.Equal(progress, LoadSaveManager.ProgressQuestValue);
        Assert.Equal(stillWanted.Length == 0, world.Modes.CheckCompleteQuest());
        Assert.Equal((current.Quest.NeedValue, progress), (world.QuestSlider.GetMaxValue, world.QuestSlider.GetValue));
    }

    /// <summary>
    /// Unlike a bare count, saved ids restore the exact remainder. In the first row 252 is gone and
    /// both 254 entries remain, where a count of 1 would have removed a 254. In the third row 102
    /// used one wildcard, so 101 is still wanted.
    /// </summary>
    public static TheoryData<int, int[], int[]> ResumedAfterFinds => new()
    {
        // mode, ids counted before the quit, still wanted after the resume
        { 1, new[] { 252 }, new[] { 254, 254, 253 } },
        { 1, new[] { 253, 254 }, new[] { 254, 252 } },
        { 0, new[] { 102 }, new[] { 101, -1 } },
        { 0, new[] { 101, 102 }, new[] { -1 } },
    };

    [Theory]
    [MemberData(nameof(ResumedAfterFinds))]
    public void A_quest_resumed_after_some_of_it_was_done_wants_exactly_what_is_left(int mode, int[] counted, int[] stillWanted)
    {
        var modes = new[]
        {
            Mode(0, RoomSet(3), new[] { Enemy(101, 10), Enemy(102, 10) }, wanted: new[] { 101, -1, -1 }),
            Mode(1, RoomSet(3), new[] { Enemy(103, 10) }, quest: TypeQuest.FindObjects, wanted: new[] { 254, 254, 252, 253 }),
        };
        world.LaunchInMode(mode, isNewGame: false);
        world.Boot(modes);
        // The ids are enemies in mode 0 and items in mode 1, so each goes in through the route its
        // quest type counts.
        foreach (var id in counted)
        {
            if (mode == 0) Kill(id);
            else world.Player.ItemsPlayer.AddItem(new Item(world.Content.GetItem(id)!));
        }

        world.SaveAndResume(modes);

        // Fetched only after the resume, so the quest examined is the one rebuilt from the save.
        var quest = world.Modes.GetCurrentGameMode!.Quest;
        Assert.Equal(counted.Length, quest.ProgressValue);
        Assert.Equal(stillWanted, quest.GetWantedIds);
        // The save keeps the ids in the order they were counted.
        Assert.Equal(counted, LoadSaveManager.ProgressQuestIds);
    }

    [Fact]
    public void A_saved_count_beyond_the_quest_is_cut_to_it_and_reported()
    {
        world.LaunchInMode(0, isNewGame: false, progress: 9);
        world.Boot(TwoModes(), withPlayer: false);

        // The save itself is corrected to 3, not just the quest in memory.
        Assert.Equal(3, LoadSaveManager.ProgressQuestValue);
        Assert.True(world.Modes.CheckCompleteQuest());
        Assert.True(DebugConsole.Contains("The saved quest progress 9 is more than the quest of mode 0 asks for; it is taken as 3."));
    }

    [Fact]
    public void A_mode_without_rooms_enemies_or_start_items_is_reported_once_each_in_that_order_and_still_built()
    {
        // Rooms, enemies and start items are left unset; only the sprite and a one-wildcard quest
        // are given.
        var empty = new SCRO_DataGameMode { Id = 0, Sprite = "mode_hunt", Quest = new SCRO_DataQuest { IdObjects = { -1 } } };
        world.Boot(new[] { empty }, withPlayer: false);

        // Filtering on level and text keeps unrelated console lines out, while the order of the
        // remaining ones is preserved for the comparison.
        var errors = DebugConsole.Lines.Where(l => l.Level == ConsoleLevel.Error && l.Text.Contains("Game mode ")).Select(l => l.Text).ToList();
        Assert.Equal(new[] { "Rooms", "Enemies", "PlayerItems" }.Select(what => $"<color=red>Game mode The Hunt  {what} data = 0</color>"), errors);
        Assert.Same(world.Modes.GetModes[0], world.Modes.GetCurrentGameMode);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_complete_mode_1_is_the_last_quest(int id, bool last)
    {
        var mode = new DataGameMode(Mode(id, RoomSet(2), new[] { Enemy(101, 10) }, wanted: new[] { -1 }));
        // The wildcard accepts any id, so 5 completes this mode without a controller or a booted
        // world.
        mode.Quest.TryAddIdObject(5);
        Assert.True(mode.IsComplete);
        world.LaunchInMode(id);
        world.Boot(new[] { Mode(0, RoomSet(2), new[] { Enemy(101, 10) }, wanted: new[] { -1 }), Mode(1, RoomSet(2), new[] { Enemy(101, 10) }, wanted: new[] { -1 }) }, withPlayer: false);
        // In the second row mode 1 is already current, so this shows that being in it is not
        // enough before its quest is complete.
        Assert.False(world.Modes.IsLastQuest);
        Kill(101);
        Assert.Equal(last, world.Modes.IsLastQuest);
    }

    [Fact]
    public void A_save_past_the_last_mode_plays_the_last_mode()
    {
        // The modes have ids 0 and 1, so 2 is just past the end.
        world.LaunchInMode(2, isNewGame: false);
        world.Boot(TwoModes(), withPlayer: false);

        Assert.Equal(1, world.Modes.GetCurrentGameMode!.Id);
        // Falling back must still produce a playable maze, not merely a valid mode id.
        Assert.NotNull(world.Rooms.CurrentRoom);
        Assert.True(DebugConsole.Contains("The save names game mode 2, which does not exist; mode 1 is played instead."));
    }
}
