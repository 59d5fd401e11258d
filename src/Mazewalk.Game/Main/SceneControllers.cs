using Mazewalk.Game.Controllers;
using Mazewalk.Game.UI;

namespace Mazewalk.Game.Main;

/// <summary>
/// The scene's list of controllers. Booting it brings the controllers up through the registry; when
/// they have all started, the scene's windows are initialized and the scene's start action runs.
/// </summary>
public class SceneControllers : Singleton<SceneControllers>
{
    /// <summary>Raised after the scene's start action.</summary>
    public GameEvent OnInitEvent { get; } = new();

    public BaseController[] scenecontrollers = Array.Empty<BaseController>();

    public void InitControllers()
    {
        BeforeBoot();
        BoxControllers.OnInit += AfterInit;
        BoxControllers.Init(scenecontrollers);
    }

    private void AfterInit()
    {
        BoxControllers.OnInit -= AfterInit;
        UIManager.Instance?.OnInitialize();
        OtherActions();
        if (OnInitEvent.ListenerCount > 0) OnInitEvent.Invoke();
    }

    /// <summary>What the scene settles before its controllers come up.</summary>
    protected virtual void BeforeBoot() { }

    /// <summary>The scene's start action.</summary>
    public virtual void OtherActions() { }
}
