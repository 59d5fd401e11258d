namespace Mazewalk.Game.Characters;

/// <summary>An enemy in a room. (Placeholder.)</summary>
public class Enemy
{
}
