using Mazewalk.Game.Controllers;

namespace Mazewalk.Game.Main;

/// <summary>A second list of controllers that a scene may boot through the same registry.</summary>
public class SceneManagers : Singleton<SceneManagers>
{
    public BaseController[] managers = Array.Empty<BaseController>();

    public void Init() => BoxControllers.Init(managers);
}
