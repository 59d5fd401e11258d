using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The settings over a shade: the music and sound sliders, the language, speed and colour-vision switches, the way to the main menu, the way out and the close cross.</summary>
public static class SettingsWindowBuilder
{
    /// <summary>Over the fight screen and the inventory, under the info window.</summary>
    public const int DrawLayer = 38;
    public static readonly Vector2 SliderSize = new(600, 40);

    public static SettingsWindow Build()
    {
        Slider VolumeSlider(string name, float y) => new(name)
        {
            Size = SliderSize, LocalPosition = new Vector2(0, y),
            BackgroundSprite = Sprites.Get("ui_slider_back"), FillSprite = Sprites.Get("ui_slider_fill"), HandleColor = UiTheme.Parchment,
        };
        var music = VolumeSlider("MusicSlider", 360);
        var sound = VolumeSlider("SoundSlider", 210);
        var musicText = Ui.Text("MusicText", "", UiTheme.FontBody, new Vector2(640, 70), UiTheme.Ink, new Vector2(0, 420));
        var soundsText = Ui.Text("SoundsText", "", UiTheme.FontBody, new Vector2(640, 70), UiTheme.Ink, new Vector2(0, 270));
        var language = MenuWindowParts.PlateButton(new ButtonMy("LanguageButton"), 100, gold: false, out var languageText);
        var speed = MenuWindowParts.PlateButton(new ButtonMy("SpeedButton"), -40, gold: false, out var speedText);
        var colourVision = MenuWindowParts.PlateButton(new ButtonMy("ColourVisionButton"), -180, gold: false, out var colourVisionText);
        var exit = MenuWindowParts.PlateButton(new ButtonMy("ButtonExit"), SettingsWindow.HomeY, gold: false, out var homeText);
        var quit = MenuWindowParts.PlateButton(new ButtonMy("QuitButton"), SettingsWindow.QuitY, gold: false, out var quitText);
        var close = new ButtonMy("ButtonClose") { Size = new Vector2(100, 100), LocalPosition = new Vector2(390, 560), Sprite = Sprites.Get("ui_close"), Color = Color.White };
        var title = MenuWindowParts.Title("SettingsText");
        // The build a player reports a fault from, in the panel's lower right corner.
        var version = Ui.Text("VersionText", "v" + GameVersion.Text, 28f, new Vector2(420, 40), UiTheme.Ink.WithAlpha(0.7f),
            new Vector2(MenuWindowParts.PanelSize.X / 2 - 250, -MenuWindowParts.PanelSize.Y / 2 + 55));
        version.Align = TextAlign.Right;
        var background = new Node("Background").With(
            Ui.FullScreen("Shade", UiTheme.Night.WithAlpha(0.8f)),
            MenuWindowParts.Panel(), title, close, musicText, music, soundsText, sound, language, speed, colourVision, exit, quit, version);
        return new SettingsWindow
        {
            Name = "SettingsWindow", DrawGroup = DrawLayer,
            musicSlider = music, soundSlider = sound, buttonExit = exit, buttonClose = close, quitButton = quit,
            musicText = musicText, soundsText = soundsText, settingsText = title, homeText = homeText, quitText = quitText,
            languageButton = language, languageText = languageText, speedButton = speed, speedText = speedText,
            colourVisionButton = colourVision, colourVisionText = colourVisionText,
        }.With(background);
    }
}
