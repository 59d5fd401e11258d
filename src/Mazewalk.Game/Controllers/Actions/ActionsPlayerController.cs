using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>
/// The player's room actions: offers them in the action block and carries out the one pressed.
/// While an action that takes time runs, the screen takes no input.
/// </summary>
public class ActionsPlayerController : BaseController
{
    private ConChooseAction chooseAction = null!;
    private PlayerSearchAction searchAction = null!;
    private PlayerRunAction runAction = null!;

    public PlayerSearchAction GetSearchAction => searchAction;
    public PlayerRunAction GetRunAction => runAction;

    public override void Initialize()
    {
        chooseAction = new ConChooseAction();
        searchAction = new PlayerSearchAction();
        runAction = new PlayerRunAction();
    }

    /// <summary>Shows the actions that the player's room offers now.</summary>
    public void SelectPlayerActions() => UIManager.GetWindow<ActionsPlayerWindow>()?.ShowActions(chooseAction.ChooseSimpleActions());

    public virtual void SelectPlayerAction(TypePlayerAction typePlayerAction)
    {
        switch (typePlayerAction)
        {
            case TypePlayerAction.Go:
                UIManager.ShowWindow<MapWindow>();
                break;
            case TypePlayerAction.Search:
                UIManager.BlockUi();
                searchAction.EndActionEvent.AddListener(EndAction);
                searchAction.Search();
                break;
            case TypePlayerAction.Quests:
                DebugConsole.Log("<color=red>Здесь была какая-то логика!</color>");
                break;
        }
    }

    private void EndAction(CharacterAction action)
    {
        action.EndActionEvent.RemoveListener(EndAction);
        SelectPlayerActions();
        UIManager.UnBlockUi();
        LoadSaveManager.SaveGame();
    }
}
