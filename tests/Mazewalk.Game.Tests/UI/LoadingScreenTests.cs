/*
 * Checks the look of the loading screen while it is still hidden, then runs the host until its bar
 * has slid into place and checks that the panel is visible and covers the scene.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.Tests.UI;

public class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_is_a_night_blue_full_screen_panel_with_the_name_and_a_gold_bar_below_the_edge()
    {
        using var game = new TestGame();
        game.Boot();
        var loader = LoadScene.Instance;
        var canvas = Assert.IsType<Image>(loader.loaderCanvas);
        var slider = loader.loadSlider;

        Assert.False(canvas.ActiveSelf);
        Assert.Equal(UiTheme.Hex("#1B1F2A"), canvas.Color);
        Assert.Equal(new Vector2(1080, 1920), canvas.Size);
        Assert.Equal(Vector2.Zero, canvas.Position);
        Assert.Contains(canvas.Descendants().OfType<Label>(), l => l.Text == "Mazewalk");
        Assert.Equal(new Vector2(800, 40), slider.Size);
        // With the 1920 high panel centred on zero, its lower edge is at -960. The 40 high bar
        // reaches up to -1080 here, so it starts out of sight.
        Assert.Equal(new Vector2(0, -1100), slider.Position);
        Assert.Equal(UiTheme.Hex("#D9A633"), slider.FillColor);
        Assert.Equal(UiTheme.Hex("#2E3440"), slider.BackgroundColor);

        // An exact comparison, so the slide has to end on -700 itself and not merely near it.
        Assert.True(game.Host.RunUntil(() => slider.Position.Y == -700f));
        game.Host.RunFrames(1);
        Assert.True(canvas.ActiveInHierarchy);
        Assert.True(game.Host.IsTextVisible("Mazewalk"));
        // Drawn above the scene it covers.
        Assert.Same(canvas, Mazewalk.Engine.Nodes.DrawOrder.Enumerate(game.Host.Tree.Root).OfType<Image>().Last(i => i.Size == canvas.Size && i.ActiveInHierarchy && i.Alpha > 0));
        Assert.NotEqual(Color.Clear, canvas.Color);
    }
}
