namespace Mazewalk.Game.UI.Windows;

/// <summary>The fight panels of the player and the enemy. (Placeholder: no panels are drawn yet.)</summary>
public class CharactersWindow : Window
{
    public int EnemyPanelHidden { get; private set; }

    /// <summary>Takes the enemy's panel off the screen.</summary>
    public virtual void HideEnemyPanel() => EnemyPanelHidden++;
}
