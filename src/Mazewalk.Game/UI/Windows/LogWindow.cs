using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The on-screen log: one label for plain messages, one for errors. Every message starts its own
/// 5-second timer, and every timer that ends clears its label, whatever it shows by then.
/// </summary>
public class LogWindow : Node
{
    public const float ShowTime = 5f;

    public Label logText = null!;
    public Label errorText = null!;

    public void Log(string text) => ShowFor(logText, text);

    public void LogError(string text) => ShowFor(errorText, text);

    private static void ShowFor(Label label, string text)
    {
        label.Text = text;
        Tweens.Delay(ShowTime, () => label.Text = "");
    }
}
