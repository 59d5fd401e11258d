/*
 * Compares the draw groups of the figures with those of the windows meant to cover them, first as
 * plain numbers and then in a real tree. The second part puts a panel, a figure and a window into
 * one scene and reads the sequence in which they are drawn. It ends with the inventory, where the
 * figure has to lie between two windows.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.UI.Builders;

namespace Mazewalk.Game.Tests.Characters;

/// <summary>The figures stand over the panels and the map and under the windows that cover the game.</summary>
public class FigureDrawOrderTests
{
    [Fact]
    public void A_figure_is_drawn_over_the_panels_and_under_the_blackout_fight_effects_level_up_and_reward_windows()
    {
        using var world = new FigureWorld();
        var orders = world.Content.DataOrders!;
        var covering = new (string Name, int Group)[]
        {
            ("blackout", BlackoutWindowBuilder.Build().DrawGroup),
            ("fight effects", FightAnimationWindowBuilder.DrawLayer),
            ("level-up", LevelUpWindowBuilder.Build().DrawGroup),
            ("reward", WinItemsWindowBuilder.Build().DrawGroup),
        };
        foreach (var order in new[] { orders.PlayerOnPanel, orders.EnemyOnPanel, orders.CharacterOnMap })
        {
            Assert.True(order > 0, "the panels and the map (group 0) must be under the figures");
            foreach (var (name, group) in covering) Assert.True(order < group, $"the {name} window ({group}) must cover a figure of order {order}");
        }

        // In the tree: a panel, the figure, and a covering window; the figure's pictures come between them.
        var root = world.Host.Tree.SceneRoot;
        var panel = root.Add(new Image("Panel"));
        var cover = root.Add(new Image("LevelUp") { DrawGroup = LevelUpWindowBuilder.DrawLayer });
        // The figures' parent now comes after the cover in the tree, so the cover can be drawn
        // later only because of its draw group.
        world.Creator.GetParentAnim!.SetAsLastSibling();
        var figure = world.Warrior();
        figure.ShowInInventory();
        // ShowInInventory sets the inventory's order, so the panel's order must be given after it.
        figure.ChangeOrder(orders.PlayerOnPanel);
        var drawn = DrawOrder.Enumerate(world.Host.Tree.Root).ToList();
        var body = figure.Descendants(false).OfType<Image>().First(i => i.Sprite != null);
        // A body that isn't drawn at all has index -1 and fails here.
        Assert.True(drawn.IndexOf(panel) < drawn.IndexOf(body));
        Assert.True(drawn.IndexOf(body) < drawn.IndexOf(cover));

        // Showing it in the inventory again must replace the panel's order.
        figure.ShowInInventory();
        Assert.Equal(orders.PlayerInInventory, figure.GetSortingOrder);
        Assert.True(orders.PlayerInInventory > InventoryWindowBuilder.DrawLayer, "the warrior stands over the inventory screen");
        Assert.True(orders.PlayerInInventory < InfoWindowBuilder.DrawLayer, "the inventory's notes and popups cover the warrior");
    }
}
