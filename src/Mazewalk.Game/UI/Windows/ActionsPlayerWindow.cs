using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.UI.Buttons;

namespace Mazewalk.Game.UI.Windows;

/// <summary>The block of room action buttons shown while the player stands in a room without a fight.</summary>
public class ActionsPlayerWindow : Window
{
    public Node buttons = null!;
    public ButtonSimpleAction[] actionButtons = Array.Empty<ButtonSimpleAction>();

    public override void AfterInitialize() => HideButtons();

    public bool IsShown => buttons.ActiveSelf;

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
            button.SetData(actions[i].Background, actions[i].Icon, actions[i].Text);
            button.SetActive(true);
        }
        buttons.SetActive(true);
        EndShow.Invoke();
    }

    public override void Hide()
    {
        HideButtons();
        EndHide.Invoke();
    }

    private void HideButtons()
    {
        foreach (var button in actionButtons) button.SetActive(false);
        buttons.SetActive(false);
    }
}
