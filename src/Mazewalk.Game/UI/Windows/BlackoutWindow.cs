using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Windows;

/// <summary>A black screen that fades in and out between scenes of play (0.3 s, from wherever the fade stands).</summary>
public class BlackoutWindow : Window
{
    public const float FadeTime = 0.3f;

    private Image blackout = null!;

    public Image GetBlackout => blackout;

    public override void AfterInitialize()
    {
        blackout = FindInSelfOrDescendants<Image>(includeInactive: false)!;
    }

    public override void Show()
    {
        // A fade that is still running is replaced, so the last request decides where the screen ends.
        Tweens.KillTarget(blackout);
        blackout.SetActive(true);
        blackout.DoFade(1f, FadeTime).OnComplete(EndShow.Invoke);
    }

    public override void Hide()
    {
        Tweens.KillTarget(blackout);
        blackout.DoFade(0f, FadeTime).OnComplete(() =>
        {
            blackout.SetActive(false);
            EndHide.Invoke();
        });
    }
}
