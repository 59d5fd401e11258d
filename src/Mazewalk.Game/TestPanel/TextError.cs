using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.TestPanel;

/// <summary>A small label of the test panel that shows a message for 2 s; a newer message replaces the text and keeps the time.</summary>
public class TextError : Node
{
    public const float ShowSeconds = 2f;

    public Label textError = null!;

    public TextError() : base("TextError") { }

    public void ShowError(string text)
    {
        textError.Text = text;
        if (textError.ActiveSelf) return;
        textError.SetActive(true);
        GameHost.Current?.StartRoutine(this, CoHide());
    }

    private IEnumerator CoHide()
    {
        yield return new WaitForSeconds(ShowSeconds);
        textError.SetActive(false);
    }
}
