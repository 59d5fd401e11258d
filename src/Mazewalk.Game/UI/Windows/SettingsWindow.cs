using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The settings: the music and sound volumes, and in the game scene the way back to the main menu.
/// The stored volumes reach the audio when the window starts; every way out stores them.
/// </summary>
public class SettingsWindow : Window
{
    public Slider musicSlider = null!;
    public Slider soundSlider = null!;
    public Button buttonExit = null!;
    /// <summary>Closes the window; not a framework close button, so a close is answered once.</summary>
    public Button buttonClose = null!;
    public Label musicText = null!;
    public Label soundsText = null!;
    public Label settingsText = null!;
    public Label homeText = null!;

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
        background?.SetActive(false);
    }

    public override void ChangeLanguage()
    {
        string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
        musicText.Text = Text("Music");
        soundsText.Text = Text("Sounds");
        settingsText.Text = Text("Settings");
        homeText.Text = Text("Home");
    }

    public override void Show()
    {
        buttonExit.SetActive(LoadScene.HasInstance && LoadScene.Instance.IsGameSceneNow);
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
