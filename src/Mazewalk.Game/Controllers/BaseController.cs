using Mazewalk.Game.Main.Interfaces;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The base of every controller. A scene lists controller templates; the registry works on copies
/// (<see cref="CreateCopy"/>), so a controller that changes an authored list must copy it first.
/// </summary>
public abstract class BaseController : IInitialize
{
    public virtual void Initialize() { }
    public virtual void OnStart() { }

    /// <summary>The scene is about to be replaced: stop whatever would go on running into the next one.</summary>
    public virtual void OnLeaveScene() { }

    /// <summary>A new instance with the template's authored field values.</summary>
    public virtual BaseController CreateCopy() => (BaseController)MemberwiseClone();
}
