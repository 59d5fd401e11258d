using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.UI.Info.Popup;

/// <summary>The card of the items the player loses; it shows as many pictures as it has places.</summary>
public class LoseItemInfoPopup : Node
{
    public Image[] itemsImages = Array.Empty<Image>();
    public Label loseText = null!;

    public LoseItemInfoPopup() : this(null) { }
    public LoseItemInfoPopup(string? name) : base(name) { }

    public void SetData(IReadOnlyList<Sprite?> sprites)
    {
        foreach (var image in itemsImages) image.SetActive(false);
        for (var i = 0; i < sprites.Count && i < itemsImages.Length; i++)
        {
            itemsImages[i].Sprite = sprites[i];
            itemsImages[i].SetActive(true);
        }
        loseText.ShowText(() => Localizator.Instance?.GetTextUI("YouLose") ?? "");
    }
}
