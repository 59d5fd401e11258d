namespace Mazewalk.Game.Objects;

/// <summary>One item in the game. (Placeholder.)</summary>
public class Item
{
}
