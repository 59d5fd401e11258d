using Mazewalk.Game.Data.Enums;
using System.Collections;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Routines;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// For looking at the reward windows in the real window without playing up to them: with the
/// environment variable MAZEWALK_PREVIEW set to loot, quest, review, death, questinfo, map or search
/// (a real search of the player's room), the game opens that window with sample data one second
/// after it starts. Players never set it.
/// </summary>
public static class FlowPreview
{
    public const string Variable = "MAZEWALK_PREVIEW";
    public const float Delay = 1f;

    public static void StartIfAsked()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(asked) || !UIManager.HasInstance) return;
        GameHost.Current!.StartRoutine(UIManager.Instance, CoShow(asked));
    }

    private static IEnumerator CoShow(string asked)
    {
        yield return new WaitForSeconds(Delay);
        switch (asked)
        {
            case "loot":
                var loot = UIManager.GetWindow<WinItemsWindow>();
                loot.SetWinEnemyItemsData(new[] { 231, 261, 254 }.Select(id => GameContent.Current?.GetItem(id))
                    .OfType<SCRO_DataItem>().Select(record => new Item(record)).ToArray());
                loot.Show();
                break;
            case "quest":
                var quest = UIManager.GetWindow<CompleteQuestWindow>();
                quest.SetData(LoadSaveManager.GetGold, LoadSaveManager.GetGold + 100);
                quest.Show();
                break;
            case "review":
                UIManager.ShowWindow<ReviewGameWindow>();
                break;
            case "death":
                UIManager.ShowWindow<EndGameWindow>();
                break;
            case "questinfo":
                UIManager.ShowWindow<QuestWindow>();
                break;
            case "map":
                UIManager.ShowWindow<MapWindow>();
                break;
            case "search":
                BoxControllers.GetController<Actions.ActionsPlayerController>()?.SelectPlayerAction(TypePlayerAction.Search);
                break;
        }
    }
}
