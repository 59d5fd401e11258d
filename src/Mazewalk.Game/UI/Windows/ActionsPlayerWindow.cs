using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The block of room action buttons shown while the player stands in a room without a fight: it
/// rises at once with one button per offered action and slides down when the player moves on.
/// </summary>
public class ActionsPlayerWindow : Window
{
    public const float OFFSET_BUTTON = 800f;
    public const float TimeHide = 0.25f;

    /// <summary>The block, placed where it waits below the screen.</summary>
    public Node buttons = null!;
    public ButtonSimpleAction[] actionButtons = Array.Empty<ButtonSimpleAction>();
    private Vector2 hiddenPosition;

    public bool IsShown => buttons.ActiveSelf;

    public override void AfterInitialize()
    {
        hiddenPosition = buttons.LocalPosition;
        HideButtons();
    }

    /// <summary>Shows one button per offered action, in order; each button carries out the action it shows.</summary>
    public void ShowActions(List<DataAction> actions)
    {
        foreach (var button in actionButtons) button.SetActive(false);
        if (actions.Count > actionButtons.Length)
            LogManager.LogError($"{actions.Count} room actions are offered but the block has {actionButtons.Length} buttons.");
        for (var i = 0; i < actions.Count && i < actionButtons.Length; i++)
        {
            var button = actionButtons[i];
            button.typePlayer = actions[i].Type;
            var action = actions[i];
            LanguageTexts.On(button, () => button.SetData(action.Background, action.Icon, action.Text));
            button.Interactable = true;
            button.SetActive(true);
        }
        buttons.SetActive(true);
        // To the shown place, not by a distance: offering the actions again while they are shown keeps the block in place.
        Tweens.KillTarget(buttons);
        SlideIn(buttons, hiddenPosition + new Vector2(0, OFFSET_BUTTON), 0f);
        EndShow.Invoke();
    }

    public override void Hide()
    {
        // A block on its way out takes no more presses.
        foreach (var button in actionButtons) button.Interactable = false;
        Tweens.KillTarget(buttons);
        SlideOutThenEndHide(buttons, hiddenPosition, TimeHide, HideButtons);
    }

    private void HideButtons()
    {
        foreach (var button in actionButtons) button.SetActive(false);
        buttons.SetActive(false);
    }
}
