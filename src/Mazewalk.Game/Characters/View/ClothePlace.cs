using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// One place of the warrior's figure that shows what he wears (a helmet, a sleeve, a boot): the
/// picture holders of that place in every view that shows it (the side view and its mirror).
/// An empty place draws nothing.
/// </summary>
public sealed class ClothePlace
{
    private readonly List<Image> holders = new();

    public ClothePlace(string name) => Name = name;

    public string Name { get; }

    /// <summary>The picture the place shows when nothing is worn there: the bare body, or nothing.</summary>
    public Sprite? Bare { get; private set; }

    public IReadOnlyList<Image> Holders => holders;

    public Sprite? Sprite
    {
        get => holders.Count == 0 ? null : holders[0].Sprite;
        set
        {
            foreach (var image in holders) image.Sprite = value;
        }
    }

    public void Bind(IEnumerable<Image> images)
    {
        holders.Clear();
        holders.AddRange(images);
        Bare = Sprite;
    }
}
