using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The buttons that stay on the game screen: the quest button, which opens the current quest, with
/// the quest slider beside it (how much of the quest is done, its bar moving to each new value).
/// </summary>
public class UiButtonsWindow : Window
{
    public const float SliderSeconds = 0.5f;
    public const float OFFSET_QUEST_BUTTON = 290f;

    public Slider questSlider = null!;
    public Label questProgressText = null!;
    public Button questButton = null!;
    public Button settingsButton = null!;

    private int maxValue;
    private float shownValue;

    public int GetMaxValue => maxValue;
    public int GetValue { get; private set; }
    public bool IsQuestButtonShown => questButton.ActiveSelf;
    public bool IsQuestButtonInteractable => questButton.Interactable;

    public override void AfterInitialize()
    {
        questButton.Click += () =>
        {
            UIManager.ShowWindow<QuestWindow>();
            BoxControllers.GetController<EventsController>()?.ClickQuestButton();
        };
        settingsButton.Click += UIManager.ShowWindow<SettingsWindow>;
        var quest = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode?.Quest;
        if (quest != null) ChangeValueQuestSlider(quest.NeedValue, quest.ProgressValue);
    }

    /// <summary>The maximum changes at once; the bar moves to the value over half a second.</summary>
    public void ChangeValueQuestSlider(int maxValue, int value)
    {
        this.maxValue = maxValue;
        GetValue = value;
        questProgressText.Text = $"{value}/{maxValue}";
        Tweens.To(() => shownValue, ShowValue, value, SliderSeconds, questSlider);
        ShowValue(shownValue);
    }

    public void ShowQuestButton() => questButton.SetActive(true);

    public void HideQuestButton() => questButton.SetActive(false);

    public void ChangeInteractebleQuestButton(bool isActive) => questButton.Interactable = isActive;

    private void ShowValue(float value)
    {
        shownValue = value;
        questSlider.Value = maxValue > 0 ? value / maxValue : 0f;
    }
}
