using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Desktop.TestScenes;

/// <summary>
/// The scenes the window tests can show instead of the game: "shapes" (what the backend draws) and
/// "crash" (a frame that throws, to see the crash reach the event log and the exit code) and
/// "levelup" (the game, in which the warrior gains a level at 5 s and picks the first card at 9 s),
/// "fight" (the game, in which the warrior strikes whenever a strike is ready, from 6 s on) and
/// "map" (the game, with the map opened over the first room at 6 s),
/// "figures" (every figure of the content side by side, standing, with its name: the contact sheet) and
/// "clicks" (the shapes with a button in the middle that turns green once clicked),
/// "pictures" (a big picture let go while hidden and shown again, <see cref="ResidencyTestScene"/>) and
/// "tutorial" (a fresh game's guided first fight, played through by <see cref="TutorialWalker"/>).
/// </summary>
public static class TestSceneBuilder
{
    public const double CrashAt = 0.5;

    public const double LevelUpAt = 5;
    public const double PickAt = 9;

    public const double FightFrom = 6;

    public static readonly IReadOnlyList<string> Names = new[] { "shapes", "crash", "levelup", "fight", "map", "figures", "clicks", "tutorial", "pictures" };

    public static void Build(string name, GameHost host, GameOptions game)
    {
        switch (name)
        {
            case "shapes":
                BackendTestScene.Build(host);
                break;
            case "crash":
                BackendTestScene.Build(host);
                host.Tree.SceneRoot.Add(new CrashingNode(host));
                break;
            case "clicks":
                BackendTestScene.Build(host);
                host.Tree.SceneRoot.Add(BackendTestScene.ClickTarget());
                break;
            case "levelup":
                GameBootstrap.Start(host, game with { NeedTutorial = false });
                var trigger = new LevelUpTrigger(host);
                host.Tree.SceneRoot.Add(trigger);
                host.Tree.DontDestroyOnLoad(trigger);
                break;
            case "tutorial":
                GameBootstrap.Start(host, game with { NeedTutorial = true });
                var walker = new TutorialWalker(host);
                host.Tree.SceneRoot.Add(walker);
                host.Tree.DontDestroyOnLoad(walker);
                break;
            case "fight":
                GameBootstrap.Start(host, game with { NeedTutorial = false });
                var striker = new Striker(host);
                host.Tree.SceneRoot.Add(striker);
                host.Tree.DontDestroyOnLoad(striker);
                break;
            case "map":
                // Without the tutorial, whose darkening would cover the map.
                GameBootstrap.Start(host, game with { NeedTutorial = false });
                var opener = new MapOpener(host);
                host.Tree.SceneRoot.Add(opener);
                host.Tree.DontDestroyOnLoad(opener);
                break;
            case "figures":
                FigureSheet.Build(host);
                break;
            case "pictures":
                ResidencyTestScene.Build(host);
                break;
            default:
                throw new ArgumentException($"No test scene '{name}'.", nameof(name));
        }
    }

    // Plays the level-up screen without a fight to win: enough experience for the next level, then the first card.
    private sealed class LevelUpTrigger(GameHost host) : Node("LevelUpTrigger")
    {
        private bool gained;
        private bool picked;

        public override void Update(float dt)
        {
            var levelUp = BoxControllers.GetController<LevelUpController>();
            var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
            if (levelUp == null || player == null) return;
            if (!gained && host.Time >= LevelUpAt)
            {
                gained = true;
                levelUp.AddExperience(Math.Max(1, levelUp.GetExperienceNextLevel() - player.Data.Experience));
            }
            if (!picked && host.Time >= PickAt)
            {
                picked = true;
                UIManager.GetWindow<LevelUpWindow>()?.variantsView[0].selectButton.SimulateClick();
            }
        }
    }

    // Presses the first skill button that can be pressed, a strike every half second of the warrior's turns.
    private sealed class Striker(GameHost host) : Node("Striker")
    {
        private double next = FightFrom;

        public override void Update(float dt)
        {
            if (host.Time < next) return;
            var window = UIManager.GetWindow<SkillsWindow>();
            var button = window?.skillButtons.FirstOrDefault(b => b.ActiveInHierarchy && b.IsActive && b.IsInteractable);
            if (button == null || UIManager.IsUiBlocked) return;
            button.SimulateClick();
            next = host.Time + 0.5;
        }
    }

    private sealed class MapOpener(GameHost host) : Node("MapOpener")
    {
        private bool opened;

        public override void Update(float dt)
        {
            if (opened || host.Time < FightFrom || UIManager.GetWindow<MapWindow>() == null) return;
            opened = true;
            UIManager.ShowWindow<MapWindow>();
        }
    }

    private sealed class CrashingNode(GameHost host) : Node("Crash")
    {
        public override void Update(float dt)
        {
            if (host.Time >= CrashAt) throw new InvalidOperationException("Test scene crash on purpose.");
        }
    }
}
