using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.Tutorial;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Keyboard;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Tutorial;

/// <summary>
/// The words of the guided first fight: every step shows its line from the language tables, in the
/// language in force, with the key the player would press, on a plate that stands clear of the
/// control the arrow points at and of every button the player may press.
/// </summary>
public sealed class TutorialLineTests : IDisposable
{
    private static readonly Dictionary<string, string[]> Table = TextTableReader.Read(
        File.ReadAllText(Path.Combine(TestGame.GameContentDir, "Localization", "UI.txt")), "UI", _ => { });

    private GameLaunch game = null!;
    private HeadlessHost host = null!;
    private TutorialPlayer player = null!;

    public void Dispose() => game.Dispose();

    private void Launch()
    {
        game = new GameLaunch();
        host = game.Launch(seed: 1, new GameOptions());
        player = new TutorialPlayer(host);
        Assert.True(host.RunUntil(() => BoxControllers.GetController<PlayersController>().CurrentPlayer != null, 5), "no player");
    }

    private static SceneTutorial Scene => TutorialPlayer.Scene;

    // The line as the table writes it in that language, with the key it names.
    private static string Expected(string key, TypeLanguage language, string keyName) =>
        Table[key][(int)language].Replace("{0}", keyName);

    private static string Opening(string line) => string.Join(' ', line.Split(' ').Take(2));

    [Fact]
    public void Every_step_shows_its_own_line_in_both_languages_clear_of_what_it_points_at_and_of_every_button()
    {
        Launch();
        var watcher = new LineWatcher();
        watcher.SetParent(host.Tree.SceneRoot);

        Assert.True(player.PlayUntil(() => Scene.IsEndTutorialShown, 120), "the tutorial never ended; " + player.Driver.Describe());
        Assert.True(watcher.LootWindowBesideTheLine, "no line was seen with the loot window up");
        Assert.True(watcher.Faults.Count == 0, string.Join("\n", watcher.Faults.Take(5)));
        // The fight may last past the second strike: its line comes between only then.
        Assert.Equal(new[]
        {
            "TutorialLineStart", "TutorialLineStrike", "TutorialLineGuard", "TutorialLineYourTurn", "TutorialLineEnergy",
            "TutorialLineLoot", "TutorialLineBag", "TutorialLineQuest",
        }, watcher.Keys.Where(k => k != "TutorialLineFightOn"));
        // The keys named are the ones that press the buttons: Strike is the first card, Guard the second.
        Assert.Equal(Expected("TutorialLineStrike", TypeLanguage.EN, "1"), watcher.English["TutorialLineStrike"]);
        Assert.Equal(Expected("TutorialLineGuard", TypeLanguage.EN, "2"), watcher.English["TutorialLineGuard"]);
        Assert.Equal(Expected("TutorialLineQuest", TypeLanguage.RU, "Q"), watcher.Russian["TutorialLineQuest"]);
        Assert.False(Scene.IsLineShown);
        // The closing plate says where the map is.
        Assert.StartsWith(Expected("TutorialLineMap", TypeLanguage.EN, "M"), Scene.endDescriptionText.Text);
    }

    [Fact]
    public void A_language_switch_in_the_settings_mid_tutorial_changes_the_line_in_the_same_frame()
    {
        Launch();
        Assert.True(player.PlayUntil(() => Scene.LineKey == "TutorialLineGuard", 20), "the guard's line never came");
        Assert.Equal(TypeLanguage.EN, Localizator.Instance.language);
        UIManager.ShowWindow<SettingsWindow>();
        host.RunFrames(1);
        var settings = UIManager.GetWindow<SettingsWindow>();

        foreach (var now in new[] { TypeLanguage.RU, TypeLanguage.EN })
        {
            host.Tap(settings.languageButton);
            Assert.Equal(now, Localizator.Instance.language);
            Assert.Equal(Expected("TutorialLineGuard", now, "2"), Scene.lineText.Text);
            // Drawn so in the frame of the tap: the new line's opening words, none of the old one's.
            var old = Expected("TutorialLineGuard", now == TypeLanguage.RU ? TypeLanguage.EN : TypeLanguage.RU, "2");
            Assert.True(host.IsTextVisible(Opening(Scene.lineText.Text)), "the new line is not drawn: " + string.Join(" | ", host.VisibleTexts));
            Assert.False(host.IsTextVisible(Opening(old)), "the old line is still drawn");
        }
    }

    [Fact]
    public void While_the_pad_is_in_use_a_skill_line_names_the_pad_way_to_the_card_and_that_way_uses_it()
    {
        Launch();
        Assert.True(player.PlayUntil(() => Scene.LineKey == "TutorialLineGuard", 20), "the guard's line never came");
        host.PressKey(Key.PadRightShoulder);
        host.RunFrames(1);
        Assert.True(((KeyboardController)host.KeyRouter!).IsPadInUse);
        Assert.Equal(Expected("TutorialLineGuard", TypeLanguage.EN, "D-pad, then A"), Scene.lineText.Text);
        Localizator.Instance.SetLanguage(TypeLanguage.RU);
        host.RunFrames(1);
        Assert.Equal(Expected("TutorialLineGuard", TypeLanguage.RU, "Крестовина, затем A"), Scene.lineText.Text);
        Localizator.Instance.SetLanguage(TypeLanguage.EN);
        host.RunFrames(1);

        // What the line says works: the frame goes to the card the arrow points at, and A uses it.
        var guard = UIManager.GetWindow<SkillsWindow>().skillButtons.First(b => b.Skill?.Type == TypeSkill.Defend);
        var keys = (KeyboardController)host.KeyRouter!;
        for (var i = 0; i < 8 && keys.Focused != guard; i++)
        {
            var from = keys.Focused?.WorldRect.Center ?? guard.WorldRect.Center;
            var to = guard.WorldRect.Center;
            host.PressKey(MathF.Abs(from.Y - to.Y) > guard.Size.Y / 2 ? (from.Y > to.Y ? Key.PadDown : Key.PadUp) : (from.X < to.X ? Key.PadRight : Key.PadLeft));
            host.RunFrames(1);
        }
        Assert.Same(guard, keys.Focused);
        host.PressKey(Key.PadA);
        Assert.True(host.RunUntil(() => Scene.LineKey != "TutorialLineGuard", 10), "A on the framed card did not use it");

        host.PressKey(Key.Tab);
        host.RunFrames(1);
        Assert.False(keys.IsPadInUse);
    }

    /// <summary>
    /// Looks at the line in every frame: a new line is read in both languages (switched there and
    /// back in the same frame), and a shown line may cover neither the control its arrow points at
    /// nor any button drawn on the screen.
    /// </summary>
    private sealed class LineWatcher() : Node("LineWatcher")
    {
        public List<string> Keys { get; } = new();
        public Dictionary<string, string> English { get; } = new();
        public Dictionary<string, string> Russian { get; } = new();
        public List<string> Faults { get; } = new();
        /// <summary>A line stood while the loot window was up.</summary>
        public bool LootWindowBesideTheLine { get; private set; }
        private System.Numerics.Vector2 blockAt;

        public override void Update(float dt)
        {
            var scene = BoxControllers.GetController<TutorialController>()?.GetSceneTutorial;
            if (scene == null || !scene.IsLineShown || scene.LineKey is not { } key) return;
            if (Keys.Count == 0 || Keys[^1] != key)
            {
                Keys.Add(key);
                Read(scene, key);
            }
            var plate = scene.linePlate.WorldRect;
            // The skill block slides through the room in a quarter of a second: its cards are judged where they rest.
            var block = UIManager.FindWindow<SkillsWindow>()?.lines;
            var sliding = block != null && block.Position != blockAt;
            blockAt = block?.Position ?? default;
            if (scene.IsArrowShown && TutorialPlayer.Lifted is { } lifted && Overlap(plate, lifted.WorldRect))
                Faults.Add($"{key} covers {lifted.Name}, which its arrow points at");
            if (UIManager.FindWindow<WinItemsWindow>() is { GetBackground.ActiveSelf: true } loot)
            {
                LootWindowBesideTheLine = true;
                if (Overlap(plate, loot.substrate.WorldRect)) Faults.Add($"{key} covers the loot window");
            }
            foreach (var button in Tree!.DrawOrder.OfType<Button>())
                if (!button.IsScreenCatcher && !(sliding && InSkillBlock(button)) && OnScreen(button) && Overlap(plate, button.WorldRect))
                    Faults.Add($"{key} at {plate} covers the button {button.Name} at {button.WorldRect}");
        }

        private void Read(SceneTutorial scene, string key)
        {
            var language = Localizator.Instance.language;
            foreach (var now in new[] { TypeLanguage.RU, TypeLanguage.EN })
            {
                Localizator.Instance.SetLanguage(now);
                var text = scene.lineText.Text;
                if (string.IsNullOrWhiteSpace(text) || text.Contains('{') || !Table.ContainsKey(key)) Faults.Add($"{key} in {now}: \"{text}\"");
                (now == TypeLanguage.RU ? Russian : English)[key] = text;
            }
            if (Russian[key] == English[key]) Faults.Add($"{key} reads the same in both languages");
            Localizator.Instance.SetLanguage(language);
        }

        // Drawn now, darkened or not: a button the darkening holds back is still a control the line must not hide.
        private static bool OnScreen(Button button) =>
            button is { ActiveInHierarchy: true, IsDestroyed: false } && button.WorldRect is { Width: > 0, Height: > 0 } r
            && Math.Abs(r.Center.X) <= GameHost.CanvasWidth / 2 && Math.Abs(r.Center.Y) <= GameHost.CanvasHeight / 2;

        private static bool InSkillBlock(Node node)
        {
            for (var n = node; n != null; n = n.Parent)
                if (n is SkillsWindow) return true;
            return false;
        }

        private static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
    }
}
