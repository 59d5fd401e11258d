using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.TestPanel;

/// <summary>A new item of the typed record goes into the player's bag.</summary>
public class GetItemTest : GetObjectTest
{
    public GetItemTest() : base("GetItemTest") { }

    public override string CaptionKey => "TestItemId";

    public override void GetObject() =>
        ShowAnswer(BoxControllers.GetController<ItemsController>()?.CreateTestItem(idObject) ?? TestPanel.NoGame);
}
