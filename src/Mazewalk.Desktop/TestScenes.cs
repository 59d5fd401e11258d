using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Desktop;

/// <summary>
/// The scenes the window tests can show instead of the game: "shapes" (what the backend draws) and
/// "crash" (a frame that throws, to see the crash reach the event log and the exit code) and
/// "levelup" (the game, in which the warrior gains a level at 5 s and picks the first card at 9 s) and
/// "tutorial" (a fresh game's guided first fight, played through by <see cref="TutorialWalker"/>).
/// </summary>
public static class TestScenes
{
    public const double CrashAt = 0.5;

    public const double LevelUpAt = 5;
    public const double PickAt = 9;

    public static readonly IReadOnlyList<string> Names = new[] { "shapes", "crash", "levelup", "tutorial" };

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

    private sealed class CrashingNode(GameHost host) : Node("Crash")
    {
        public override void Update(float dt)
        {
            if (host.Time >= CrashAt) throw new InvalidOperationException("Test scene crash on purpose.");
        }
    }
}
