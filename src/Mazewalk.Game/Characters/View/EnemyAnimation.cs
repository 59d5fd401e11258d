using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.Characters.View;

/// <summary>An enemy's figure.</summary>
public class EnemyAnimation : CharacterAnimation
{
    public EnemyAnimation(string template) : base("EnemyAnimation", template, UiTheme.Danger) { }
}
