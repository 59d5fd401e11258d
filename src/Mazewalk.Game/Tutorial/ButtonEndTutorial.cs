using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Main;
using Mazewalk.Game.Services;

namespace Mazewalk.Game.Tutorial;

/// <summary>
/// The button that leaves the tutorial game for the main menu. It acts only while
/// <see cref="endTutorial"/> is set; otherwise a click does nothing.
/// </summary>
public class ButtonEndTutorial : Singleton<ButtonEndTutorial>
{
    public bool endTutorial;
    public Button button = null!;

    public ButtonEndTutorial() : base("ButtonEndTutorial") { }

    public bool SetEndTutorial { set => endTutorial = value; }

    protected override void Start() => button.Click += EndTutorial;

    public void EndTutorial()
    {
        if (!endTutorial) return;
        // One press leaves; a second before the menu has loaded would load it twice.
        endTutorial = false;
        button.Interactable = false;
        AppmetricaManager.LogEvent("player_end_tutorial");
        LoadScene.Instance?.LoadMainMenu();
    }
}
