/*
 * Plays the game with pad buttons alone and checks that hints, focus and speed follow the device
 * in use. The long test is a loop that reads the current phase, lets PressFor press what suits it,
 * and lets time run when there was nothing to press. The shorter tests start from a fight on the
 * player's turn and look at the host's KeyboardController, which holds the focused button and
 * knows whether the pad is in use.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Keyboard;

/// <summary>The game played with a gamepad alone: its buttons go through the same table as the keys.</summary>
public sealed class PadPlayTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    // A second seed: another maze, other fights.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_whole_game_of_fights_level_ups_loot_the_bag_and_the_map_is_played_with_pad_buttons_alone(int seed)
    {
        var host = game.Launch(seed, new GameOptions { NeedTutorial = false });
        // Used here just to name the current phase. Its own way of playing would not go through
        // the pad, so the presses come from PressFor.
        var phases = new CarefulPlayer(host, seed);
        var seen = new HashSet<Phase>();
        var rooms = new HashSet<(int, int)>();
        var bagOpened = false;
        // A limit in the host's own time. The loop stops earlier once all four phases were seen,
        // the bag was opened and four rooms were entered; if time runs out, the assertions after
        // it tell which part is missing.
        var end = host.Time + 500;
        while (host.Time < end && !(seen.IsSupersetOf(new[] { Phase.Fighting, Phase.LevelUp, Phase.Loot, Phase.Map }) && bagOpened && rooms.Count >= 4))
        {
            var phase = phases.CurrentPhase();
            seen.Add(phase);
            // The set holds positions, so walking back into a room does not count it again.
            if (BoxControllers.GetController<RoomsController>()?.CurrentRoom is { } room) rooms.Add((room.Position.PosX, room.Position.PosY));
            // The bag is tried while exploring and until it has opened once. If its button does
            // not become pressable within the wait, the condition is false and the turn goes on to
            // PressFor as usual.
            if (phase == Phase.Exploring && !bagOpened && host.RunUntil(() => KeyboardController.IsPressable(UIManager.GetWindow<CharactersWindow>().GetPlayerPanel.inventoryButton), 3))
            {
                var bag = UIManager.GetWindow<InventoryWindow>();
                Assert.True(PressAndSettle(host, Key.PadY, () => bag.IsShown), "Y did not open the bag");
                Assert.False(PressAndSettle(host, Key.PadB, () => bag.IsShown), "B did not close the bag");
                bagOpened = true;
                // Opening and closing the bag took time, so the phase read above may be out of
                // date. It is read again before anything else is pressed.
                continue;
            }
            // On an enemy's turn, for example, PressFor presses nothing. Time must still move on,
            // or the loop would see the same state again without coming nearer to its end.
            if (!PressFor(host, phase)) host.RunSeconds(0.1);
        }

        Assert.True(seen.IsSupersetOf(new[] { Phase.Fighting, Phase.LevelUp, Phase.Loot, Phase.Map }), $"seen only {string.Join(", ", seen)}");
        Assert.True(bagOpened, "the bag was never reached");
        Assert.True(rooms.Count >= 4, $"only {rooms.Count} rooms were entered with the pad");
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void While_the_pad_is_in_use_the_hints_name_its_buttons_and_a_key_brings_the_keys_back()
    {
        var host = StartFightOnPlayersTurn();
        var keys = (KeyboardController)host.KeyRouter!;
        var frame = host.Tree.Persistent.FindInDescendants<KeyFocusFrame>()!;
        Assert.Equal("1", ShownHints(frame).First());

        host.PressKey(Key.PadRightShoulder);
        Assert.True(keys.IsPadInUse);
        // Inactive labels are searched too, and the label is kept, because the same one is checked
        // again below after it has been hidden.
        var padHint = frame.Descendants(includeInactive: true).OfType<Label>().Single(l => l.Name == "PadHint");
        Assert.True(padHint.ActiveInHierarchy, "the framed button shows no pad button");
        Assert.Equal("A", padHint.Text);
        // The digits belong to the keyboard, so they must go while the pad is in use. The Tab
        // press below brings them back.
        Assert.DoesNotContain("1", ShownHints(frame));

        host.PressKey(Key.Tab);
        Assert.False(keys.IsPadInUse);
        Assert.False(padHint.ActiveInHierarchy);
        Assert.Contains("1", ShownHints(frame));
    }

    [Fact]
    public void The_level_up_prompt_names_the_confirm_button_of_the_device_used_last()
    {
        var host = StartFightOnPlayersTurn();
        var animation = UIManager.GetWindow<LevelUpWindow>().variantsAnimation!;
        animation.OnEnable();
        Assert.Equal("Click or press Enter", animation.tapText.Text);
        // The prompt was written by OnEnable above, which is not called again. The text has to
        // change by itself when a button of the other device is pressed, even one that confirms
        // nothing.
        host.PressKey(Key.PadRight);
        Assert.Equal("Click or press A", animation.tapText.Text);
        host.PressKey(Key.Right);
        Assert.Equal("Click or press Enter", animation.tapText.Text);
    }

    [Fact]
    public void The_shoulders_walk_the_buttons_both_ways_start_opens_the_settings_and_a_trigger_held_plays_fast()
    {
        var host = StartFightOnPlayersTurn();
        var keys = (KeyboardController)host.KeyRouter!;
        host.PressKey(Key.PadRightShoulder);
        // Remembers the first framed button, so the way back can be checked by identity: one step
        // right must leave it, and one step left must return to the very same button.
        var first = keys.Focused;
        host.PressKey(Key.PadRightShoulder);
        Assert.NotSame(first, keys.Focused);
        host.PressKey(Key.PadLeftShoulder);
        Assert.Same(first, keys.Focused);
        // Shift with Tab goes back as the left shoulder does.
        host.PressKey(Key.Tab);
        // Shift has to stay down while Tab is pressed, and is released straight after so that it
        // does not alter the presses that follow.
        host.HoldKey(Key.Shift);
        host.PressKey(Key.Tab);
        host.ReleaseKey(Key.Shift);
        Assert.Same(first, keys.Focused);

        // The speed is read one frame after the hold and one after the release, as the host needs
        // a frame to take up the change. Letting go returns to GameSpeed.Current, the speed in
        // force without the trigger.
        host.HoldKey(Key.PadRightTrigger);
        host.RunFrames(1);
        Assert.Equal(GameSpeed.Fastest, host.TimeScale);
        host.ReleaseKey(Key.PadRightTrigger);
        host.RunFrames(1);
        Assert.Equal(GameSpeed.Current, host.TimeScale);

        var settings = UIManager.GetWindow<SettingsWindow>();
        Assert.True(PressAndSettle(host, Key.PadStart, () => settings.IsShown), "Start did not open the settings");
        Assert.False(PressAndSettle(host, Key.PadB, () => settings.IsShown), "B did not close the settings");
    }

    /// <summary>
    /// ToList reads the texts at the moment of the call, so a later change of device does not alter
    /// a list already taken.
    /// </summary>
    private static IEnumerable<string> ShownHints(KeyFocusFrame frame) =>
        frame.Descendants(includeInactive: false).OfType<Label>().Where(l => l.Name.StartsWith("KeyHint")).Select(l => l.Text).ToList();

    private HeadlessHost StartFightOnPlayersTurn()
    {
        var host = game.Launch(seed: 3);
        GameLaunch.PlayToPlayersTurn(host, 3);
        return host;
    }

    // A press, the window's slide, and whether the window is open after it.
    private static bool PressAndSettle(HeadlessHost host, Key button, Func<bool> isShown)
    {
        host.PressKey(button);
        host.RunSeconds(0.6);
        return isShown();
    }

    /// <summary>What a player with a pad presses now, or false when there is nothing to press.</summary>
    private static bool PressFor(HeadlessHost host, Phase phase)
    {
        var keys = (KeyboardController)host.KeyRouter!;
        switch (phase)
        {
            case Phase.Fighting:
                var fight = BoxControllers.GetController<FightController>();
                // False while another character attacks or an attack is still being applied. The
                // caller then lets time run and asks again.
                if (fight.GetAttacking is not Mazewalk.Game.Characters.Player || fight.IsApplyNow) return false;
                // The right shoulder walks the buttons until it frames a skill that can be used; X skips when none can.
                for (var i = 0; i < 30 && keys.Focused is not SkillButton { IsActive: true }; i++) host.PressKey(Key.PadRightShoulder);
                // The walk above ends after 30 presses at the latest, so a fight without a usable
                // skill cannot hold it for ever. Since it may have ended either way, the focus is
                // tested once more before choosing between A and X.
                host.PressKey(keys.Focused is SkillButton { IsActive: true } ? Key.PadA : Key.PadX);
                host.RunSeconds(0.3);
                return true;
            case Phase.LevelUp:
                // The whole sequence is pressed in one call, with time for the window to react
                // between the steps, because the caller reads the phase only between calls.
                host.PressKey(Key.PadRight);
                host.PressKey(Key.PadA);
                host.RunSeconds(0.5);
                host.PressKey(Key.PadA);
                host.RunSeconds(0.2);
                return true;
            case Phase.Loot or Phase.QuestComplete or Phase.Exploring or Phase.Dead:
                host.PressKey(Key.PadA);
                host.RunSeconds(0.2);
                return true;
            case Phase.QuestInfo:
                host.PressKey(Key.PadB);
                return true;
            case Phase.Map:
                // Each direction moves the frame on from where the last press left it, and after
                // each press the framed button is looked at. The first open door of the current
                // room is entered; if none of the four presses finds one, the result is false and
                // the caller waits.
                foreach (var direction in new[] { Key.PadUp, Key.PadRight, Key.PadLeft, Key.PadDown })
                {
                    host.PressKey(direction);
                    // Both conditions are needed: the frame may stand on a closed door, or on a
                    // door that does not belong to the room the player is in.
                    if (keys.Focused is DoorButton { GetStateDoor: StateDoor.Open, IsCurrentRoom: true })
                    {
                        host.PressKey(Key.PadA);
                        host.RunSeconds(0.5);
                        return true;
                    }
                }
                return false;
            default:
                return false;
        }
    }
}
