/*
 * Checks that button presses ask for a click sound, by looking at what the recording audio backend
 * has added since just before the press. PressEveryButton sweeps the windows of the current scene
 * with the buttons' click listeners removed, so it proves the sound but not the effect. The fight
 * screen theory taps four buttons with their actions in place and proves both, and the last test
 * does so for a key. IsClick decides which recorded entries count.
 */
using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.UI;

/// <summary>Every button of every window of the game clicks when it is pressed, whatever kind of button it is.</summary>
public sealed class ButtonClickTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    // Item pictures act on their own presses and sound what they do instead (an item worn, drunk, ...).
    private static bool OptsOut(Button button) => button is ItemUiInventory;

    [Fact]
    public void Every_button_in_every_window_of_both_scenes_asks_for_a_click_sound_when_pressed()
    {
        var host = game.Launch(seed: 3);
        host.RunSeconds(1);
        // Gathers the names from both scenes, so that one failure lists all silent buttons instead
        // of stopping at the first.
        var silent = new List<string>();
        var pressed = PressEveryButton(host, silent);

        // The way home of the settings was pressed without its action above.
        LoadScene.Instance.LoadMainMenu();
        Assert.True(host.RunUntil(() => host.Scenes.CurrentName == "Main" && LoadScene.Instance.IsLoading == false, 10));
        host.RunSeconds(0.6);
        pressed += PressEveryButton(host, silent);

        Assert.True(silent.Count == 0, "Pressed without a click: " + string.Join(", ", silent));
        // Guards against an empty sweep, which would leave the silent list empty and pass with
        // nothing pressed.
        Assert.True(pressed > 40, $"only {pressed} buttons were found in the windows");
    }

    public static TheoryData<string> GameScreenButtons => new() { "quest", "settings", "bag", "skip" };

    [Theory]
    [MemberData(nameof(GameScreenButtons))]
    public void A_button_of_the_fight_screen_clicks_when_tapped_and_does_what_it_does(string which)
    {
        var host = game.Launch(seed: 3);
        GameLaunch.PlayToPlayersTurn(host, 3);
        var fight = BoxControllers.GetController<FightController>();
        var audio = (RecordingAudio)AudioOut.Backend;
        // Pairs each name with its button and with the condition that shows its effect. The last
        // arm serves "skip", which has done its part once the attacker is no longer a Player.
        var (button, done) = which switch
        {
            "quest" => (UIManager.GetWindow<UiButtonsWindow>().questButton, () => UIManager.GetWindow<QuestWindow>().IsShown),
            "settings" => (UIManager.GetWindow<UiButtonsWindow>().settingsButton, () => UIManager.GetWindow<SettingsWindow>().IsShown),
            "bag" => ((Button)UIManager.GetWindow<CharactersWindow>().GetPlayerPanel!.inventoryButton, () => UIManager.GetWindow<InventoryWindow>().IsShown),
            _ => (UIManager.GetWindow<SkillsWindow>().skipAttackButton, (Func<bool>)(() => fight.GetAttacking is not Mazewalk.Game.Characters.Player)),
        };

        var before = audio.Played.Count;
        host.Tap(button);
        Assert.True(audio.Played.Skip(before).Any(IsClick), $"the {which} button was tapped without a click: " + string.Join(", ", audio.Played.Skip(before)));
        Assert.True(host.RunUntil(done, 2), $"the {which} button did not do its part");
    }

    [Fact]
    public void A_button_pressed_by_its_key_clicks_as_a_tap_does()
    {
        var host = game.Launch(seed: 3);
        host.RunSeconds(1);
        var audio = (RecordingAudio)AudioOut.Backend;

        var before = audio.Played.Count;
        host.PressKey(Engine.Input.Key.Q);
        host.RunFrames(1);
        Assert.True(UIManager.GetWindow<QuestWindow>().IsShown, "Q did not open the quest");
        Assert.True(audio.Played.Skip(before).Any(IsClick), "Q opened the quest without a click: " + string.Join(", ", audio.Played.Skip(before)));
    }

    // Shows every button of every window of the scene (its hidden parents too) and presses it without the
    // game's own action, so that no press changes what the next one finds.
    private static int PressEveryButton(HeadlessHost host, List<string> silent)
    {
        var audio = (RecordingAudio)AudioOut.Backend;
        var count = 0;
        foreach (var window in UIManager.Windows.ToList())
        {
            var buttons = window.SelfAndDescendants(includeInactive: true).OfType<Button>().Where(b => !OptsOut(b)).ToList();
            // Turns on each button and its parents up to the window, which is itself left as it
            // was. The frame that follows runs before the first press.
            foreach (var button in buttons)
                for (Node? n = button; n != null && n != window; n = n.Parent) n.SetActive(true);
            host.RunFrames(1);
            foreach (var button in buttons)
            {
                // The click is still expected after this, so it must not depend on these
                // listeners. The button and the canvas groups above it are then made interactable,
                // so that neither refuses the press.
                button.RemoveAllClickListeners();
                button.Interactable = true;
                for (var n = button.Parent; n != null; n = n.Parent)
                    if (n is CanvasGroup group) group.Interactable = true;
                var before = audio.Played.Count;
                Assert.True(button.SimulateClick(), $"{window.Name}/{button.Name} could not be pressed");
                if (!audio.Played.Skip(before).Any(IsClick)) silent.Add($"{window.Name}/{button.Name} ({button.GetType().Name})");
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Entries read "sound:" plus the name of the clip, so a clip named click1 matches
    /// sound:click1. Any of the clickButton clips or clickButtonDo will do, and the null test
    /// passes over a clip that is not set.
    /// </summary>
    private static bool IsClick(string played)
    {
        var sounds = AudioManager.Instance;
        return sounds.clickButton.Append(sounds.clickButtonDo).Any(c => c != null && played == "sound:" + c.Name);
    }
}
