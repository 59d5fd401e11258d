using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>The player's room actions. (Placeholder so the action buttons have their target.)</summary>
public class ActionsPlayerController : BaseController
{
    public virtual void SelectPlayerAction(TypePlayerAction typePlayerAction) { }
}
