namespace Mazewalk.Game.UI.Windows;

/// <summary>The map of the rooms, from which the player picks a door. (For now an empty page with a close button.)</summary>
public class MapWindow : Window
{
    public override void AfterInitialize() => background?.SetActive(false);

    public bool IsShown => background?.ActiveSelf ?? false;

    public override void Show()
    {
        background?.SetActive(true);
        EndShow.Invoke();
    }

    public override void Hide() => background?.SetActive(false);
}
