/*
 * Holds the sprites of one piece of body armour: seven parts seen from the front, seven from the
 * side, and the window picture kept by the base class. DataItem builds it when an item is of kind
 * Armor and its record is an armour sprite record, and nothing changes it afterwards.
 */
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Game.Data.Items;

/// <summary>Body armour drawn over fourteen parts of the figure, from the front and the side.</summary>
public class DataArmorSprite : DataBaseItemSprite
{
    /// <summary>
    /// The arguments go by position and share one type, so the compiler accepts two swapped
    /// sprites; a new part must be added at the same place here and in DataItem.BuildSpriteSet.
    /// </summary>
    public DataArmorSprite(Sprite? spriteUI,
        Sprite? frontArmL,
        Sprite? frontArmR,
        Sprite? frontBody,
        Sprite? frontHandL,
        Sprite? frontHandRight,
        Sprite? frontSleeveL,
        Sprite? frontSleeveR,
        Sprite? leftArmL,
        Sprite? leftArmR,
        Sprite? leftBody,
        Sprite? leftFingersR,
        Sprite? leftHandL,
        Sprite? leftHandR,
        Sprite? leftSleeveL)
        : base(spriteUI)
    {
        FrontArmL = frontArmL;
        FrontArmR = frontArmR;
        FrontBody = frontBody;
        FrontHandL = frontHandL;
        FrontHandRight = frontHandRight;
        FrontSleeveL = frontSleeveL;
        FrontSleeveR = frontSleeveR;
        LeftArmL = leftArmL;
        LeftArmR = leftArmR;
        LeftBody = leftBody;
        LeftFingersR = leftFingersR;
        LeftHandL = leftHandL;
        LeftHandR = leftHandR;
        LeftSleeveL = leftSleeveL;
    }

    /// <summary>
    /// Each part may be null, stored as it came, so code that draws must check first.
    /// </summary>
    public Sprite? FrontArmL { get; }
    public Sprite? FrontArmR { get; }
    public Sprite? FrontBody { get; }
    public Sprite? FrontHandL { get; }
    public Sprite? FrontHandRight { get; }
    public Sprite? FrontSleeveL { get; }
    public Sprite? FrontSleeveR { get; }
    public Sprite? LeftArmL { get; }
    public Sprite? LeftArmR { get; }
    public Sprite? LeftBody { get; }
    public Sprite? LeftFingersR { get; }
    public Sprite? LeftHandL { get; }
    public Sprite? LeftHandR { get; }
    public Sprite? LeftSleeveL { get; }
}
