using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Controllers.Actions;

/// <summary>
/// Chooses the room actions to offer: going on whenever the tutorial allows moving, and searching
/// when the tutorial allows it and the player's room can still be searched.
/// </summary>
public class ConChooseAction
{
    private readonly TutorialController? tutorController;
    private List<DataAction> simpleActions = new();

    public ConChooseAction() => tutorController = BoxControllers.GetController<TutorialController>();

    /// <summary>The actions offered last.</summary>
    public IReadOnlyList<DataAction> GetSimpleActions => simpleActions;

    public List<DataAction> ChooseSimpleActions()
    {
        simpleActions = new List<DataAction>();
        if (tutorController?.CanMove ?? true) simpleActions.Add(Create(TypePlayerAction.Go, "Go"));
        var room = BoxControllers.GetController<RoomsController>()?.CurrentRoom;
        if ((tutorController?.CanSearch ?? true) && room != null && room.CheckCanSearchRoom())
            simpleActions.Add(Create(TypePlayerAction.Search, "Search"));
        return simpleActions;
    }

    private static DataAction Create(TypePlayerAction type, string textKey)
    {
        var icons = BoxControllers.GetController<IconsController>();
        return new DataAction(type, icons?.GetBackgroundButtonAction(type), icons?.GetIconAction(type),
            new TableText(t => t.GetTextUI(textKey), fallback: textKey));
    }
}
