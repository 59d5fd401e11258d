using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.TestPanel;

/// <summary>The next enemy placed in a new room is of the typed record.</summary>
public class GetEnemyTest : GetObjectTest
{
    public GetEnemyTest() : base("GetEnemyTest") { }

    public override string CaptionKey => "TestEnemyId";

    public override void GetObject() =>
        ShowAnswer(BoxControllers.GetController<EnemiesController>()?.CreateTestEnemy(idObject) ?? TestPanel.NoGame);
}
