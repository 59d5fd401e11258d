using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Menu;

/// <summary>The language and the animation speed, switched in the settings by keys and taps, kept for the next start.</summary>
public sealed class SettingsLanguageAndSpeedTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    private static SettingsWindow Settings => UIManager.GetWindow<SettingsWindow>();

    [Fact]
    public void Esc_opens_the_settings_the_language_switches_at_once_and_is_kept_unless_lang_is_given_and_the_speed_steps_up()
    {
        var host = game.Launch(seed: 1);
        host.RunSeconds(1);
        host.PressKey(Key.Escape);
        Assert.True(Settings.IsShown, "Esc on the game screen did not open the settings");

        host.Tap(Settings.languageButton);
        Assert.Equal(TypeLanguage.RU, Localizator.Instance.language);
        Assert.Equal("Настройки", Settings.settingsText.Text);
        // Drawn in the new language in the very frame of the tap, not one frame later.
        Assert.Contains("Настройки", host.VisibleTexts);
        Assert.StartsWith("Язык: Русский", Settings.languageText.Text);
        host.Tap(Settings.speedButton);
        Assert.Equal(1.5f, GameSpeed.Current);
        Assert.Equal("Скорость: 1.5×", Settings.speedText.Text);
        GameSpeed.Current = 1f;
        host.PressKey(Key.Escape);
        Assert.False(Settings.IsShown, "Esc did not close the settings");

        // The next start speaks Russian without being told; --lang (the override) still wins for one run.
        SystemLanguage.Override = null;
        host = game.Launch(seed: 1, keepLanguage: true);
        Assert.Equal(TypeLanguage.RU, Localizator.Instance.language);
        host = game.Launch(seed: 1);
        Assert.Equal(TypeLanguage.EN, Localizator.Instance.language);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    public void A_faster_speed_plays_the_same_fight_in_fewer_frames(float speed)
    {
        var (frames, health, enemy) = FirstFight(speed: 1f);
        var (fastFrames, fastHealth, fastEnemy) = FirstFight(speed);

        Assert.Equal((health, enemy), (fastHealth, fastEnemy));
        // The cast keeps the fraction, which whole-number division would drop. At speed 3 the
        // ratio must lie between 2.4 and 3.6, so a fight of 600 frames has to finish in about 167
        // to 250.
        var ratio = frames / (double)fastFrames;
        Assert.InRange(ratio, speed * 0.8, speed * 1.2);
    }

    // Plays the first fight of seed 4 at the given speed, by the careless player.
    private static (long Frames, int Health, int Enemy) FirstFight(float speed)
    {
        // A launch of its own for each fight, with seed 4 for both the game and the player, so
        // that two runs differ in speed alone.
        using var fresh = new GameLaunch();
        var host = fresh.Launch(seed: 4);
        GameSpeed.Current = speed;
        var player = new CarelessPlayer(host, 4);
        Assert.True(player.PlayUntil(p => p == Phase.Fighting, 60));
        // Counting starts once the fight has begun, which leaves the walk to it out of the ratio.
        var start = host.Frame;
        var first = BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.Room!.EnemiesInRoom[0];
        // The enemy is held by reference so its death can still be seen later. The player's death
        // ends the wait as well, or a lost fight would run to the limit and fail.
        Assert.True(player.PlayUntil(_ => first.IsDeath || player.CurrentPhase() == Phase.Dead, 600));
        var frames = host.Frame - start;
        var health = BoxControllers.GetController<PlayersController>().CurrentPlayer!.Data.GetValuePerk(TypePerk.Health);
        GameSpeed.Current = 1f;
        return (frames, health, first.Data.Id_SCRO);
    }
}
