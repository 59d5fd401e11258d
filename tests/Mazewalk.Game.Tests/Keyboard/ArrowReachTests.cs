/*
 * Opens the game's windows in a headless host and walks them with Tab and the arrows, comparing
 * the buttons that get the focus with those that can be pressed. Most windows are opened by a
 * preview name in an environment variable, while the fight and the level-up cards are reached by
 * running the game. AssertEveryControlReached does the general walk, and the last two tests check
 * the exact order in the bag and in the mode list. The variable and the text size are
 * process-wide, so Dispose puts them back after each test.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.TestPanel;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Keyboard;

/// <summary>Every control a window shows can be reached by the arrows and by Tab, in the order the eye reads it.</summary>
[Collection(ProcessWide.Name)]
public sealed class ArrowReachTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose()
    {
        // Without this the next game launched in the process would still open the preview window.
        Environment.SetEnvironmentVariable(FlowPreview.Variable, null);
        TextSize.Current = 100;
        game.Dispose();
    }

    // The game opens the window with sample data a second after it starts (loot, bag, quest windows, menus).
    private HeadlessHost Open(string preview)
    {
        // The variable is set before the launch so that the starting game finds it. The run then
        // lasts three seconds past the preview delay, which gives the window time to open and
        // settle.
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
    [InlineData("review")]
    public void Tab_and_the_arrows_reach_every_control_of_the_window(string preview) => AssertEveryControlReached(Open(preview), preview);

    // At the largest text size the fight's row above the cards and the level-up cards are laid out anew.
    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    public void Tab_and_the_arrows_reach_every_control_of_the_fight_and_of_the_level_up_cards(int textSize)
    {
        var host = game.Launch(seed: 3);
        TextSize.Current = textSize;
        var phases = new Mazewalk.Autoplay.Players.CarefulPlayer(host, 3);
        Assert.True(host.RunUntil(() => phases.CurrentPhase() == Mazewalk.Autoplay.Players.Phase.Fighting, 30));
        var fight = BoxControllers.GetController<FightController>();
        // Waits for a moment when the player is attacking, nothing is being applied and at least
        // one numbered card can be pressed. Earlier the cards would be missing from the list of
        // controls.
        Assert.True(host.RunUntil(() => fight.GetAttacking is Mazewalk.Game.Characters.Player && !fight.IsApplyNow
            && KeyboardController.NumberedButtons().Any(KeyboardController.IsPressable), 10));
        host.RunSeconds(1);
        AssertEveryControlReached(host, "the fight");

        var levelUp = BoxControllers.GetController<LevelUpController>();
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
        // Adds just what is missing to the next level: with 40 of 100 experience it adds 60.
        // Math.Max keeps the amount at 1 or more if the threshold is already met.
        levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - player.Data.Experience));
        var window = UIManager.GetWindow<LevelUpWindow>();
        // The cards count as open only when their scale animation has started and the first one
        // can be pressed. Listing the controls sooner would miss them.
        Assert.True(host.RunUntil(() => window.variantsAnimation.IsScaleAnim && KeyboardController.IsPressable(window.variantsView[0].selectButton), 5), "the cards never opened");
        AssertEveryControlReached(host, "the level-up cards");
    }

    /// <summary>
    /// Takes the pressable buttons once, before any key, so the walk relies on Tab and the arrows
    /// not changing which buttons can be pressed. A lone button is tested with Enter instead, and
    /// that does press it.
    /// </summary>
    private static void AssertEveryControlReached(HeadlessHost host, string preview)
    {
        var keys = (KeyboardController)host.KeyRouter!;
        var controls = Pressable(host);
        Assert.True(controls.Count > 0, $"{preview}: no control to walk");
        if (controls.Count == 1)
        {
            // A window's only button is what Enter presses, framed or not.
            var pressed = false;
            controls[0].Click += () => pressed = true;
            host.PressKey(Key.Enter);
            Assert.True(pressed, $"{preview}: Enter did not press {controls[0].Name}, the window's only button");
            return;
        }

        var tabbed = new List<Button>();
        // There are as many Tabs as controls, so the sets match only if no button comes twice.
        // With three controls, a walk A, B, A leaves C out and fails. A lost focus adds a null,
        // which also breaks the match.
        for (var i = 0; i < controls.Count; i++)
        {
            host.PressKey(Key.Tab);
            tabbed.Add(keys.Focused!);
        }
        Assert.Equal(controls.ToHashSet(), tabbed.ToHashSet());

        // From each control reached, every arrow: what they reach together is every control.
        var reached = new HashSet<Button> { tabbed[0] };
        // A breadth-first search from the first tabbed button. A control may be several arrows
        // away, as when Right leads from A to B and Down from B to C.
        var waiting = new Queue<Button>(reached);
        while (waiting.TryDequeue(out var from))
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The previous arrow may have moved the focus, so Tab brings it back to the
                // starting button before the next arrow. The limit of one round plus one stops the
                // loop if Tab cannot get there.
                for (var i = 0; i <= controls.Count && !ReferenceEquals(keys.Focused, from); i++) host.PressKey(Key.Tab);
                host.PressKey(arrow);
                // Add returns false for a button already reached, so each one is queued once and
                // the search ends.
                if (keys.Focused is { } to && reached.Add(to)) waiting.Enqueue(to);
            }
        Assert.Empty(controls.Except(reached).Select(b => b.Name));
    }

    [Fact]
    public void Down_from_the_weapon_reaches_the_backpack_past_the_dish_and_tab_reads_the_bag_from_the_top()
    {
        // A sword worn and a dish held ready on the right, one potion at the backpack's left end.
        var host = game.Launch(seed: 3);
        Assert.True(host.RunUntil(() => BoxControllers.GetController<PlayersController>()?.CurrentPlayer != null, 10));
        var items = BoxControllers.GetController<PlayersController>().CurrentPlayer!.ItemsPlayer;
        var sword = new Mazewalk.Game.Objects.Item(Mazewalk.Game.Authoring.GameContent.Current!.GetItem(231)!);
        var dish = new Mazewalk.Game.Objects.Item(Mazewalk.Game.Authoring.GameContent.Current!.GetItem(271)!) { IsClothe = true };
        var potion = new Mazewalk.Game.Objects.Item(Mazewalk.Game.Authoring.GameContent.Current!.GetItem(261)!);
        // Worn items come off before the carried ones are dropped, so that the bag holds only the
        // three loaded next. ToList makes a copy because these calls can change the collection
        // being walked.
        foreach (var held in items.GetClotheItems.ToList()) items.TakeOffItem(held);
        foreach (var carried in items.GetInventoryItems.ToList()) items.DropItem(carried);
        items.LoadItems(new List<Mazewalk.Game.Objects.Item> { sword, dish, potion });
        items.ClotheItem(sword);
        var bag = UIManager.GetWindow<InventoryWindow>();
        bag.Show();
        host.RunSeconds(1);
        var keys = (KeyboardController)host.KeyRouter!;
        var weapon = bag.ItemsUi.Single(i => i.Item == sword);
        // The dish must sit in a worn slot. If it lay in the backpack, Down would have nothing to
        // get past and the test would prove nothing.
        Assert.IsType<SlotClothe>(bag.ItemsUi.Single(i => i.Item == dish).Slot);

        var tabs = new List<string>();
        for (var i = 0; i < 12 && !ReferenceEquals(keys.Focused, weapon); i++)
        {
            host.PressKey(Key.Tab);
            tabs.Add(keys.Focused!.Name);
        }
        Assert.Same(weapon, keys.Focused);
        // Reading order: the close cross at the top right, then the line of the weapon.
        Assert.Equal(2, tabs.Count);

        var down = new List<string>();
        // An item in the backpack has a SlotInventory, while worn ones such as the dish have a
        // SlotClothe, so landing on the dish does not end the walk. Eight presses are the limit,
        // and the path is kept for the failure message.
        for (var i = 0; i < 8 && keys.Focused is not ItemUiInventory { Slot: SlotInventory }; i++)
        {
            host.PressKey(Key.Down);
            down.Add(keys.Focused!.Name);
        }
        Assert.True(keys.Focused is ItemUiInventory { Slot: SlotInventory }, $"Down from the weapon went {string.Join(" → ", down)}, never into the backpack");
    }

    [Fact]
    public void Down_walks_the_mode_list_opened_by_enter_from_the_top_through_every_mode_to_start()
    {
        var host = Open("menu");
        var keys = (KeyboardController)host.KeyRouter!;
        // The menu's first button is Continue while a game is in progress; Down reaches "New quest".
        var newQuest = UIManager.GetWindow<MainMenuWindow>().newQuestButton;
        for (var i = 0; i < 6 && !ReferenceEquals(keys.Focused, newQuest); i++) host.PressKey(Key.Down);
        host.PressKey(Key.Enter);
        host.RunSeconds(1.5);
        var window = UIManager.GetWindow<SelectGameModeWindow>();
        Assert.True(window.IsShown, "Enter did not open the mode list");
        // Modes that cannot be pressed are left out, since the arrows are not expected to stop on
        // them.
        var modes = window.gameModeComponents.Where(KeyboardController.IsPressable).ToList();
        Assert.True(modes.Count >= 2, "fewer than two modes to walk");

        var walked = new List<Button>();
        for (var i = 0; i < 10 && !ReferenceEquals(keys.Focused, window.startButton); i++)
        {
            host.PressKey(Key.Down);
            walked.Add(keys.Focused!);
        }
        // Other buttons met on the way are filtered out, but the modes must come once each, in
        // list order, with start last. The walk opens with a Down, so that first press has to land
        // on the first mode and not skip to the second.
        Assert.Equal(modes.Cast<Button>().Append(window.startButton), walked.Where(b => b is GameModeComponent || ReferenceEquals(b, window.startButton)));
    }

    /// <summary>
    /// Screen catchers are buttons too but are left out, so the walk is not required to reach them.
    /// </summary>
    private static List<Button> Pressable(HeadlessHost host) =>
        host.Tree.DrawOrder.OfType<Button>().Where(b => KeyboardController.IsPressable(b) && !b.IsScreenCatcher).ToList();
}
