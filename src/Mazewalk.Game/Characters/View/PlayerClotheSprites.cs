/*
 * Keeps a figure's clothing pictures in step with a list of worn items. Bind comes first: it ties
 * the named places to the images of a figure and records the two bare bodies. ClotheItem then
 * writes an item's pictures through Dress and, if that succeeds, puts the item at the end of the
 * worn list. TakeOffItem removes it, clears the places of its kind through Undress and dresses the
 * latest remaining item of that kind again. Armor fills many places at once, the other kinds two
 * or four.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Items;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// Dresses the warrior's figure: each worn item puts its pictures into the places of its kind in
/// the front and side views; taking it off shows what is still worn there, or the bare body.
/// A place is the part of the figure's rig with the place's name.
/// </summary>
public class PlayerClotheSprites : Node
{
    public PlayerClotheSprites() : base("PlayerClotheSprites") { }

    /// <summary>
    /// Each place takes its field's own name, and Bind looks up images by that name, so renaming a
    /// field also changes which rig part it finds.
    /// </summary>
    public readonly ClothePlace headSpriteFront = new(nameof(headSpriteFront)), headSpriteRight = new(nameof(headSpriteRight));
    public readonly ClothePlace weaponSpriteFront = new(nameof(weaponSpriteFront)), weaponSpriteRight = new(nameof(weaponSpriteRight));
    public readonly ClothePlace shieldSpriteFront = new(nameof(shieldSpriteFront)), shieldSpriteRight = new(nameof(shieldSpriteRight));
    public readonly ClothePlace bootLSpriteFront = new(nameof(bootLSpriteFront)), bootLSpriteRight = new(nameof(bootLSpriteRight));
    public readonly ClothePlace bootRSpriteFront = new(nameof(bootRSpriteFront)), bootRSpriteRight = new(nameof(bootRSpriteRight));
    public readonly ClothePlace frontArmL = new(nameof(frontArmL)), frontArmR = new(nameof(frontArmR)), frontBody = new(nameof(frontBody));
    public readonly ClothePlace frontHandL = new(nameof(frontHandL)), frontHandRight = new(nameof(frontHandRight));
    public readonly ClothePlace frontSleeveL = new(nameof(frontSleeveL)), frontSleeveR = new(nameof(frontSleeveR));
    public readonly ClothePlace leftArmL = new(nameof(leftArmL)), leftArmR = new(nameof(leftArmR)), leftBody = new(nameof(leftBody));
    public readonly ClothePlace leftFingersR = new(nameof(leftFingersR)), leftHandL = new(nameof(leftHandL)), leftHandR = new(nameof(leftHandR));
    public readonly ClothePlace leftSleeveL = new(nameof(leftSleeveL));

    /// <summary>The bare body of the front and side views.</summary>
    public Sprite? defaultArmorFront, defaultArmorLeft;

    /// <summary>The item last passed to <see cref="ClotheItem"/>.</summary>
    public Item? currentItem;

    /// <summary>
    /// Holds only items that Dress accepted, latest last; that order decides which of two items of
    /// one kind shows. WornItems exposes this same list, so a loop over it breaks if an item is put
    /// on or taken off meanwhile.
    /// </summary>
    private readonly List<Item> worn = new();

    /// <summary>The names of every place, as the parts of the warrior's rig are named.</summary>
    public static readonly string[] PlaceNames =
    {
        nameof(headSpriteFront), nameof(headSpriteRight), nameof(weaponSpriteFront), nameof(weaponSpriteRight),
        nameof(shieldSpriteFront), nameof(shieldSpriteRight), nameof(bootLSpriteFront), nameof(bootLSpriteRight),
        nameof(bootRSpriteFront), nameof(bootRSpriteRight), nameof(frontArmL), nameof(frontArmR), nameof(frontBody),
        nameof(frontHandL), nameof(frontHandRight), nameof(frontSleeveL), nameof(frontSleeveR), nameof(leftArmL),
        nameof(leftArmR), nameof(leftBody), nameof(leftFingersR), nameof(leftHandL), nameof(leftHandR), nameof(leftSleeveL),
    };

    /// <summary>
    /// Lists the places in the order of PlaceNames; a place left out here would never be bound.
    /// </summary>
    public IEnumerable<ClothePlace> Places => new[]
    {
        headSpriteFront, headSpriteRight, weaponSpriteFront, weaponSpriteRight, shieldSpriteFront, shieldSpriteRight,
        bootLSpriteFront, bootLSpriteRight, bootRSpriteFront, bootRSpriteRight,
        frontArmL, frontArmR, frontBody, frontHandL, frontHandRight, frontSleeveL, frontSleeveR,
        leftArmL, leftArmR, leftBody, leftFingersR, leftHandL, leftHandR, leftSleeveL,
    };

    /// <summary>
    /// The order is shared with the pictures array in Dress, which pairs the two by index: 2 is the
    /// front body, 9 the side body. Change both together.
    /// </summary>
    private ClothePlace[] ArmorPlaces => new[]
    {
        frontArmL, frontArmR, frontBody, frontHandL, frontHandRight, frontSleeveL, frontSleeveR,
        leftArmL, leftArmR, leftBody, leftFingersR, leftHandL, leftHandR, leftSleeveL,
    };

    /// <summary>The worn items the figure shows, in the order they were put on.</summary>
    public IReadOnlyList<Item> WornItems => worn;

    /// <summary>Finds each place's pictures among the figure's parts; what they show now is the bare look.</summary>
    public void Bind(Node figure)
    {
        // A lookup yields an empty sequence for a name the figure lacks and keeps all images that
        // share a name, where a dictionary would throw in both cases.
        var images = figure.Descendants().OfType<Image>().ToLookup(i => i.Name);
        foreach (var place in Places) place.Bind(images[place.Name]);
        defaultArmorFront = frontBody.Bare;
        defaultArmorLeft = leftBody.Bare;
    }

    public void ClotheItem(Item item)
    {
        // Set before the checks, so an item that is then refused is still recorded here.
        currentItem = item;
        if (!item.IsCanClothe) return;
        if (!Dress(item)) return;
        // Putting on an item already worn moves it to the end instead of listing it twice.
        worn.Remove(item);
        worn.Add(item);
    }

    public void TakeOffItem(Item item)
    {
        var kind = item.Data.TypeItem;
        // Stops only for an item that was neither worn nor wearable. A wearable item that was not
        // worn still goes on, and the look of its kind is rebuilt from the list.
        if (!worn.Remove(item) && !item.IsCanClothe) return;
        // Clearing must precede dressing, or it would wipe the remaining item's pictures. With A
        // then B worn, taking off B leaves A showing; taking off A draws B again.
        Undress(kind);
        // Two items of one kind may be worn at once; the one put on last shows again.
        var still = worn.LastOrDefault(w => w.Data.TypeItem == kind);
        if (still != null) Dress(still);
    }

    /// <summary>
    /// Returns true only when the item's kind and the type of its picture data match together.
    /// Missing data matches no case, so it ends in the error with no place changed.
    /// </summary>
    private bool Dress(Item item)
    {
        var sprites = item.Data.DataItemSprite;
        switch (item.Data.TypeItem, sprites)
        {
            case (TypeItem.Head, DataItemSprite s):
                Put(headSpriteFront, s.SpriteClotheFront, headSpriteRight, s.SpriteClotheRight);
                return true;
            case (TypeItem.Weapon, DataItemSprite s):
                Put(weaponSpriteFront, s.SpriteClotheFront, weaponSpriteRight, s.SpriteClotheRight);
                return true;
            case (TypeItem.Shield, DataItemSprite s):
                Put(shieldSpriteFront, s.SpriteClotheFront, shieldSpriteRight, s.SpriteClotheRight);
                return true;
            case (TypeItem.Boots, DataBootsSprite b):
                Put(bootLSpriteFront, b.LSpriteFront, bootLSpriteRight, b.LSpriteRight);
                Put(bootRSpriteFront, b.RSpriteFront, bootRSpriteRight, b.RSpriteRight);
                return true;
            case (TypeItem.Armor, DataArmorSprite a):
                var pictures = new[]
                {
                    a.FrontArmL, a.FrontArmR, a.FrontBody, a.FrontHandL, a.FrontHandRight, a.FrontSleeveL, a.FrontSleeveR,
                    a.LeftArmL, a.LeftArmR, a.LeftBody, a.LeftFingersR, a.LeftHandL, a.LeftHandR, a.LeftSleeveL,
                };
                var places = ArmorPlaces;
                for (var i = 0; i < places.Length; i++) places[i].Sprite = pictures[i];
                return true;
            default:
                LogManager.LogError($"Item {item.Data.Id} of kind {item.Data.TypeItem} has no pictures of its kind to wear ({sprites?.GetType().Name ?? "none"}).");
                return false;
        }
    }

    /// <summary>
    /// Armor places return to their bare pictures, those of the other four kinds to null; a kind
    /// not listed changes nothing.
    /// </summary>
    private void Undress(TypeItem kind)
    {
        switch (kind)
        {
            case TypeItem.Head: Put(headSpriteFront, null, headSpriteRight, null); break;
            case TypeItem.Weapon: Put(weaponSpriteFront, null, weaponSpriteRight, null); break;
            case TypeItem.Shield: Put(shieldSpriteFront, null, shieldSpriteRight, null); break;
            case TypeItem.Boots:
                Put(bootLSpriteFront, null, bootLSpriteRight, null);
                Put(bootRSpriteFront, null, bootRSpriteRight, null);
                break;
            case TypeItem.Armor:
                foreach (var place in ArmorPlaces) place.Sprite = place.Bare;
                // The two bodies are set again from the public default fields, so a value assigned
                // there after Bind wins over the place's own bare picture.
                frontBody.Sprite = defaultArmorFront;
                leftBody.Sprite = defaultArmorLeft;
                break;
        }
    }

    private static void Put(ClothePlace front, Sprite? frontSprite, ClothePlace side, Sprite? sideSprite)
    {
        front.Sprite = frontSprite;
        side.Sprite = sideSprite;
    }
}
