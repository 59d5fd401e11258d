using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The two panels that frame the room: the player's rises from the bottom edge (and leaves at
/// once), the enemy's slides in from the right edge (and out again, in the same time). While a
/// panel is shown its character's figure stands on the panel's marker and its data redraws it.
/// </summary>
public class CharactersWindow : Window
{
    public const float OFFSET_PLAYE_PANEL = 500f;
    public const float OFFSET_ENEMY_PANEL = 1200f;
    public const float TIME_SHOW = 0.25f;

    public PlayerPanel playerPanel = null!;
    public CharacterPanel enemyPanel = null!;
    private Tween? playerTween;
    private Tween? enemyTween;
    private Vector2 playerHidden;
    private Vector2 enemyHidden;
    private Character? playerShown;
    private Character? enemyShown;

    public Node PositionPlayer => playerPanel.PositionSprite;
    public Node PositionEnemy => enemyPanel.PositionSprite;
    public PlayerPanel GetPlayerPanel => playerPanel;
    public CharacterPanel GetEnemyPanel => enemyPanel;

    /// <summary>A window made without its builder (some tests) has no panels and shows nothing.</summary>
    private bool HasPanels => playerPanel != null && enemyPanel != null;

    public override void AfterInitialize()
    {
        if (!HasPanels) return;
        playerPanel.IsShow = false;
        enemyPanel.IsShow = false;
        // The panels are placed where they wait, off the screen; they come in by a fixed distance.
        playerHidden = playerPanel.LocalPosition;
        enemyHidden = enemyPanel.LocalPosition;
        playerPanel.SetActive(false);
        enemyPanel.SetActive(false);
    }

    public void ShowPlayer() => AfterHiding(!HasPanels, playerTween, () => Show(playerPanel, Players?.CurrentPlayer,
        playerHidden + new Vector2(0, OFFSET_PLAYE_PANEL), c => playerShown = c));

    public void ShowEnemy() => AfterHiding(!HasPanels, enemyTween, () => Show(enemyPanel, Enemies?.CurrentEnemy,
        enemyHidden - new Vector2(OFFSET_ENEMY_PANEL, 0), c => enemyShown = c));

    public void HidePlayerPanel()
    {
        if (!HasPanels || !playerPanel.ActiveSelf || !playerPanel.IsShow) return;
        playerTween = Hide(playerPanel, playerShown, playerHidden, 0f);
        playerShown = null;
    }

    /// <summary>How many times the enemy's panel was asked to leave (tests read it).</summary>
    public int EnemyPanelHidden { get; private set; }

    public virtual void HideEnemyPanel()
    {
        EnemyPanelHidden++;
        if (!HasPanels || !enemyPanel.ActiveSelf || !enemyPanel.IsShow) return;
        enemyTween = Hide(enemyPanel, enemyShown, enemyHidden, TIME_SHOW);
        enemyShown = null;
    }

    public override void Hide()
    {
        HidePlayerPanel();
        HideEnemyPanel();
    }

    private static void AfterHiding(bool nothingToShow, Tween? hiding, Action show)
    {
        if (nothingToShow) return;
        if (hiding is { IsActive: true }) hiding.OnComplete(show);
        else show();
    }

    private static void Show(CharacterPanel panel, Character? character, Vector2 shownAt, Action<Character?> keep)
    {
        if (panel.IsShow || character == null) return;
        panel.IsShow = true;
        panel.SetActive(true);
        Tweens.KillTarget(panel);
        SlideIn(panel, shownAt, TIME_SHOW);
        panel.SetData(character.Data);
        character.SubscribeOnPerks(panel);
        character.ShowInPanel();
        keep(character);
    }

    private static Tween Hide(CharacterPanel panel, Character? character, Vector2 hiddenAt, float time)
    {
        panel.IsShow = false;
        character?.UnsubscribeOnPerks();
        Tweens.KillTarget(panel);
        return SlideOut(panel, hiddenAt, time, () =>
        {
            panel.SetActive(false);
            character?.HideFromPanel();
        });
    }

    private static PlayersController? Players => BoxControllers.GetController<PlayersController>();
    private static EnemiesController? Enemies => BoxControllers.GetController<EnemiesController>();
}
