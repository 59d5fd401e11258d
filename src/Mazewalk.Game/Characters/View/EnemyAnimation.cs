using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Characters.View;

/// <summary>An enemy's figure: on its panel it faces left, toward the warrior.</summary>
public class EnemyAnimation : CharacterAnimation
{
    public EnemyAnimation() : base("EnemyAnimation") { }

    public override void ShowInPanel()
    {
        base.ShowInPanel();
        ShowSideCharacter(TypeSideAnimation.Left);
        ChangeScale(TypeSizeCharacter.Panel);
        if (UIManager.GetWindow<CharactersWindow>() is { } window && window.enemyPanel != null) StandOn(window.PositionEnemy);
    }
}
