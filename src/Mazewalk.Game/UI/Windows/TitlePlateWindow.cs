using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The small plate with the game's name at the top of the game screen.</summary>
public class TitlePlateWindow : Window
{
    public const string GameName = "Mazewalk";

    public Label titleText = null!;

    public override void AfterInitialize() => titleText.Text = GameName;
}
