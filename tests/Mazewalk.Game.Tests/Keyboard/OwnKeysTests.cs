/*
 * Plays a headless game through its keys page and through the stored settings, and checks which
 * key performs which action afterwards. Tests that change keys by hand go through OpenKeysPage and
 * Rebind, then read the result from the page, from KeyBindings.Current and from the settings.
 * Tests of stored keys write Settings.json first and launch after it, since they check what the
 * launch made of the file. Bindings, windows and settings are reached through static members, so a
 * test must launch its game before it asks for any of them.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Keyboard;

/// <summary>The player's own keys: changed on the keys page, refused when taken, reset, kept in Settings.json.</summary>
public sealed class OwnKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own
    /// GameLaunch and disposes of it at the end. Two launches within one test share this object,
    /// which is how a restart is played.
    /// </summary>
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_changed_key_plays_the_old_one_does_nothing_and_it_survives_a_restart()
    {
        var host = FightOnPlayersTurn(seed: 3);
        var page = OpenKeysPage(host);
        Rebind(host, page, GameAction.Skip, Key.X);
        Assert.Equal("Skip the turn is now X", page.messageText.Text);
        Assert.Equal("X", Row(page, GameAction.Skip).keysText.Text);
        // The keys page lies over the settings, so Esc has to be pressed twice: the first press
        // closes the page, the second the settings. The half second lets the settings window
        // finish closing before IsShown is read.
        host.PressKey(Key.Escape);
        Assert.False(page.IsShown, "Esc did not close the keys page");
        host.PressKey(Key.Escape);
        host.RunSeconds(0.5);
        Assert.False(UIManager.GetWindow<SettingsWindow>().IsShown, "Esc did not close the settings");

        var skips = CountSkips();
        foreach (var old in new[] { Key.S, Key.Space })
        {
            host.PressKey(old);
            Assert.True(skips() == 0, $"{old} still skips the turn");
        }
        // Shows that the old keys did nothing because they are unbound, and not because the button
        // could not be pressed at that moment. Without it the zero counts above would prove
        // little.
        Assert.True(KeyboardController.IsPressable(UIManager.GetWindow<SkillsWindow>().skipAttackButton), "the skip button cannot be pressed");
        host.PressKey(Key.X);
        Assert.True(skips() == 1, "the new key did not skip the turn");
        // The store keeps the key's name under the prefix followed by the action's name.
        // BrokenEntries writes its entries in the same form.
        Assert.Equal("X", SettingsStore.GetString(KeyBindings.SettingsPrefix + "Skip"));

        // The second launch on the same GameLaunch plays the restart. The skips must be counted
        // anew, because the first counter hangs on the button that was fetched before this launch.
        host = FightOnPlayersTurn(seed: 3);
        Assert.Equal(new[] { Key.X }, KeyBindings.Current.KeysOf(GameAction.Skip));
        skips = CountSkips();
        host.PressKey(Key.S);
        Assert.True(skips() == 0, "after the restart S skips again");
        host.PressKey(Key.X);
        Assert.True(skips() == 1, "after the restart X no longer skips");
        Assert.Empty(game.ConsoleErrors);
    }

    [Theory]
    [InlineData(TypeLanguage.EN, "M is already used for: Map")]
    [InlineData(TypeLanguage.RU, "M уже занята: Карта")]
    public void A_key_another_action_has_is_refused_with_that_actions_name_and_changes_nothing(TypeLanguage language, string message)
    {
        // The language is set after the launch and before the key is refused, so the message must
        // come out in that language, with the other action's name translated too.
        var host = game.Launch(seed: 3);
        Localizator.Instance.SetLanguage(language);
        var page = OpenKeysPage(host);
        Rebind(host, page, GameAction.Skip, Key.M);
        Assert.Equal(message, page.messageText.Text);
        // The skip action ships with two keys, so "nothing changed" means that both are still
        // there and in the same order, and that the map still has M.
        Assert.Equal(new[] { Key.Space, Key.S }, KeyBindings.Current.KeysOf(GameAction.Skip));
        Assert.Equal(new[] { Key.M }, KeyBindings.Current.KeysOf(GameAction.Map));
        // A refused key must not reach the store either, or the next launch would read the clash
        // back.
        Assert.False(SettingsStore.HasKey(KeyBindings.SettingsPrefix + "Skip"));
        Assert.False(page.IsWaitingForKey, "the line still waits after the refusal");
    }

    [Fact]
    public void Reset_brings_back_the_shipped_keys_and_keeps_none_of_the_players()
    {
        var host = game.Launch(seed: 3);
        var page = OpenKeysPage(host);
        // One action that ships with a single key and one that ships with two are changed, so the
        // reset has to restore a whole list and not just a first key.
        Rebind(host, page, GameAction.Skill1, Key.Z);
        Rebind(host, page, GameAction.Bag, Key.J);
        host.Tap(page.resetButton);
        Assert.Equal(new[] { Key.D1 }, KeyBindings.Current.KeysOf(GameAction.Skill1));
        Assert.Equal(new[] { Key.I, Key.B }, KeyBindings.Current.KeysOf(GameAction.Bag));
        Assert.Equal("I, B", Row(page, GameAction.Bag).keysText.Text);
        // Reads the file on disk and not the store in memory: after a reset no entry with the
        // keys' prefix may be left in it. A missing file would fail the test too, since
        // ReadAllText throws.
        Assert.DoesNotContain(File.ReadAllText(Path.Combine(game.DataDir, "Settings.json")), "Keys.");
    }

    [Fact]
    public void The_digit_plates_and_the_prompt_name_the_players_keys()
    {
        var host = FightOnPlayersTurn(seed: 3);
        var page = OpenKeysPage(host);
        Rebind(host, page, GameAction.Skill1, Key.Z);
        Rebind(host, page, GameAction.Confirm, Key.K);
        host.PressKey(Key.Escape);
        host.PressKey(Key.Escape);
        host.RunSeconds(0.5);

        var frame = host.Tree.Persistent.FindInDescendants<KeyFocusFrame>()!;
        // Inactive labels are left out, so the list holds the plates on show, in tree order. The
        // first one belongs to the first skill, hence Z.
        var plates = frame.Descendants(includeInactive: false).OfType<Label>().Where(l => l.Name.StartsWith("KeyHint")).Select(l => l.Text).ToList();
        Assert.Equal("Z", plates.First());
        var animation = UIManager.GetWindow<LevelUpWindow>().variantsAnimation!;
        // Called by hand so that the prompt writes its text without a real level-up having to be
        // played.
        animation.OnEnable();
        Assert.Equal("Click or press K", animation.tapText.Text);

        // Taken before the press, so that the check below looks at the button Z was meant for,
        // whatever the list holds afterwards.
        var used = KeyboardController.NumberedButtons()[0];
        host.PressKey(Key.Z);
        host.RunSeconds(0.3);
        // After 0.3 seconds the attack may be at different points, so any one of three signs is
        // enough: it is being applied, the turn has left the player, or the skill's button can no
        // longer be pressed.
        Assert.True(BoxControllers.GetController<FightController>().IsApplyNow || BoxControllers.GetController<FightController>().GetAttacking is not Mazewalk.Game.Characters.Player
            || !KeyboardController.IsPressable(used), "Z did not use the first skill");
    }

    /// <summary>
    /// Each row gives the entry, its stored value and the keys the skip action must hold after the
    /// launch. "X, C" shows that one value can name several keys, kept in the order written.
    /// </summary>
    public static TheoryData<string, string, Key[]> BrokenEntries => new()
    {
        // A name that is no key, a number, a pad button: the action keeps its own keys.
        { "Keys.Skip", "Nope", new[] { Key.Space, Key.S } },
        { "Keys.Skip", "5", new[] { Key.Space, Key.S } },
        { "Keys.Skip", "PadA", new[] { Key.Space, Key.S } },
        // A key another action ships with: refused, so no key does two things.
        { "Keys.Skip", "M", new[] { Key.Space, Key.S } },
        { "Keys.Skip", "", Array.Empty<Key>() },
        { "Keys.Skip", "X, C", new[] { Key.X, Key.C } },
    };

    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void A_stored_key_that_names_no_free_key_is_left_out_with_a_warning(string entry, string value, Key[] skip)
    {
        // The file must be in place before the launch, which reads it. The doubled braces in the
        // string give single ones, so the first row writes {"Keys.Skip":"Nope"}.
        Directory.CreateDirectory(game.DataDir);
        File.WriteAllText(Path.Combine(game.DataDir, "Settings.json"), $"{{\"{entry}\":\"{value}\"}}");
        game.Launch(seed: 3);
        Assert.Equal(skip, KeyBindings.Current.KeysOf(GameAction.Skip));
        Assert.Equal(new[] { Key.M }, KeyBindings.Current.KeysOf(GameAction.Map));
        // A warning is expected exactly when the shipped keys came back, which the test tells by
        // two keys beginning with Space. The rows with no keys and with X and C were accepted as
        // written, so they must give no warning.
        Assert.Equal(skip.Length == 2 && skip[0] == Key.Space, DebugConsole.Lines.Any(l => l.Text.Contains("Settings.json: Keys.Skip")));
    }

    [Fact]
    public void Stored_keys_that_swap_two_actions_both_hold_and_a_clash_in_the_file_keeps_no_key_twice()
    {
        Directory.CreateDirectory(game.DataDir);
        // The bag gave up I and B, and the first skill took I: both hold, though the skill is read first.
        File.WriteAllText(Path.Combine(game.DataDir, "Settings.json"), "{\"Keys.Skill1\":\"I\",\"Keys.Bag\":\"J\",\"Keys.Search\":\"G\",\"Keys.Quest\":\"G\"}");
        game.Launch(seed: 3);
        var bindings = KeyBindings.Current;
        Assert.Equal(new[] { Key.I }, bindings.KeysOf(GameAction.Skill1));
        Assert.Equal(new[] { Key.J }, bindings.KeysOf(GameAction.Bag));
        // Lists every action with each of its keys, groups the pairs by key and keeps the groups
        // larger than one. What remains would be keys held by two actions.
        var holders = KeyBindings.Actions.SelectMany(a => bindings.KeysOf(a).Select(k => (a, k))).GroupBy(p => p.k).Where(g => g.Count() > 1).ToList();
        Assert.Empty(holders);
        // Search and Quest both ask for G. The test does not fix which of them wins, only that the
        // key is not lost to both.
        Assert.Contains(Key.G, bindings.KeysOf(GameAction.Search).Concat(bindings.KeysOf(GameAction.Quest)));
    }

    // How often the skip button was pressed since now.
    private static Func<int> CountSkips()
    {
        // The handler and the returned function share this variable, so each call of the function
        // reads the count up to that moment. Each call of CountSkips adds another handler with a
        // count of its own.
        var count = 0;
        UIManager.GetWindow<SkillsWindow>().skipAttackButton.Click += () => count++;
        return () => count;
    }

    /// <summary>
    /// Leaves the game in a fight with the player to move, so the skip and skill keys have buttons
    /// to act on. The same seed goes to the launch and to the play that leads there.
    /// </summary>
    private HeadlessHost FightOnPlayersTurn(int seed)
    {
        var host = game.Launch(seed);
        GameLaunch.PlayToPlayersTurn(host, seed);
        return host;
    }

    // The settings by Esc, the keys page by their button.
    private static KeysWindow OpenKeysPage(HeadlessHost host)
    {
        // The window may not exist yet, so the lookup can give null, and the wait goes on until
        // the gear can be pressed or the limit of 10 runs out. Pressing Esc before that would make
        // the next check fail for the wrong reason.
        Assert.True(host.RunUntil(() => KeyboardController.IsPressable(UIManager.FindWindow<UiButtonsWindow>()?.settingsButton), 10), "the settings gear never came");
        host.PressKey(Key.Escape);
        host.RunSeconds(0.5);
        var settings = UIManager.GetWindow<SettingsWindow>();
        Assert.True(settings.IsShown, "Esc did not open the settings");
        host.Tap(settings.keysButton);
        var page = UIManager.GetWindow<KeysWindow>();
        Assert.True(page.IsShown, "the keys button did not open the keys page");
        return page;
    }

    /// <summary>
    /// Checks that the line waits for a key, but not what came of the press, because refused keys
    /// go through here as well. The caller checks the outcome.
    /// </summary>
    private static void Rebind(HeadlessHost host, KeysWindow page, GameAction action, Key key)
    {
        host.Tap(Row(page, action).button);
        Assert.True(page.IsWaitingForKey);
        host.PressKey(key);
    }

    /// <summary>
    /// Single makes the test fail if an action has no row on the page, or more than one.
    /// </summary>
    private static KeysWindow.Row Row(KeysWindow page, GameAction action) => page.rows.Single(r => r.Action == action);
}
