using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Keyboard;

/// <summary>Every control a window shows can be reached by the arrows and by Tab, in the order the eye reads it.</summary>
public sealed class ArrowReachTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(FlowPreview.Variable, null);
        game.Dispose();
    }

    // The game opens the window with sample data a second after it starts (loot, bag, quest windows, menus).
    private HeadlessHost Open(string preview)
    {
        Environment.SetEnvironmentVariable(FlowPreview.Variable, preview);
        var host = game.Launch(seed: 3);
        host.RunSeconds(FlowPreview.Delay + 3);
        return host;
    }

    [Theory]
    [InlineData("inventory")]
    [InlineData("loot")]
    [InlineData("quest")]
    [InlineData("death")]
    [InlineData("questinfo")]
    [InlineData("settingsgame")]
    [InlineData("menu")]
    [InlineData("modes")]
    [InlineData("settings")]
    public void Tab_and_the_arrows_reach_every_control_of_the_window(string preview)
    {
        var host = Open(preview);
        var keys = (KeyboardController)host.KeyRouter!;
        var controls = Pressable(host);
        Assert.True(controls.Count > 0, $"{preview}: no control to walk");

        var tabbed = new List<Button>();
        for (var i = 0; i < controls.Count; i++)
        {
            host.PressKey(Key.Tab);
            tabbed.Add(keys.Focused!);
        }
        Assert.Equal(controls.ToHashSet(), tabbed.ToHashSet());

        // From each control reached, every arrow: what they reach together is every control.
        var reached = new HashSet<Button> { tabbed[0] };
        var waiting = new Queue<Button>(reached);
        while (waiting.TryDequeue(out var from))
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                for (var i = 0; i <= controls.Count && !ReferenceEquals(keys.Focused, from); i++) host.PressKey(Key.Tab);
                host.PressKey(arrow);
                if (keys.Focused is { } to && reached.Add(to)) waiting.Enqueue(to);
            }
        Assert.Empty(controls.Except(reached).Select(b => b.Name));
    }

    [Fact]
    public void Down_from_the_weapon_reaches_the_backpack_and_tab_reads_the_bag_from_its_first_item()
    {
        var host = Open("inventory");
        var keys = (KeyboardController)host.KeyRouter!;
        var bag = UIManager.GetWindow<InventoryWindow>();
        var weapon = bag.ItemsUi.First(i => i.Item.IsClothe && i.Item.Data.TypeItem == Mazewalk.Game.Data.Enums.TypeItem.Weapon);
        for (var i = 0; i < 40 && !ReferenceEquals(keys.Focused, weapon); i++) host.PressKey(Key.Tab);
        Assert.Same(weapon, keys.Focused);

        var down = new List<string>();
        for (var i = 0; i < 8 && keys.Focused is not ItemUiInventory { Slot: SlotInventory }; i++)
        {
            host.PressKey(Key.Down);
            down.Add(keys.Focused!.Name);
        }
        Assert.True(keys.Focused is ItemUiInventory { Slot: SlotInventory }, $"Down from the weapon went {string.Join(" → ", down)}, never into the backpack");

        // Reading order: the first Tab lands on the control at the top left, not on the bin.
        var first = Pressable(host).OrderByDescending(b => b.WorldRect.Center.Y).ThenBy(b => b.WorldRect.Center.X).First();
        host.PressKey(Key.Escape);
        host.RunSeconds(1);
        host.PressKey(Key.I);
        host.RunSeconds(1);
        host.PressKey(Key.Tab);
        Assert.Same(first, keys.Focused);
    }

    [Fact]
    public void Down_from_the_first_mode_reaches_the_second()
    {
        var host = Open("modes");
        var keys = (KeyboardController)host.KeyRouter!;
        var modes = UIManager.GetWindow<SelectGameModeWindow>().gameModeComponents.Where(KeyboardController.IsPressable).ToList();
        Assert.True(modes.Count >= 2, "fewer than two modes to walk");
        for (var i = 0; i < 20 && !ReferenceEquals(keys.Focused, modes[0]); i++) host.PressKey(Key.Tab);
        host.PressKey(Key.Down);
        Assert.Same(modes[1], keys.Focused);
    }

    private static List<Button> Pressable(HeadlessHost host) =>
        host.Tree.DrawOrder.OfType<Button>().Where(b => KeyboardController.IsPressable(b) && !b.IsScreenCatcher).ToList();
}
