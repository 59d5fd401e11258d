using Mazewalk.Game.Controllers;
using Mazewalk.Game.Systems.Runs;
using Mazewalk.Game.Tutorial;

namespace Mazewalk.Game.Main;

/// <summary>The controllers of the Game scene; its start action hands the tutorial its screen objects and starts the game.</summary>
public class GameSceneControllers : SceneControllers
{
    public SceneTutorial? sceneTutorial;

    // A new game's rooms, enemies and finds all come from its run's seed.
    protected override void BeforeBoot() => RunSeed.BeginRunIfNew();

    public override void OtherActions()
    {
        BoxControllers.GetController<TutorialController>().SetSceneTutorial = sceneTutorial;
        BoxControllers.GetController<GameController>().StartGame();
    }
}
