using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Services;

/// <summary>F12 writes ScreenShots/screen{n}.png in the data folder; the number moves on only for files really written.</summary>
public sealed class ScreenShotTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> asked = new();
    private bool failNext;

    public ScreenShotTests()
    {
        game.Boot(new Mazewalk.Game.Main.GameOptions { NeedTutorial = false });
        game.Host.RunFrames(1);
        // The window's capture stands in here: it writes a file at the end of the frame, or fails.
        Screenshots.Taker = (path, written) =>
        {
            // Noted before the outcome is known, so failed requests are in the list too.
            asked.Add(path);
            // A missing folder counts as a failure, so the game has to create ScreenShots before
            // it asks.
            var ok = !failNext && Directory.Exists(Path.GetDirectoryName(path));
            // One setting of failNext spoils one capture only; the next press succeeds again.
            failNext = false;
            if (ok) File.WriteAllBytes(path, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' });
            // Success or failure is told through this callback; the return value is true in both
            // cases.
            written?.Invoke(ok);
            return true;
        };
    }

    public void Dispose()
    {
        Screenshots.Taker = null;
        game.Dispose();
    }

    private string Shot(int n) => Path.Combine(game.DataDir, "ScreenShots", $"screen{n}.png");

    private void PressF12()
    {
        game.Host.PressKey(Key.F12);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void Three_presses_on_a_fresh_installation_write_screen0_to_screen2_and_store_3()
    {
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, "ScreenShots")));
        PressF12();
        PressF12();
        PressF12();

        Assert.Equal(new[] { Shot(0), Shot(1), Shot(2) }, asked);
        Assert.All(asked, path => Assert.True(File.Exists(path)));
        // Reloading first makes the check depend on what was stored.
        SettingsStore.Reload();
        Assert.Equal(3, SettingsStore.GetInt(PlayerPrefsController.NUMBER_SCREEN_SHOOT));
    }

    [Fact]
    public void A_failed_capture_keeps_the_number_for_the_next_one()
    {
        failNext = true;
        PressF12();
        Assert.Equal(0, PlayerPrefsController.Instance.GetScreenShootNumber());
        PressF12();

        // The same path twice: the failed capture left the number at 0, and the second press used
        // it again.
        Assert.Equal(new[] { Shot(0), Shot(0) }, asked);
        Assert.True(File.Exists(Shot(0)));
        Assert.Equal(1, PlayerPrefsController.Instance.GetScreenShootNumber());
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_named_in_the_event_log_and_the_game_goes_on()
    {
        failNext = true;
        PressF12();
        game.Host.RunFrames(2);

        Assert.Contains(File.ReadAllText(game.LogFile).Split('\n'), l => l == $"EROOR: Screenshot not taken: {Shot(0)} could not be written; the game goes on.");
        Assert.False(ApplicationQuit.IsRequested);
    }

    /// <summary>
    /// At the top of the range the number itself is still used, then counting restarts:
    /// int.MaxValue, then 0, leaving 1. A negative number is taken as 0: -7 gives 0, then 1,
    /// leaving 2.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 0)]
    [InlineData(-7, 0, 1)]
    public void The_counter_never_turns_negative(int stored, int taken, int next)
    {
        SettingsStore.SetInt(PlayerPrefsController.NUMBER_SCREEN_SHOOT, stored);
        PressF12();
        PressF12();

        Assert.Equal(new[] { Shot(taken), Shot(next) }, asked);
        Assert.Equal(next + 1, PlayerPrefsController.Instance.GetScreenShootNumber());
    }

    [Fact]
    public void Without_a_window_nothing_is_counted()
    {
        // With no taker set, F12 has nothing to write the picture, and the number must stay at 0.
        Screenshots.Taker = null;
        PressF12();
        Assert.Equal(0, PlayerPrefsController.Instance.GetScreenShootNumber());
    }
}
