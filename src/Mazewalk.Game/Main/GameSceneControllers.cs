using Mazewalk.Game.Controllers;
using Mazewalk.Game.Tutorial;

namespace Mazewalk.Game.Main;

/// <summary>The controllers of the Game scene; its start action hands the tutorial its screen objects and starts the game.</summary>
public class GameSceneControllers : SceneControllers
{
    public SceneTutorial? sceneTutorial;

    public override void OtherActions()
    {
        BoxControllers.GetController<TutorialController>().SetSceneTutorial = sceneTutorial;
        BoxControllers.GetController<GameController>().StartGame();
    }
}
