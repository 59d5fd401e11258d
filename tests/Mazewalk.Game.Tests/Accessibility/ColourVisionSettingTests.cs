/*
 * Drives the colour-vision setting through the real game on the headless host: taps its button,
 * then looks at the caption, the stored file, the health bar and a skill card. A second launch
 * from the same GameLaunch shows that the choice was kept. Stored texts that name no choice are
 * tested apart.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Input;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>The colour-vision setting: stepped in the settings, drawn at once on the bars and the skill cards, kept for the next start.</summary>
public sealed class ColourVisionSettingTests : IDisposable
{
    private readonly GameLaunch game = new();

    public void Dispose()
    {
        // The current choice is static and would outlive this test.
        ColourVision.Current = TypeColourVision.Off;
        game.Dispose();
    }

    /// <summary>
    /// Looked up anew at each use, because the second launch builds its own windows.
    /// </summary>
    private static SettingsWindow Settings => UIManager.GetWindow<SettingsWindow>();

    private static PerkUiWithSlider HealthBar =>
        (PerkUiWithSlider)UIManager.GetWindow<CharactersWindow>().GetPlayerPanel.GetPerkUi(TypePerk.Health)!;

    [Fact]
    public void The_setting_steps_through_its_choices_recolours_the_fight_at_once_and_is_kept()
    {
        var host = game.Launch(seed: 4);
        // The health bar and the skill cards are checked in a fight, so the game is first played
        // up to one.
        Assert.True(new CarelessPlayer(host, 4).PlayUntil(p => p == Phase.Fighting, 60));
        host.RunSeconds(1);
        Assert.Equal(SignalColours.Usual.Health, HealthBar.Slider.FillColor);

        host.PressKey(Key.Escape);
        Assert.Equal("Colours: usual", Settings.colourVisionText.Text);
        host.Tap(Settings.colourVisionButton);
        host.RunFrames(1);
        Assert.Equal("Colours: red-green", Settings.colourVisionText.Text);
        var stored = File.ReadAllText(Path.Combine(game.DataDir, "Settings.json"));
        // The choice is stored by name, not by number; the space after the colon is optional.
        Assert.Matches("\"ColourVision\": ?\"RedGreen\"", stored);
        Assert.Equal(SignalColours.RedGreen.Health, HealthBar.Slider.FillColor);
        // The simple attack's description carries a damage number, whose colour mark-up must
        // already be the new one.
        var card = UIManager.GetWindow<SkillsWindow>().skillButtons.First(b => b.Skill?.Type == TypeSkill.SimpleAttack);
        Assert.Contains($"<color={SignalColours.Markup(SignalColours.RedGreen.Damage)}>", card.descriptionText.Text);

        host.Tap(Settings.colourVisionButton);
        Assert.Equal("Colours: blue-yellow", Settings.colourVisionText.Text);
        host = game.Launch(seed: 4);
        Assert.Equal(TypeColourVision.BlueYellow, ColourVision.Current);
        host.RunSeconds(1);
        host.PressKey(Key.Escape);
        // The third tap wraps round from the last choice to the first.
        host.Tap(Settings.colourVisionButton);
        Assert.Equal("Colours: usual", Settings.colourVisionText.Text);
    }

    /// <summary>
    /// The text 1 matters because Enum.TryParse takes numbers as well as names; it must still read
    /// as Off.
    /// </summary>
    [Theory]
    [InlineData("Purple")]
    [InlineData("1")]
    [InlineData("")]
    public void A_stored_value_that_is_not_a_choice_reads_as_the_usual_colours(string stored)
    {
        game.Launch(seed: 1);
        SettingsStore.SetString(ColourVision.SettingsKey, stored);
        Assert.Equal(TypeColourVision.Off, ColourVision.Current);
    }
}
