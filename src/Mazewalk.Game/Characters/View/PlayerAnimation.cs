using Mazewalk.Game.Objects;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.Characters.View;

/// <summary>The warrior's figure; it keeps the items it is dressed in.</summary>
public class PlayerAnimation : CharacterAnimation
{
    private readonly List<Item> dressed = new();

    public PlayerAnimation(string template) : base("PlayerAnimation", template, UiTheme.Gold) { }

    /// <summary>The worn items the figure shows, in the order it was dressed.</summary>
    public IReadOnlyList<Item> DressedItems => dressed;

    public void ClotheItem(Item item)
    {
        if (!dressed.Contains(item)) dressed.Add(item);
    }

    public void TakeOffItem(Item item) => dressed.Remove(item);
}
