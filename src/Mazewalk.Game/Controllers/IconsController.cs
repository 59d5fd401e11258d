using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The catalogue of small pictures that stand for a kind of thing, so windows ask for the icon of
/// a kind rather than holding pictures. Each lookup takes the first entry of its kind.
/// </summary>
public class IconsController : BaseController
{
    public IconPlayerAction[] iconPlayerActions =
    {
        new(TypePlayerAction.Go, "action_back_go", "action_go"),
        new(TypePlayerAction.Search, "action_back_search", "action_search"),
        new(TypePlayerAction.Quests, "action_back_quests", "action_quests"),
    };

    public Sprite? GetIconAction(TypePlayerAction type) => Sprites.Get(FindAction(type)?.IconSprite);

    public Sprite? GetBackgroundButtonAction(TypePlayerAction type) => Sprites.Get(FindAction(type)?.BackgroundSprite);

    private IconPlayerAction? FindAction(TypePlayerAction type)
    {
        var entry = iconPlayerActions.FirstOrDefault(e => e.Type == type);
        if (entry == null) LogManager.LogError($"Not have data side dice sprite typeSkill = {type}");
        return entry;
    }
}
