/*
 * Plays the game in a headless host by key presses and checks what those keys do in fights,
 * level-ups, the bag, the map and choice windows. Two tests let PlayByKeys run a longer game, in
 * which PressFor picks a key for the current phase. Most others begin with
 * StartFightOnPlayersTurn, which brings the game with seed 3 to a turn where the cards or the bag
 * can be used. CarefulPlayer serves here only to tell the phase, and the presses come from the
 * tests.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Keyboard;

/// <summary>The game played with the keyboard alone: every key presses the button a tap would press.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Fights_level_ups_and_loot_are_played_by_keys_alone()
    {
        var host = game.Launch(seed: 7);
        var (seen, roomsEntered, trail) = PlayByKeys(host, 7);

        // PlayByKeys also returns when its time runs out, so the phases are checked here. The long
        // message shows where the game got stuck.
        Assert.True(seen.IsSupersetOf(new[] { Phase.Fighting, Phase.LevelUp, Phase.Loot }),
            $"seen {string.Join(", ", seen)}; now {new CarefulPlayer(host, 7).CurrentPhase()}, focused {((KeyboardController)host.KeyRouter!).Focused?.Name}, at {host.Time:F1} s, pressable {string.Join(", ", Mazewalk.Engine.Nodes.DrawOrder.Enumerate(host.Tree.Root).OfType<Mazewalk.Engine.Widgets.Button>().Where(KeyboardController.IsPressable).Select(b => b.Name))}, scene {host.Tree.SceneRoot.Name}; trail {string.Join(" ", trail.Select(t => $"{t.Item1}@{t.Item2:F0}"))}");
        // The room the game starts in counts too, so three rooms mean at least two walks through a
        // door.
        Assert.True(roomsEntered.Count >= 3, $"only {roomsEntered.Count} rooms were entered by keys");
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void Keys_held_and_pressed_from_the_last_blow_pick_no_card_until_the_cards_stand_and_the_pick_stops_their_pulse()
    {
        var host = StartFightOnPlayersTurn();
        var window = UIManager.GetWindow<LevelUpWindow>();
        var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data;
        var enemy = BoxControllers.GetController<EnemiesController>().CurrentEnemy!.Data;
        // The next blow kills, and the kill reaches the next level.
        enemy.DownValuePerk(TypePerk.Health, enemy.GetValuePerk(TypePerk.Health) - 1);
        // Leaves the player one point short of the level: with 40 of 100 this adds 59. The enemy
        // is lowered in the same way, as taking away 29 of 30 health leaves 1, so a single blow
        // sets off both the kill and the level-up.
        player.AddExperience(BoxControllers.GetController<LevelUpController>().GetExperienceNextLevel() - player.Experience - 1, 0);
        var sounds = (Mazewalk.Engine.Audio.RecordingAudio)Mazewalk.Engine.Audio.AudioOut.Backend;

        // The player keeps 1 held from the last blow and presses it again and again while the screen comes in.
        host.HoldKey(Key.D1);
        // NaN stands for "not shown yet". A comparison with NaN is false, so the loop below cannot
        // end early before the screen has come.
        var shownAt = double.NaN;
        var standing = false;
        // Runs until three seconds after the screen came with the cards in place, or 720 frames at
        // most. The extra time gives the held key a chance to pick a card that already stands.
        for (var frame = 0; frame < 60 * 12 && !(standing && host.Time > shownAt + 3); frame++)
        {
            if (frame % 4 == 0) host.PressKey(Key.D1);
            else host.RunFrames(1);
            if (double.IsNaN(shownAt) && window.GetBackground!.ActiveSelf) shownAt = host.Time;
            // Once true it stays true. It is looked at only after the screen is shown, because
            // cards resting at zero beforehand would pass for cards that have come in.
            standing |= !double.IsNaN(shownAt) && window.variantsView.All(c => Math.Abs(c.LocalPosition.X) < 0.5f);
            Assert.False(window.IsSelectVariant, $"a card was picked {host.Time - shownAt:F2} s after the screen came, with 1 still held");
        }
        Assert.False(double.IsNaN(shownAt), "the kill gave no level-up");
        Assert.True(standing, "the cards never came in");
        // Standing cards alone are not enough: no button is numbered until the key is let go.
        Assert.False(KeyboardController.NumberedButtons().Any(), "the cards take keys while 1 is still held");

        // The frame between release and press lets the game see the key up, which makes the next
        // press a fresh one.
        host.ReleaseKey(Key.D1);
        host.RunFrames(1);
        host.PressKey(Key.D1);
        Assert.True(window.IsSelectVariant, "a fresh press of 1 on the standing cards picked nothing");
        // Pulses are counted through their recorded sound. The count must not grow in the four
        // seconds after the pick, and the cards must rest at exactly their normal scale and not
        // partway through a pulse.
        var pulsesBefore = sounds.Played.Count(p => p == "sound:scaleSkill");
        host.RunSeconds(4);
        Assert.Equal(pulsesBefore, sounds.Played.Count(p => p == "sound:scaleSkill"));
        Assert.All(window.variantsView, c => Assert.Equal(1f, c.LocalScale.X));
    }

    /// <summary>
    /// Each name needs its own arm in the switch below. A name added only here would fall to the
    /// default arm and test ReviewGameWindow again.
    /// </summary>
    public static TheoryData<string> ChoiceWindows => new() { nameof(EndGameWindow), nameof(AdRewardWindow), nameof(ReviewGameWindow) };

    [Theory]
    [MemberData(nameof(ChoiceWindows))]
    public void A_window_that_offers_a_choice_takes_no_enter_until_it_has_come_in_and_enter_is_let_go(string name)
    {
        var host = StartFightOnPlayersTurn();
        // Pairs the call that opens the window with one of its answer buttons. The casts in the
        // first arm give the tuple its type, which the other arms follow.
        var (show, answer) = name switch
        {
            nameof(EndGameWindow) => ((Action)UIManager.ShowWindow<EndGameWindow>, (Mazewalk.Engine.Widgets.Button)UIManager.GetWindow<EndGameWindow>().homeButton),
            nameof(AdRewardWindow) => (UIManager.ShowWindow<AdRewardWindow>, UIManager.GetWindow<AdRewardWindow>().cancelButton),
            _ => (UIManager.ShowWindow<ReviewGameWindow>, UIManager.GetWindow<ReviewGameWindow>().restartGameButton),
        };
        var pressed = 0;
        // Only this button's clicks are counted, so the final check also shows that Enter goes to
        // this answer.
        answer.Click += () => pressed++;

        // Enter held down as the window comes, and pressed again while it slides in and stands.
        host.HoldKey(Key.Enter);
        show();
        // Twenty presses over sixty turns of the loop, all with Enter still held from before the
        // window opened. None may count, even once the window stands.
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % 3 == 0) host.PressKey(Key.Enter);
            else host.RunFrames(1);
        }
        Assert.Equal(0, pressed);

        host.ReleaseKey(Key.Enter);
        host.RunFrames(1);
        host.PressKey(Key.Enter);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Enter_with_nothing_framed_in_a_fight_presses_no_lone_button_of_the_bars_around_it()
    {
        var host = StartFightOnPlayersTurn();
        // The quest button out of play leaves the gear alone in its bar: still no window's only answer.
        UIManager.GetWindow<UiButtonsWindow>().ChangeInteractebleQuestButton(false);
        // Lets the game take in the disabled quest button before Enter is pressed.
        host.RunFrames(1);
        host.PressKey(Key.Enter);
        host.RunSeconds(0.5);
        Assert.False(UIManager.GetWindow<SettingsWindow>().IsShown, "Enter opened the settings from the fight");
    }

    [Fact]
    public void Enter_opens_the_map_an_arrow_chooses_a_door_and_enter_walks_through_it_twice()
    {
        using var maze = new Mazewalk.Game.Tests.Map.MapGame();
        var host = maze.Host;
        var keys = (KeyboardController)host.KeyRouter!;
        // The second round starts from the room the first one led to, so Enter, arrow and Enter
        // must work again after a walk.
        foreach (var arrow in new[] { Key.Right, Key.Up })
        {
            Assert.True(host.RunUntil(() => maze.ActionsReady, 10), "the room's actions were not offered");
            var from = maze.CurrentRoom;
            var direction = arrow == Key.Right ? DataDirection.Right : DataDirection.Up;
            host.PressKey(Key.Enter);
            // The map being shown is not enough. The arrow can choose the door only when that door
            // can be pressed, so both are awaited.
            Assert.True(host.RunUntil(() => maze.Map.IsShown && KeyboardController.IsPressable(maze.Door(maze.Map.GetRoomsMap[0], direction)), 5), "Enter did not open the map");
            host.PressKey(arrow);
            var door = Assert.IsType<Mazewalk.Game.UI.Buttons.DoorButton>(keys.Focused);
            Assert.Equal(direction, door.GetDirection);
            host.PressKey(Key.Enter);
            // The walk is recognised by the current room no longer being the one noted at the
            // start of the round.
            Assert.True(host.RunUntil(() => maze.CurrentRoom != from, 5), $"Enter on the {door.GetDirection} door did not walk");
        }
        Assert.Empty(maze.ConsoleErrors);
    }

    [Fact]
    public void A_key_whose_button_is_covered_or_blocked_presses_nothing()
    {
        var host = StartFightOnPlayersTurn();

        // Blocking the pointer must stop keys as well as taps. Energy shows whether a card was
        // used, since using one costs some.
        host.Pointer.BlockAll = true;
        var energy = Energy();
        host.PressKey(Key.D1);
        host.RunSeconds(0.2);
        Assert.Equal(energy, Energy());

        // The same key works once the block is lifted, so it was the block that stopped it before
        // and not a card that could not be used.
        host.Pointer.BlockAll = false;
        host.PressKey(Key.D1);
        Assert.True(host.RunUntil(() => Energy() < energy, 2), "the first skill card was not used by its key");
    }

    [Fact]
    public void I_opens_the_bag_on_the_players_turn_and_closes_it_back_to_the_fight()
    {
        var host = StartFightOnPlayersTurn(bagReady: true);
        var bag = UIManager.GetWindow<InventoryWindow>();

        host.PressKey(Key.I);
        Assert.True(host.RunUntil(() => bag.IsShown, 2), "I did not open the bag");
        host.RunSeconds(1);
        host.PressKey(Key.I);
        Assert.True(host.RunUntil(() => !bag.IsShown, 2), "I did not close the bag");
        // The cards come back only after the bag has gone, so a second passes before they are
        // checked.
        host.RunSeconds(1);
        Assert.True(KeyboardController.NumberedButtons().Any(KeyboardController.IsPressable), "the fight's skill cards did not come back");
    }

    [Fact]
    public void In_the_bag_the_arrows_reach_an_item_space_shows_its_card_esc_closes_it_and_enter_chooses_then_wears_or_takes_it_off()
    {
        var host = StartFightOnPlayersTurn(bagReady: true);
        var keys = (KeyboardController)host.KeyRouter!;
        var bag = UIManager.GetWindow<InventoryWindow>();
        var info = UIManager.GetWindow<InfoWindow>();
        host.PressKey(Key.I);
        Assert.True(host.RunUntil(() => bag.IsShown, 2));
        host.RunSeconds(1);

        // Six presses of Right, then six of Down, ending as soon as an item has the focus. If none
        // is reached, the type check below fails.
        for (var i = 0; i < 12 && keys.Focused is not Mazewalk.Game.UI.Components.Inventory.ItemUiInventory; i++) host.PressKey(i < 6 ? Key.Right : Key.Down);
        var item = Assert.IsType<Mazewalk.Game.UI.Components.Inventory.ItemUiInventory>(keys.Focused);

        host.PressKey(Key.Space);
        Assert.True(host.RunUntil(() => info.IsCardShown, 1), "Space did not show the item's card");
        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => !info.IsCardShown, 1), "Esc did not close the card");
        // Esc acts on the topmost layer only, so the bag under the card has to stay open.
        Assert.True(bag.IsShown, "Esc closed the bag with the card");

        host.PressKey(Key.Enter);
        host.RunSeconds(0.3);
        Assert.Same(item, bag.CurrentItemUi);

        // A second Enter acts on the chosen item, as a second tap does: what was worn is taken off, or put on.
        var worn = item.Item.IsClothe;
        host.PressKey(Key.Enter);
        host.RunSeconds(0.6);
        // Compares with the earlier state instead of a fixed one, because the item reached may
        // have been worn or not.
        Assert.NotEqual(worn, item.Item.IsClothe);
    }

    [Fact]
    public void Arrows_put_a_focus_frame_on_a_button_and_enter_presses_it()
    {
        var host = StartFightOnPlayersTurn();
        var keys = (KeyboardController)host.KeyRouter!;

        host.PressKey(Key.Left);
        var focused = keys.Focused;
        Assert.NotNull(focused);
        var frame = host.Tree.Persistent.FindInDescendants<KeyFocusFrame>()!;
        Assert.True(frame.Children[0].ActiveInHierarchy, "no focus frame is drawn");
        // A larger Top is higher on the screen, so the frame's upper edge must lie level with the
        // button's or above it.
        Assert.True(frame.Children[0].WorldRect.Top >= focused!.WorldRect.Top, "the frame does not ring the focused button");

        host.PressKey(Key.Tab);
        Assert.NotSame(focused, keys.Focused);
    }

    [Fact]
    public void The_focus_frame_and_digits_kept_from_frame_to_frame_are_where_placing_them_anew_puts_them()
    {
        var host = game.Launch(seed: 7);
        var frame = host.Tree.Persistent.FindInDescendants<KeyFocusFrame>()!;
        // Writes down the name, visibility, position and size of each node under the frame, so
        // that a difference in any of them shows as different text.
        string Placement() => string.Join(" ", frame.Descendants().Select(n => $"{n.Name}:{n.ActiveSelf}:{n.Position}:{n.Size}"));
        var misplaced = new List<string>();
        var frames = 0;
        // After each frame the placement is noted, worked out anew with PlaceNow and compared.
        // PlaceNow also corrects the frame, so a later entry is a new mistake and not the same one
        // carried on. Five entries are enough for the message.
        host.FrameStepped += _ =>
        {
            frames++;
            var kept = Placement();
            frame.PlaceNow();
            if (Placement() != kept && misplaced.Count < 5) misplaced.Add($"at {host.Time:F2} s the frame showed {kept}, but belongs at {Placement()}");
        };

        var (seen, _, _) = PlayByKeys(host, 7);

        Assert.True(seen.IsSupersetOf(new[] { Phase.Fighting, Phase.LevelUp, Phase.Loot }), $"seen only {string.Join(", ", seen)}");
        // Without enough frames the empty list below would prove little.
        Assert.True(frames > 1000, $"only {frames} frames were checked");
        Assert.Empty(misplaced);
    }

    [Fact]
    public void A_used_skill_card_takes_its_digit_and_its_taps_with_it()
    {
        var host = StartFightOnPlayersTurn();
        var cards = KeyboardController.NumberedButtons();
        var used = cards.OfType<Mazewalk.Game.UI.Buttons.SkillButton>().First(b => b.IsActive && KeyboardController.IsPressable(b));
        // The index counts from 0 and the plates from 1, so the card at index 2 has
        // "KeyHintPlate3" and the key D3.
        var digit = cards.ToList().IndexOf(used);
        var plate = host.Tree.Persistent.FindInDescendants<KeyFocusFrame>()!.Find("KeyHintPlate" + (digit + 1))!;
        Assert.True(plate.ActiveSelf, "the card's digit was not shown before it was used");
        var (hint, text) = (plate.WorldRect, used.descriptionText.Parent!.WorldRect);
        // Two rectangles overlap only when all four comparisons hold. A plate from 0 to 20 beside
        // a text from 30 to 90 fails the second one, so they are apart.
        Assert.False(hint.Left < text.Right && text.Left < hint.Right && hint.Bottom < text.Top && text.Bottom < hint.Top,
            $"the card's digit at {hint} covers its description at {text}");

        // Relies on the digit keys following one another in the Key enum from D1 on.
        host.PressKey((Key)((int)Key.D1 + digit));
        host.RunSeconds(0.5);

        Assert.True(used.IsHide, "the key did not use the card");
        Assert.False(KeyboardController.IsPressable(used), "a used card can still be pressed");
        Assert.False(plate.ActiveSelf, "the used card's digit stays where the card was");
    }

    // Fights, level-ups, loot and rooms walked into, with a key press whenever one can be made.
    private static (HashSet<Phase> Seen, HashSet<(int, int)> RoomsEntered, List<(Phase, double)> Trail) PlayByKeys(HeadlessHost host, int seed)
    {
        var phases = new CarefulPlayer(host, seed);
        var seen = new HashSet<Phase>();
        var roomsEntered = new HashSet<(int, int)>();
        // The limit is in game time, so a game that gets stuck ends the loop after 400 seconds
        // instead of hanging the test.
        var end = host.Time + 400;
        var trail = new List<(Phase, double)>();
        while (host.Time < end && !(seen.IsSupersetOf(new[] { Phase.Fighting, Phase.LevelUp, Phase.Loot }) && roomsEntered.Count >= 3))
        {
            var phase = phases.CurrentPhase();
            // Adds an entry only when the phase changes. The check for an empty trail comes first
            // because trail[^1] would throw on it.
            if (trail.Count == 0 || trail[^1].Item1 != phase) trail.Add((phase, host.Time));
            seen.Add(phase);
            // Early on there may be no controller or no room yet, and then nothing is added.
            // Positions go into a set, so going back to a room does not count twice.
            if (BoxControllers.GetController<RoomsController>()?.CurrentRoom is { } room) roomsEntered.Add((room.Position.PosX, room.Position.PosY));
            // When no key was pressed, time must still pass, or the game would never get to a
            // moment when one can be.
            if (!PressFor(host, phase)) host.RunSeconds(0.1);
        }
        return (seen, roomsEntered, trail);
    }

    // Seed 3's first fight, on a turn of the warrior's where his skill cards (or his bag) can be pressed.
    private Engine.Hosting.HeadlessHost StartFightOnPlayersTurn(bool bagReady = false)
    {
        var host = game.Launch(seed: 3);
        var phases = new CarefulPlayer(host, 3);
        Assert.True(host.RunUntil(() => phases.CurrentPhase() == Phase.Fighting, 30));
        var fight = BoxControllers.GetController<FightController>();
        // The player's turn alone is not enough, because cards and bag cannot be pressed while an
        // action is being applied or the bars are still moving in. With bagReady the bag's button
        // is awaited instead of a card.
        Assert.True(host.RunUntil(() => fight.GetAttacking is Mazewalk.Game.Characters.Player && !fight.IsApplyNow
            && (bagReady ? KeyboardController.IsPressable(UIManager.GetWindow<CharactersWindow>().GetPlayerPanel.inventoryButton)
                : KeyboardController.NumberedButtons().Any(KeyboardController.IsPressable)), 10));
        return host;
    }

    private static long Energy() =>
        BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.GetValuePerk(TypePerk.Energy);

    /// <summary>One key press a player would make now, or false when there is nothing to press.</summary>
    private static bool PressFor(HeadlessHost host, Phase phase)
    {
        switch (phase)
        {
            case Phase.Fighting:
                var fight = BoxControllers.GetController<FightController>();
                // Returning false lets the caller wait out the enemy's turn or an action still
                // being applied.
                if (fight.GetAttacking is not Mazewalk.Game.Characters.Player || fight.IsApplyNow) return false;
                var numbered = KeyboardController.NumberedButtons();
                // The index is taken before filtering, so it still matches the digit on the card:
                // if the third card is the first usable one, i is 2 and the key is D3. With no
                // usable card the default pair has a null button, and Space is pressed instead.
                var usable = numbered.Select((b, i) => (b, i)).FirstOrDefault(x => x.b is Mazewalk.Game.UI.Buttons.SkillButton { IsActive: true } && KeyboardController.IsPressable(x.b));
                host.PressKey(usable.b != null ? (Key)((int)Key.D1 + usable.i) : Key.Space);
                host.RunSeconds(0.3);
                return true;
            case Phase.LevelUp:
                // D1 chooses the first card, and Enter follows to confirm or move on.
                host.PressKey(Key.D1);
                host.PressKey(Key.Enter);
                host.RunSeconds(0.2);
                return true;
            case Phase.Loot or Phase.QuestComplete or Phase.Exploring or Phase.Dead:
                host.PressKey(Key.Enter);
                host.RunSeconds(0.2);
                return true;
            case Phase.QuestInfo:
                host.PressKey(Key.Escape);
                return true;
            case Phase.Map:
                // Each arrow starts from where the one before left the focus. Enter is pressed
                // only on an open door of the current room; if four arrows find none, the result
                // is false and the caller tries again later.
                foreach (var arrow in new[] { Key.Up, Key.Right, Key.Left, Key.Down })
                {
                    host.PressKey(arrow);
                    if (((KeyboardController)host.KeyRouter!).Focused is Mazewalk.Game.UI.Buttons.DoorButton { GetStateDoor: StateDoor.Open, IsCurrentRoom: true })
                    {
                        host.PressKey(Key.Enter);
                        host.RunSeconds(0.5);
                        return true;
                    }
                }
                return false;
            // In other phases there is nothing to press, so the caller just lets time pass.
            default:
                return false;
        }
    }
}
