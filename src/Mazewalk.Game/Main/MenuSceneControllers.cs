namespace Mazewalk.Game.Main;

/// <summary>The controllers of the Main scene, whose start action goes straight on to the game scene.</summary>
public class MenuSceneControllers : SceneControllers
{
    public override void OtherActions() => LoadScene.Instance.LoadGameScene();
}
