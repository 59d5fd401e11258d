using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.Data.Items;

/// <summary>An item drawn on the figure with one picture from the front and one from the side.</summary>
public class DataItemSprite : DataBaseItemSprite
{
    public DataItemSprite(Sprite? spriteUI, Sprite? spriteClotheFront, Sprite? spriteClotheRight) : base(spriteUI)
    {
        SpriteClotheFront = spriteClotheFront;
        SpriteClotheRight = spriteClotheRight;
    }

    public Sprite? SpriteClotheFront { get; }
    public Sprite? SpriteClotheRight { get; }
}
