/*
 * Boots the game on a headless host with a fixed step of 1/60 s and checks the road from the Main
 * scene through the loading screen to the Game scene. The timing tests sample the loader once per
 * frame with RunAndRecord and find the turning points with FirstFrame, so their expectations are
 * exact frame numbers. Other tests run three seconds, well past the end of the boot, and look at
 * the result. Options and listeners are set around Boot but before the first RunFrames, because
 * the controllers are already created in that frame.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;
using Panel = Mazewalk.Game.TestPanel.TestPanel;

namespace Mazewalk.Game.Tests.Main;

/// <summary>The whole road from launch to the game scene, frame by frame, on the headless host.</summary>
public class StartupTests
{
    // 0.4 s at the fixed step of 1/60 s.
    private const int SlideFrames = 24;

    /// <summary>
    /// What was seen after one frame had run; GameControllers tells whether the GameController was
    /// registered by then.
    /// </summary>
    private sealed record FrameState(long Frame, bool LoaderShown, float SliderY, float SliderValue, string Scene, bool GameControllers);

    /// <summary>
    /// Call it after Boot, since it takes the LoadScene instance at once. Recording starts at the
    /// next frame, so frames already run are missing from the list.
    /// </summary>
    private static List<FrameState> RunAndRecord(TestGame game, int frames)
    {
        var load = LoadScene.Instance;
        var states = new List<FrameState>();
        for (var i = 0; i < frames; i++)
        {
            game.Host.RunFrames(1);
            states.Add(new FrameState(game.Host.Frame, load.loaderCanvas.ActiveSelf, load.loadSlider.LocalPosition.Y,
                load.loadSlider.Value, game.Host.Scenes.CurrentName, BoxControllers.GetController<GameController>() != null));
        }
        return states;
    }

    /// <summary>
    /// The bound is exclusive, and First throws when no frame matches, so an event that never comes
    /// fails the test here.
    /// </summary>
    private static long FirstFrame(List<FrameState> states, Func<FrameState, bool> condition, long after = 0) =>
        states.First(s => s.Frame > after && condition(s)).Frame;

    [Fact]
    public void Launch_boots_Main_then_slides_the_loader_in_fills_it_slides_it_out_and_boots_Game()
    {
        using var game = new TestGame();
        game.Boot();
        var onInitFrames = new List<long>();
        BoxControllers.OnInit += () => onInitFrames.Add(game.Host.Frame);
        var gameSceneNowAtLoadCall = false;
        var sceneAtLoadCall = "";
        // Both values are taken inside the event, because by the time of the assertions the scene
        // has changed. They show that IsGameSceneNow is already set while the current scene is
        // still Main.
        SceneControllers.Instance.OnInitEvent.AddListener(() =>
        {
            gameSceneNowAtLoadCall = LoadScene.Instance.IsGameSceneNow;
            sceneAtLoadCall = game.Host.Scenes.CurrentName;
        });

        game.Host.RunFrames(1);
        Assert.NotNull(BoxControllers.GetController<EventsController>());
        Assert.NotNull(BoxControllers.GetController<MenuController>());
        Assert.NotNull(BoxControllers.GetController<GameModeController>());
        // After one frame the controllers exist but have not finished their boot.
        Assert.Empty(onInitFrames);

        var states = RunAndRecord(game, 120);

        // Main: create on frame 1, Initialize on 2, OnStart on 3, OnInit on 4.
        Assert.Equal(4, onInitFrames[0]);
        Assert.True(gameSceneNowAtLoadCall);
        Assert.Equal("Main", sceneAtLoadCall);

        var shown = FirstFrame(states, s => s.LoaderShown);
        Assert.Equal(onInitFrames[0], shown);
        var slidIn = FirstFrame(states, s => s.SliderY == -700f);
        // The frame that shows the loader already takes the first of the 24 steps, hence the minus
        // one: shown on frame 4, in place on frame 27.
        Assert.Equal(shown + SlideFrames - 1, slidIn);
        Assert.All(states.Where(s => s.Frame < slidIn), s => Assert.Equal(0f, s.SliderValue));

        var fillStart = FirstFrame(states, s => s.SliderValue > 0f);
        Assert.Equal(slidIn + 1, fillStart);
        var filled = FirstFrame(states, s => s.SliderValue == 1f);
        // Filling starts on frame 28 and ends on 28 + 23 = 51.
        Assert.Equal(fillStart + SlideFrames - 1, filled);
        Assert.Equal("Game", states.Single(s => s.Frame == filled).Scene); // the load ended first and waited for the slider

        // The search starts after the fill so that positions from the slide-in cannot match.
        var slideOutStart = FirstFrame(states, s => s.SliderY < -700f, after: filled);
        Assert.Equal(filled + 1, slideOutStart);
        // The loader is also hidden before it first appears, on frames 2 and 3, so those have to
        // be skipped. Sliding out from frame 52 ends on 52 + 23 = 75.
        var hidden = FirstFrame(states, s => !s.LoaderShown, after: shown);
        Assert.Equal(slideOutStart + SlideFrames - 1, hidden);
        // The slider is back at its resting height in the very frame the loader hides, ready for
        // the next load.
        Assert.Equal(LoadingScreenBuilder.SliderRestY, states.Single(s => s.Frame == hidden).SliderY);
        Assert.All(states.Where(s => s.Frame < hidden), s => Assert.False(s.GameControllers));

        // Game: its controllers are created as the screen hides, and its boot ends three frames later.
        Assert.True(states.Single(s => s.Frame == hidden).GameControllers);
        // The same three frames from creation to OnInit as in Main, here 75 + 3 = 78. Comparing
        // the whole list also proves that OnInit came just twice.
        Assert.Equal(new[] { 4L, hidden + 3 }, onInitFrames);
        Assert.False(LoadScene.Instance.IsLoading);
    }

    [Fact]
    public void The_launch_timeline_marks_its_steps_in_order_and_the_first_game_scene_frame_where_the_loader_hides()
    {
        // The timeline is static, so marks left by other tests in the same process would spoil the
        // order.
        StartupTimeline.Clear();
        using var game = new TestGame();
        game.Boot();
        long? markedIn = null, gameControllersIn = null;
        for (var i = 0; i < 120 && gameControllersIn == null; i++)
        {
            game.Host.RunFrames(1);
            // Both conditions are looked at after the same frame, so equal numbers mean that the
            // mark and the controllers appeared together.
            if (markedIn == null && StartupTimeline.At(LoadScene.FirstGameFrame) != null) markedIn = game.Host.Frame;
            if (BoxControllers.GetController<GameController>() != null) gameControllersIn = game.Host.Frame;
        }

        Assert.NotNull(gameControllersIn);
        Assert.Equal(gameControllersIn, markedIn);
        var order = StartupTimeline.Marks.Select(m => m.What).ToList();
        var steps = new[] { "content ready", "main scene built", "game scene built", LoadScene.FirstGameFrame };
        Assert.All(steps, step => Assert.Contains(step, order));
        // Other marks may stand between the steps and are filtered out; a step marked twice would
        // still break the equality.
        Assert.Equal(steps, order.Where(steps.Contains));
        Assert.Contains("main scene built", StartupTimeline.Describe());
    }

    [Fact]
    public void When_the_scene_loads_slower_than_the_slider_the_slide_out_waits_for_the_load()
    {
        using var game = new TestGame();
        // Set before Boot and longer than the slide-in and fill together, which take 48 frames, so
        // the load ends last.
        game.Host.Scenes.BackgroundLoadFrames = 60;
        game.Boot();
        var states = RunAndRecord(game, 200);

        var loaded = FirstFrame(states, s => s.Scene == "Game");
        var filled = FirstFrame(states, s => s.SliderValue == 1f);
        Assert.True(filled < loaded);
        // While it waits, the full slider must stay in place and not start to leave.
        Assert.All(states.Where(s => s.Frame < loaded && s.LoaderShown && s.Frame > filled), s => Assert.Equal(-700f, s.SliderY));
        var hidden = FirstFrame(states, s => !s.LoaderShown, after: filled);
        // Here the slide-out takes its first step in the frame the scene arrives, so it ends 23
        // frames later.
        Assert.Equal(loaded + SlideFrames - 1, hidden);
    }

    [Fact]
    public void A_whole_boot_writes_no_error_and_leaves_the_game_scene_on_screen()
    {
        using var game = new TestGame();
        game.Boot();
        game.Host.RunSeconds(3);

        Assert.Empty(game.ConsoleErrors);
        Assert.Equal("Game", game.Host.Scenes.CurrentName);
        // The room entered at the start is on screen, in place of the plain room shown while loading.
        var room = BoxControllers.GetController<RoomsController>().CurrentRoom!;
        Assert.Contains(game.Host.Recorder.SpritesDrawn, s => s.Sprite == room.BackgroundSprite);
        // The room's name plate has come down in place of the game's title.
        Assert.True(game.Host.IsTextVisible(room.Data.Name));
        Assert.False(game.Host.IsTextVisible("Mazewalk"));
        Assert.False(UIManager.GetWindow<BlackoutWindow>().GetBlackout.ActiveSelf);
        // The log file is new, so the text starts directly with the two empty lines.
        Assert.Equal("\n\nNEW START\nMazewalk " + GameVersion.Text, File.ReadAllText(game.LogFile));
        Assert.True(ScreenAwake.KeepAwake);
    }

    [Fact]
    public void The_blackout_is_opaque_when_the_game_scene_starts_and_fades_out_in_0_3_s()
    {
        using var game = new TestGame();
        game.Boot();
        // HasInstance is tested before Instance is touched, because the wait may begin before the
        // UI manager exists.
        Assert.True(game.Host.RunUntil(() => BoxControllers.GetController<GameController>() != null && UIManager.HasInstance
                                             && UIManager.Instance.Descendants().OfType<BlackoutWindow>().Any()));
        var blackout = UIManager.Instance.Descendants().OfType<BlackoutWindow>().Single();
        var image = blackout.Descendants().OfType<Image>().First();
        Assert.Equal(1f, image.Alpha);
        Assert.True(game.Host.RunUntil(() => image.Alpha < 1f));
        var fadeStart = game.Host.Frame;
        Assert.True(game.Host.RunUntil(() => !image.ActiveSelf));
        // 0.3 s is 18 frames, and the first frame with alpha below 1 is already one of them, which
        // leaves 17.
        Assert.Equal(18 - 1, game.Host.Frame - fadeStart);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_tutorial_switch_decides_whether_the_save_is_marked_tutorial_finished(bool needTutorial, bool finished, bool tutorialStarted)
    {
        using var game = new TestGame();
        game.Boot(new GameOptions { NeedTutorial = needTutorial });
        game.Host.RunFrames(1);
        // The mark is already set after the first frame, long before the Game scene is loaded.
        Assert.Equal(finished, LoadSaveManager.TutorialIsFinished);
        Assert.True(LoadSaveManager.IsNewGame); // a first launch starts from a fresh record, a new game either way
        Assert.Equal(finished, AdManager.Instance.timeGo);
        Assert.Equal(30f, AdManager.Instance.currentTimeInterstitial);

        game.Host.RunSeconds(3);
        // Three seconds reach the Game scene, where the tutorial reports its start only if it was
        // asked for. By then the save no longer counts as a new game.
        Assert.Equal(tutorialStarted, FirebaseManager.SentEvents.Contains("tutor_start"));
        Assert.False(LoadSaveManager.IsNewGame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_analytics_on_the_services_start_before_the_controllers(bool analytics)
    {
        using var game = new TestGame();
        game.Boot();
        // The switch must be set between Boot and the first frame, since that frame decides
        // whether the services start.
        AppManager.Instance.analyticIsActive = analytics;
        game.Host.RunFrames(1);

        Assert.Equal(analytics, AppmetricaManager.SentEvents.Contains("Start app"));
        Assert.Equal(analytics, AppmetricaManager.Instance.isActive);
        Assert.NotNull(BoxControllers.GetController<EventsController>());
        // Nobody may stay subscribed to the services' start, whether they ran or not; a listener
        // left behind could start the controllers again.
        Assert.Equal(0, AppmetricaManager.Instance.OnInit.ListenerCount);
        Assert.Equal(0, FirebaseManager.Instance.OnInit.ListenerCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_panel_toggle_shows_only_in_test_builds(bool testBuild)
    {
        using var game = new TestGame();
        game.Boot(new GameOptions { IsTestBuild = testBuild });
        game.Host.RunFrames(1);
        Assert.Equal(testBuild, Panel.Instance.showComponentsButton.ActiveSelf);
    }

    [Fact]
    public void Reopening_Main_removes_its_duplicates_and_the_persistent_originals_keep_working()
    {
        using var game = new TestGame();
        game.Boot();
        game.Host.RunSeconds(3);
        var loader = LoadScene.Instance;
        var log = LogManager.Instance;
        // Counted before the reload, so that a duplicate left in the tree shows up as a higher
        // number.
        var appManagers = game.Host.Tree.Root.Descendants().OfType<AppManager>().Count();

        LoadScene.Instance.LoadMainMenu();
        // The flag changes with the call itself, while the scene's name changes only once the load
        // is done, which the next line waits for.
        Assert.True(LoadScene.Instance.IsMainSceneNow);
        Assert.True(game.Host.RunUntil(() => game.Host.Scenes.CurrentName == "Main"));
        game.Host.RunFrames(1);

        // The instances must be the very same objects, not equal replacements made by the reopened
        // scene.
        Assert.Same(loader, LoadScene.Instance);
        Assert.Same(log, LogManager.Instance);
        Assert.Equal(appManagers, game.Host.Tree.Root.Descendants().OfType<AppManager>().Count());
        // The reopened Main scene boots its controllers and stops in the main menu.
        game.Host.RunSeconds(3);
        Assert.True(LoadScene.Instance.IsMainSceneNow);
        Assert.Equal("Main", game.Host.Scenes.CurrentName);
        Assert.True(Mazewalk.Game.UI.UIManager.GetWindow<Mazewalk.Game.UI.Windows.MainMenuWindow>().IsShown);
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void Two_loads_asked_for_at_once_load_the_scene_once_and_leave_the_slider_where_it_rests()
    {
        using var game = new TestGame();
        game.Boot();
        game.Host.RunSeconds(3);
        var loader = LoadScene.Instance;
        var rest = loader.loadSlider.LocalPosition;
        var boots = 0;
        // Subscribed after the first boot is over, so only the reloads below are counted.
        BoxControllers.OnInit += () => boots++;

        loader.LoadGameScene();
        // No frame runs between the two calls, so the second one arrives while the first load is
        // under way and must be dropped.
        loader.LoadGameScene();
        game.Host.RunSeconds(3);
        // A later call on its own must load again, which shows that the dropped call did not leave
        // the loader blocked.
        loader.LoadGameScene();
        game.Host.RunSeconds(3);

        // One boot for the pair and one for the single call.
        Assert.Equal(2, boots);
        Assert.False(loader.IsLoading);
        Assert.False(loader.loaderCanvas.ActiveSelf);
        // Two slides running at once could leave the slider shifted, so its position is compared
        // with the one noted before.
        Assert.Equal(rest, loader.loadSlider.LocalPosition);
        Assert.NotNull(BoxControllers.GetController<PlayersController>()?.CurrentPlayer);
        Assert.Empty(game.ConsoleErrors);
    }
}
