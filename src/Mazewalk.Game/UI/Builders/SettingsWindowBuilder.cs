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

/// <summary>The settings over a shade: the music and sound sliders, the language, speed, text-size and colour-vision switches, the keys page, the way to the main menu, the way out and the close cross.</summary>
public static class SettingsWindowBuilder
{
    /// <summary>Over the fight screen and the inventory, under the info window.</summary>
    public const int DrawLayer = 38;
    public static readonly Vector2 SliderSize = new(600, 40);

    public static SettingsWindow Build()
    {
        Slider VolumeSlider(string name, float y) => new Slider(name)
        {
            Size = SliderSize, LocalPosition = new Vector2(0, y),
            BackgroundSprite = Sprites.Get("ui_slider_back"), FillSprite = Sprites.Get("ui_slider_fill"), HandleColor = UiTheme.Parchment,
        }.PressableAtLeastSmallestTarget();
        // From the top: the two volumes under the title band, then the four switches a plate apart,
        // down to the way home and out. The sound slider's wider press area reaches under the language
        // plate, which lies over it and takes the presses there.
        var music = VolumeSlider("MusicSlider", 360);
        var sound = VolumeSlider("SoundSlider", 245);
        var musicText = Ui.Text("MusicText", "", UiTheme.FontBody, new Vector2(640, 90), UiTheme.Ink, new Vector2(0, 412));
        var soundsText = Ui.Text("SoundsText", "", UiTheme.FontBody, new Vector2(640, 90), UiTheme.Ink, new Vector2(0, 297));
        var language = MenuWindowParts.PlateButton(new ButtonMy("LanguageButton"), 165, gold: false, out var languageText);
        var speed = MenuWindowParts.PlateButton(new ButtonMy("SpeedButton"), 45, gold: false, out var speedText);
        var textSize = MenuWindowParts.PlateButton(new ButtonMy("TextSizeButton"), -75, gold: false, out var textSizeText);
        var colourVision = MenuWindowParts.PlateButton(new ButtonMy("ColourVisionButton"), -195, gold: false, out var colourVisionText);
        var exit = MenuWindowParts.PlateButton(new ButtonMy("ButtonExit"), SettingsWindow.HomeY, gold: false, out var homeText);
        var quit = MenuWindowParts.PlateButton(new ButtonMy("QuitButton"), SettingsWindow.QuitY, gold: false, out var quitText);
        var close = new ButtonMy("ButtonClose") { Size = new Vector2(100, 100), LocalPosition = new Vector2(390, 560), Sprite = Sprites.Get("ui_close"), Color = Color.White };
        var title = MenuWindowParts.Title("SettingsText");
        var keys = KeysButton(out var keysText);
        // The build a player reports a fault from, in the panel's lower right corner.
        var version = Ui.Text("VersionText", "v" + GameVersion.Text, 28f, new Vector2(420, 44), UiTheme.Ink.WithAlpha(0.7f),
            new Vector2(MenuWindowParts.PanelSize.X / 2 - 250, -MenuWindowParts.PanelSize.Y / 2 + 55));
        version.Align = TextAlign.Right;
        var background = new Node("Background").With(
            Ui.FullScreen("Shade", UiTheme.Night.WithAlpha(0.8f)),
            MenuWindowParts.Panel(), title, close, musicText, music, soundsText, sound, language, speed, textSize, colourVision, exit, quit, version, keys);
        return new SettingsWindow
        {
            Name = "SettingsWindow", DrawGroup = DrawLayer,
            musicSlider = music, soundSlider = sound, buttonExit = exit, buttonClose = close, quitButton = quit,
            musicText = musicText, soundsText = soundsText, settingsText = title, homeText = homeText, quitText = quitText,
            languageButton = language, languageText = languageText, speedButton = speed, speedText = speedText,
            textSizeButton = textSize, textSizeText = textSizeText,
            keysButton = keys, keysText = keysText,
            colourVisionButton = colourVision, colourVisionText = colourVisionText,
        }.With(background);
    }

    // The way to the keys page, on the title band across from the close cross.
    private static ButtonMy KeysButton(out Label caption)
    {
        caption = Ui.Text("Caption", "", UiTheme.FontSmall, new Vector2(176, 56), UiTheme.Ink);
        return new ButtonMy("KeysButton")
        {
            Size = new Vector2(200, 72), LocalPosition = new Vector2(-310, MenuWindowParts.TitleY), Sprite = Sprites.Get("ui_button_dark"), Color = Color.White,
        }.PressableAtLeastSmallestTarget().With(caption);
    }
}
