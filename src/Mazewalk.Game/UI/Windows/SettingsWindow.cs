using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The settings: the music and sound volumes, the language, the animation speed, the colour vision, in the game
/// scene the way back to the main menu, and the way out of the game.
/// The stored volumes reach the audio when the window starts; every way out stores them.
/// </summary>
public class SettingsWindow : Window
{
    public const float HomeY = -320;
    public const float QuitY = -460;

    public Slider musicSlider = null!;
    public Slider soundSlider = null!;
    public Button buttonExit = null!;
    /// <summary>Closes the window; not a framework close button, so a close is answered once.</summary>
    public Button buttonClose = null!;
    /// <summary>Ends the game after the save that closing the window makes.</summary>
    public Button quitButton = null!;
    public Label quitText = null!;
    public Label musicText = null!;
    public Label soundsText = null!;
    public Label settingsText = null!;
    public Label homeText = null!;
    /// <summary>Switches between Russian and English at once.</summary>
    public Button languageButton = null!;
    public Label languageText = null!;
    /// <summary>Steps through the animation speeds 1×, 1.5×, 2× and 3×.</summary>
    public Button speedButton = null!;
    public Label speedText = null!;
    /// <summary>Steps through the text sizes 100, 125, 150 and 200 %, applied to every text at once.</summary>
    public Button textSizeButton = null!;
    public Label textSizeText = null!;
    /// <summary>Opens the keys page over the settings.</summary>
    public Button keysButton = null!;
    public Label keysText = null!;
    /// <summary>Steps through the colour-vision choices: usual colours, red-green, blue-yellow.</summary>
    public Button colourVisionButton = null!;
    public Label colourVisionText = null!;

    public bool IsShown => background?.ActiveSelf == true;

    public override void AfterInitialize()
    {
        ChangeLanguage();
        musicSlider.Value = LoadSaveManager.LoadVolumeMusic;
        soundSlider.Value = LoadSaveManager.LoadVolumeSounds;
        AudioManager.Instance?.ChangeMusicVolume(musicSlider.Value);
        AudioManager.Instance?.ChangeSoundVolume(soundSlider.Value);
        musicSlider.ValueChanged += v => AudioManager.Instance?.ChangeMusicVolume(v);
        soundSlider.ValueChanged += v => AudioManager.Instance?.ChangeSoundVolume(v);
        buttonExit.Click += () =>
        {
            Hide();
            LoadScene.Instance.LoadMainMenu();
        };
        buttonClose.Click += Hide;
        quitButton.Click += () =>
        {
            Hide();
            ApplicationQuit.Request();
        };
        languageButton.Click += () =>
        {
            if (Localizator.Instance is not { } texts) return;
            texts.SetLanguage(texts.language == TypeLanguage.RU ? TypeLanguage.EN : TypeLanguage.RU);
        };
        speedButton.Click += () =>
        {
            var at = Array.IndexOf(GameSpeed.Choices, GameSpeed.Current);
            GameSpeed.Current = GameSpeed.Choices[(at + 1) % GameSpeed.Choices.Length];
            ShowSpeed();
        };
        textSizeButton.Click += () =>
        {
            TextSize.Current = TextSize.Next;
            ShowTextSize();
        };
        keysButton.Click += () => UIManager.ShowWindow<KeysWindow>();
        colourVisionButton.Click += () =>
        {
            ColourVision.Current = ColourVision.Next(ColourVision.Current);
            ShowColourVision();
        };
        background?.SetActive(false);
    }

    public override void ChangeLanguage()
    {
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        musicText.Text = Text("Music");
        soundsText.Text = Text("Sounds");
        settingsText.Text = Text("Settings");
        homeText.Text = Text("Home");
        quitText.Text = Text("QuitGame");
        languageText.Text = Text("Language") + ": " + Text("LanguageName");
        keysText.Text = Text("Keys");
        ShowSpeed();
        ShowTextSize();
        ShowColourVision();
    }

    private void ShowColourVision()
    {
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        colourVisionText.Text = Text("ColourVision") + ": " + Text("ColourVision" + ColourVision.Current);
    }

    private void ShowTextSize() =>
        textSizeText.Text = (Localizator.Instance?.GetTextUI("TextSize") ?? "Text size") + ": " + TextSize.Current + " %";

    private void ShowSpeed() =>
        speedText.Text = (Localizator.Instance?.GetTextUI("Speed") ?? "Speed") + ": " + GameSpeed.Current.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "×";

    public override void Show()
    {
        buttonExit.SetActive(LoadScene.HasInstance && LoadScene.Instance.IsGameSceneNow);
        quitButton.LocalPosition = new System.Numerics.Vector2(0, buttonExit.ActiveSelf ? QuitY : HomeY);
        background?.SetActive(true);
    }

    public override void Hide()
    {
        if (!IsShown) return;
        LoadSaveManager.SaveVolumeMusic = musicSlider.Value;
        LoadSaveManager.SaveVolumeSounds = soundSlider.Value;
        LoadSaveManager.SaveGame();
        background?.SetActive(false);
        EndHide.Invoke();
    }
}
