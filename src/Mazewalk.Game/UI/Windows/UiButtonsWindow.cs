using System.Numerics;
using Mazewalk.Engine.Nodes;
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

    /// <summary>
    /// At a larger text size the room's name plate takes the top left corner (`RoomNameWindow`) and the quest
    /// row stands right of it, under the settings button and the room's info button: the quest button with
    /// its progress on one line, the slider under them, all above the enemy's panel.
    /// </summary>
    public static class LargeTextLayout
    {
        public static readonly Vector2 RoomInfo = new(136, 890);
        public static readonly Vector2 Settings = new(470, 890);
        public static readonly Vector2 QuestPlate = new(309, 746);
        public static readonly Vector2 QuestPlateSize = new(442, 120);
        public static readonly Vector2 QuestButton = new(-165, 6);
        public static readonly Vector2 Progress = new(105, 26);
        public static readonly Vector2 Slider = new(60, -36);
        public static readonly Vector2 SliderSize = new(300, 28);
    }

    private float fittedScale = float.NaN;
    private Node? questPlate;
    private Vector2 builtPlate, builtPlateSize, builtButton, builtProgress, builtSlider, builtSliderSize, builtSettings;

    public override void Update(float dt)
    {
        if (Label.TextScale != fittedScale) FitToTextSize(Label.TextScale);
    }

    private void FitToTextSize(float scale)
    {
        if (float.IsNaN(fittedScale))
        {
            questPlate = questButton.Parent;
            (builtPlate, builtPlateSize) = (questPlate?.LocalPosition ?? default, questPlate?.Size ?? default);
            (builtButton, builtProgress, builtSlider, builtSliderSize, builtSettings) = (questButton.LocalPosition,
                questProgressText.LocalPosition, questSlider.LocalPosition, questSlider.Size, settingsButton.LocalPosition);
        }
        fittedScale = scale;
        var large = scale > 1f;
        if (questPlate != null)
        {
            questPlate.LocalPosition = large ? LargeTextLayout.QuestPlate : builtPlate;
            questPlate.Size = large ? LargeTextLayout.QuestPlateSize : builtPlateSize;
        }
        questButton.LocalPosition = large ? LargeTextLayout.QuestButton : builtButton;
        questProgressText.LocalPosition = large ? LargeTextLayout.Progress : builtProgress;
        questSlider.LocalPosition = large ? LargeTextLayout.Slider : builtSlider;
        questSlider.Size = large ? LargeTextLayout.SliderSize : builtSliderSize;
        settingsButton.LocalPosition = large ? LargeTextLayout.Settings : builtSettings;
    }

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
