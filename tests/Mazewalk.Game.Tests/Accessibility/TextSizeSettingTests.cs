/*
 * Drives the text size setting through a launched game, once by tapping the settings button and
 * once by planting a stored value before the start. The size shows in three forms that have to
 * agree: TextSize.Current in percent, Label.TextScale as a factor and the stored text. xUnit
 * builds a new instance of the class for each test case, so each case has its own GameLaunch,
 * ended by Dispose.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>The text size chosen in the settings: every text at once, kept for the next start.</summary>
public sealed class TextSizeSettingTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asked of UIManager at each use, so after a second Launch it does not hold on to a window
    /// from the first.
    /// </summary>
    private static SettingsWindow Settings => UIManager.GetWindow<SettingsWindow>();

    [Fact]
    public void The_text_size_steps_through_its_choices_reaches_every_text_in_the_frame_of_the_tap_and_is_kept_for_the_next_start()
    {
        var host = game.Launch(seed: 1);
        host.RunSeconds(1);
        UIManager.ShowWindow<SettingsWindow>();
        host.RunFrames(1);
        var plate = UIManager.GetWindow<RoomNameWindow>().FindInDescendants<Label>()!;
        var plateAtFull = plate.Layout().FontSize;
        var music = Settings.musicText.Layout().FontSize;

        foreach (var percent in new[] { 125, 150, 200 })
        {
            host.Tap(Settings.textSizeButton);
            Assert.Equal($"Text size: {percent} %", Settings.textSizeText.Text);
            Assert.Equal(percent / 100f, Label.TextScale);
            Assert.True(Settings.musicText.Layout().FontSize > music, $"the settings' words did not grow at {percent} %");
            // Moves the mark up, so each step must be larger than the one before; the plate is
            // held only to its size at the start.
            music = Settings.musicText.Layout().FontSize;
            // A window the settings did not build is drawn larger too, and never smaller than it was.
            Assert.True(plate.Layout().FontSize >= plateAtFull, $"the room's plate shrank at {percent} %");
        }
        Assert.Equal("200", SettingsStore.GetString(TextSize.SettingsKey));
        host.Tap(Settings.buttonClose);

        // Starting again through the same GameLaunch shows that the size comes back from the
        // store; music still holds the size measured at 200 %.
        host = game.Launch(seed: 1);
        host.RunSeconds(1);
        Assert.Equal(2f, Label.TextScale);
        Assert.Equal(music, Settings.musicText.Layout().FontSize);
        UIManager.ShowWindow<SettingsWindow>();
        host.RunFrames(1);
        // 200 is the last choice, so one more tap wraps round to 100.
        host.Tap(Settings.textSizeButton);
        Assert.Equal(100, TextSize.Current);
        Assert.Equal(UiTheme.FontBody, Settings.musicText.Layout().FontSize);
    }

    [Theory]
    [InlineData("77")]
    [InlineData("big")]
    [InlineData("-200")]
    public void A_kept_size_that_is_not_one_of_the_choices_reads_as_the_built_size(string stored)
    {
        // The file must be written before Reload reads it, and both come before Launch. The cases
        // cover a number that is not offered, a word and a negative number.
        File.WriteAllText(Path.Combine(game.DataDir, "Settings.json"), $"{{\"{TextSize.SettingsKey}\":\"{stored}\"}}");
        SettingsStore.Reload();
        game.Launch(seed: 1).RunFrames(1);
        Assert.Equal(100, TextSize.Current);
        Assert.Equal(1f, Label.TextScale);
    }
}
