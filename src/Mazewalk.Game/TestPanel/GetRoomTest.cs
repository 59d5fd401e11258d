using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.TestPanel;

/// <summary>The next room created is of the typed record.</summary>
public class GetRoomTest : GetObjectTest
{
    public GetRoomTest() : base("GetRoomTest") { }

    public override string CaptionKey => "TestRoomId";

    public override void GetObject() =>
        ShowAnswer(BoxControllers.GetController<RoomsController>()?.CreateTestRoom(idObject) ?? TestPanel.NoGame);
}
