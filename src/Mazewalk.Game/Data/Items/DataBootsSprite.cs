/*
 * Holds the leg sprites of one pair of boots beside the window picture of the base class; DataItem
 * builds it for kind Boots with a matching record, and it stays fixed afterwards.
 */
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.Data.Items;

/// <summary>Boots drawn on the figure's two legs.</summary>
public class DataBootsSprite : DataBaseItemSprite
{
    public DataBootsSprite(Sprite? spriteUI, Sprite? lSpriteFront, Sprite? lSpriteRight, Sprite? rSpriteFront, Sprite? rSpriteRight)
        : base(spriteUI)
    {
        LSpriteFront = lSpriteFront;
        LSpriteRight = lSpriteRight;
        RSpriteFront = rSpriteFront;
        RSpriteRight = rSpriteRight;
    }

    public Sprite? LSpriteFront { get; }
    public Sprite? LSpriteRight { get; }
    public Sprite? RSpriteFront { get; }
    public Sprite? RSpriteRight { get; }
}
