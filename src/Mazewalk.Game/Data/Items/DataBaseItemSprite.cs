using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.Data.Items;

/// <summary>The pictures of an item: its picture in windows, and in subclasses what dresses the figure.</summary>
public class DataBaseItemSprite
{
    public DataBaseItemSprite(Sprite? spriteUI) => SpriteUI = spriteUI;

    public Sprite? SpriteUI { get; }
}
