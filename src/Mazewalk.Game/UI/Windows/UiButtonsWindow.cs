using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The buttons of the game screen. So far the quest slider: how much of the current quest is
/// done, its bar moving to each new value.
/// </summary>
public class UiButtonsWindow : Window
{
    public const float SLIDER_SECONDS = 0.5f;

    public Slider questSlider = null!;
    public Label questProgressText = null!;

    private int maxValue;
    private float shownValue;

    public int GetMaxValue => maxValue;
    public int GetValue { get; private set; }

    public override void AfterInitialize()
    {
        var quest = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode?.Quest;
        if (quest != null) ChangeValueQuestSlider(quest.NeedValue, quest.ProgressValue);
    }

    /// <summary>The maximum changes at once; the bar moves to the value over half a second.</summary>
    public void ChangeValueQuestSlider(int maxValue, int value)
    {
        this.maxValue = maxValue;
        GetValue = value;
        questProgressText.Text = $"{value}/{maxValue}";
        Tweens.To(() => shownValue, ShowValue, value, SLIDER_SECONDS, questSlider);
        ShowValue(shownValue);
    }

    private void ShowValue(float value)
    {
        shownValue = value;
        questSlider.Value = maxValue > 0 ? value / maxValue : 0f;
    }
}
