namespace Mazewalk.Game.Controllers;

/// <summary>The main menu's controller. (Placeholder.)</summary>
public class MenuController : BaseController
{
}
