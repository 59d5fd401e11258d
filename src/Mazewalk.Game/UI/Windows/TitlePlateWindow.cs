using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The small plate with the game's name at the top of the game screen. It stands in the place of the
/// room's name plate, so it goes away once the first room's name has come down over it: otherwise
/// it would peek out each time the name plate goes up for a new room.
/// </summary>
public class TitlePlateWindow : Window
{
    public const string GameName = "Mazewalk";

    public Label titleText = null!;
    private RoomNameWindow? roomName;

    public override void AfterInitialize() => titleText.Text = GameName;

    public override void OnStart()
    {
        roomName = UIManager.GetWindow<RoomNameWindow>();
        roomName?.EndShow.AddListener(HideUnderRoomName);
    }

    public override void Hide()
    {
        GetBackground?.SetActive(false);
        EndHide.Invoke();
    }

    private void HideUnderRoomName()
    {
        roomName?.EndShow.RemoveListener(HideUnderRoomName);
        Hide();
    }
}
