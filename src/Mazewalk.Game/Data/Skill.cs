namespace Mazewalk.Game.Data;

/// <summary>A fight action, or an effect held against a character. (Placeholder.)</summary>
public class Skill
{
}
