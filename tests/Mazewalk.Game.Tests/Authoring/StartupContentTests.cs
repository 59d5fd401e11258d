/*
 * Checks when the game reads its content and how a broken file shows itself. Two tests boot
 * directly and look at GameContent straight afterwards. The other two install a gated read ahead
 * with HoldBackTheRead, boot the menu while that read is held or already over, then step frames
 * into the game scene. GameContent and BoxControllers are static, so the read ahead must be
 * installed before Boot, and one game must be disposed before the next begins.
 */
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Authoring;

public class StartupContentTests
{
    [Fact]
    public void Start_up_loads_the_content_and_makes_it_reachable()
    {
        using var game = new TestGame();
        game.Boot();
        Assert.NotNull(GameContent.Current);
        Assert.NotNull(GameContent.Current!.GetItem(201));
    }

    [Fact]
    public void A_broken_content_file_stops_the_start_before_any_scene_is_built()
    {
        using var game = new TestGame();
        var items = Path.Combine(game.ContentDir, "Data", ContentLoader.ItemsFile);
        // Gives two items the id 201, so the file still parses but breaks the rule that ids are
        // unique.
        File.WriteAllText(items, File.ReadAllText(items).Replace("\"IdItem\": 202", "\"IdItem\": 201"));
        // Content left by an earlier test would otherwise still be current and make the null check
        // below fail.
        GameContent.SetCurrent(null);

        var error = Assert.Throws<ContentException>(() => game.Boot());

        Assert.Contains("item id 201 is already used", error.Message);
        Assert.Null(GameContent.Current);
        Assert.Empty(game.Host.Tree.SceneRoot.Children);
    }

    // The launch's read ahead of the content, held back until the test lets it go.
    private static ManualResetEventSlim HoldBackTheRead(TestGame game)
    {
        var gate = new ManualResetEventSlim();
        var folder = Path.Combine(game.ContentDir, "Data");
        GameContent.ReadAhead(() =>
        {
            // The wait has a limit and its result is ignored: after 30 seconds the load goes
            // ahead, so a test that fails before opening the gate doesn't block the reader for
            // good.
            gate.Wait(TimeSpan.FromSeconds(30));
            return ContentLoader.Load(folder);
        });
        return gate;
    }

    private static long FrameOfTheGameScene(TestGame game)
    {
        for (var i = 0; i < 200; i++)
        {
            // One frame at a time, so the number returned is exactly the frame in which the
            // controller appeared.
            game.Host.RunFrames(1);
            if (BoxControllers.GetController<GameController>() != null) return game.Host.Frame;
        }
        throw new Xunit.Sdk.XunitException("the game scene never booted");
    }

    // However quick the read, the menu boots the same without it (so a launch played again from its
    // record meets the same frames), and the game scene starts in the frame it starts in without a read ahead.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_launch_reads_the_content_the_menu_boots_without_touching_it_and_the_game_scene_takes_it(bool readEndsBeforeTheBoot)
    {
        long plainLaunch;
        // The block disposes the plain game before the second one starts on the same static state.
        using (var plain = new TestGame())
        {
            plain.Boot();
            plainLaunch = FrameOfTheGameScene(plain);
        }

        using var game = new TestGame();
        using var gate = HoldBackTheRead(game);
        if (readEndsBeforeTheBoot)
        {
            gate.Set();
            Thread.Sleep(500);
        }
        game.Boot();
        // Main's boot ends in the loader sliding in, a few frames before the scene load needs the content.
        game.Host.RunFrames(10);
        Assert.True(LoadScene.Instance.IsLoading);
        Assert.Equal("Main", game.Host.Scenes.CurrentName);
        // Holds in both cases: a read that has ended doesn't make the content ready until the
        // scene load takes it.
        Assert.False(GameContent.IsReady);
        Assert.Empty(BoxControllers.GetController<GameModeController>()!.GetModes);
        // Changes nothing when the gate was already opened above.
        gate.Set();

        Assert.Equal(plainLaunch, FrameOfTheGameScene(game));
        game.Host.RunFrames(3);
        Assert.Equal(0, GameContent.ReadsBeforeReady);
        Assert.True(GameContent.IsReady);
        Assert.NotNull(GameContent.Current?.GetItem(201));
        Assert.NotNull(BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode);
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void A_broken_content_file_met_once_the_menu_has_started_stops_the_game_scene_load_with_the_same_fault()
    {
        using var game = new TestGame();
        var rooms = Path.Combine(game.ContentDir, "Data", ContentLoader.RoomsFile);
        // The quotes are part of the match, so longer names such as "IdItem" keep their spelling.
        File.WriteAllText(rooms, File.ReadAllText(rooms).Replace("\"Id\"", "\"Idd\""));
        var expected = Assert.Throws<ContentException>(() => ContentLoader.Load(Path.Combine(game.ContentDir, "Data"))).Message;
        using var gate = HoldBackTheRead(game);
        game.Boot();
        game.Host.RunFrames(10);
        gate.Set();

        // The reader's exception comes out of the frame that needs the content, on the test's own
        // thread, while Boot above still succeeds.
        var error = Assert.Throws<ContentException>(() => game.Host.RunFrames(60));

        Assert.Equal(expected, error.Message);
        Assert.Contains(ContentLoader.RoomsFile, error.Message);
        Assert.Null(GameContent.Current);
        Assert.Null(BoxControllers.GetController<GameController>());
        Assert.Equal("Main", game.Host.Scenes.CurrentName);
    }
}
