using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// Runs a game from the start of the game scene to its end. (For now the start: the room shows
/// through the fading blackout and the tutorial starts on a first game.)
/// </summary>
public class GameController : BaseController
{
    public void StartGame()
    {
        UIManager.GetWindow<BlackoutWindow>()?.Hide();
        if (!LoadSaveManager.TutorialIsFinished) BoxControllers.GetController<TutorialController>()?.StartTutor();
        LoadSaveManager.SetIsNewGame = false;
    }
}
