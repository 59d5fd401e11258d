using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// A question before something that cannot be undone: the answer that goes ahead, and the one that
/// keeps things as they are (the window's close button: Esc and Enter give it, so only a chosen
/// answer goes ahead).
/// </summary>
public class ConfirmWindow : Window
{
    public Label questionText = null!;
    public Button yesButton = null!;
    public Label yesText = null!;
    public CloseButton noButton = null!;
    public Label noText = null!;
    private Action? onYes;

    public bool IsShown => background?.ActiveSelf == true;

    public override void AfterInitialize()
    {
        background?.SetActive(false);
        yesButton.Click += () =>
        {
            var then = onYes;
            Hide();
            then?.Invoke();
        };
    }

    /// <summary>Asks the question; <paramref name="yes"/> runs only when its answer is pressed.</summary>
    public void Ask(string question, string yesAnswer, string noAnswer, Action yes)
    {
        questionText.Text = question;
        yesText.Text = yesAnswer;
        noText.Text = noAnswer;
        onYes = yes;
        Show();
    }

    public override void Show() => background?.SetActive(true);

    public override void Hide()
    {
        onYes = null;
        background?.SetActive(false);
    }
}
