using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Main;

/// <summary>
/// The controllers of the Main scene. At the start of the application it goes straight on to the
/// game scene; when the main menu was asked for (the settings' way home, the end of the tutorial) it
/// stays and shows the menu.
/// </summary>
public class MenuSceneControllers : SceneControllers
{
    public override void OtherActions()
    {
        if (!LoadScene.Instance.MainMenuAsked)
        {
            LoadScene.Instance.LoadGameScene();
            return;
        }
        UIManager.ShowWindow<MainMenuWindow>();
        TestPanel.FlowPreview.StartMenuIfAsked();
    }
}
