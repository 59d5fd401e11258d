/*
 * Boots a whole TestGame and checks that its content is reachable through GameContent.Current, and
 * that a duplicate item id makes Boot throw a ContentException that leaves no content and no scene
 * object behind.
 */
using Mazewalk.Game.Authoring;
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
        var items = Path.Combine(game.ContentDir, "Data", ContentLoader.ITEMS_FILE);
        File.WriteAllText(items, File.ReadAllText(items).Replace("\"IdItem\": 202", "\"IdItem\": 201"));
        // Current is static, so content left from an earlier boot would make the null check below
        // fail.
        GameContent.SetCurrent(null);

        var error = Assert.Throws<ContentException>(() => game.Boot());

        Assert.Contains("item id 201 is already used", error.Message);
        Assert.Null(GameContent.Current);
        Assert.Empty(game.Host.Tree.SceneRoot.Children);
    }
}
