using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.WholeGame;

/// <summary>"Start over" on the death window: a new game, with nothing of the old one running on and the settings kept.</summary>
public class StartOverTests
{
    [Fact]
    public void The_volumes_set_in_the_settings_survive_starting_over_and_the_next_launch()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 1);
        host.RunSeconds(1);
        var settings = UIManager.GetWindow<SettingsWindow>();
        settings.Show();
        settings.musicSlider.Value = 0.2f;
        settings.soundSlider.Value = 0.3f;
        host.Tap(settings.buttonClose);

        DieAndStartOver(host, new CarelessPlayer(host, 1));

        Assert.Equal((0.2f, 0.3f), (AudioManager.Instance.maxVolumeMusic, AudioManager.Instance.maxVolumeSound));
        var fresh = UIManager.GetWindow<SettingsWindow>();
        Assert.Equal((0.2f, 0.3f), (fresh.musicSlider.Value, fresh.soundSlider.Value));

        game.Launch(seed: 2);
        Assert.Equal((0.2f, 0.3f), (AudioManager.Instance.maxVolumeMusic, AudioManager.Instance.maxVolumeSound));
    }

    [Fact]
    public void Starting_over_while_the_fight_that_killed_the_warrior_still_runs_logs_no_error()
    {
        // The enemy's turn goes on after the blow that kills; its last steps used to fire into the next scene.
        var failures = new List<string>();
        for (var seed = 1; seed <= 40; seed++)
        {
            using var game = new GameLaunch();
            var host = game.Launch(seed);
            var before = game.ConsoleErrors.Count;
            if (!DieAndStartOver(host, new CarelessPlayer(host, seed), waitOnDeathWindow: 0)) continue;
            host.RunSeconds(3);
            var errors = game.ConsoleErrors.Skip(before).ToList();
            if (errors.Count > 0) failures.Add($"seed {seed}: {string.Join(" | ", errors)}");
            var player = BoxControllers.GetController<PlayersController>().CurrentPlayer!;
            Assert.Equal((1, 0), (player.Data.GetValuePerk(TypePerk.Level), LoadSaveManager.ProgressQuestValue));
        }
        Assert.Empty(failures);
    }

    // Plays until the warrior falls, presses "Start over" and waits for the new game; false when the player won instead.
    private static bool DieAndStartOver(HeadlessHost host, ScreenPlayer player, double waitOnDeathWindow = 0.5)
    {
        Assert.True(player.PlayUntil(p => p is Phase.Dead or Phase.Won, 4000), $"the game never ended; {player.Describe()}");
        if (player.CurrentPhase() != Phase.Dead) return false;
        host.RunSeconds(waitOnDeathWindow);
        var oldController = BoxControllers.GetController<GameController>();
        // The death window takes no tap until it has been seen.
        Assert.True(host.RunUntil(() => player.TryTap(UIManager.GetWindow<EndGameWindow>().homeButton, "start over"), 5), "start over could not be pressed");
        Assert.True(host.RunUntil(() => BoxControllers.GetController<GameController>() is { } c && c != oldController
            && LoadScene.Instance.IsLoading == false && UIManager.FindWindow<ActionsPlayerWindow>() != null, 20), "the new game never started");
        return true;
    }
}
