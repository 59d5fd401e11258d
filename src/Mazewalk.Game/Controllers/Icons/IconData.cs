using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.Controllers.Icons;

/// <summary>One picture of the icon catalogue.</summary>
public class IconData
{
    public Sprite? Icon;
}
