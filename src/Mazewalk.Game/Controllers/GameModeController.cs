namespace Mazewalk.Game.Controllers;

/// <summary>The game modes and their quests. (Placeholder.)</summary>
public class GameModeController : BaseController
{
}
