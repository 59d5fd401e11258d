/*
 * Dresses a warrior figure and reads back the sprite of each named place. Look takes a snapshot of
 * the places, so a test can compare the figure before and after ClotheItem and TakeOffItem, and
 * see which places changed and whether the bare look returned. The theories get their item ids
 * from Kinds, with one example per kind and the places it covers, and from Wearables, which picks
 * them from the content.
 */
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Data.Items;

namespace Mazewalk.Game.Tests.Characters;

/// <summary>Putting on and taking off every kind of item changes exactly the warrior's places of that kind.</summary>
public class ClotheSpritesTests
{
    // The places each kind dresses, and the item pictures they show (by the item record's field).
    public static TheoryData<int, string[]> Kinds() => new()
    {
        { 202, new[] { "headSpriteFront", "headSpriteRight" } },
        { 232, new[] { "weaponSpriteFront", "weaponSpriteRight" } },
        { 242, new[] { "shieldSpriteFront", "shieldSpriteRight" } },
        { 222, new[] { "bootLSpriteFront", "bootLSpriteRight", "bootRSpriteFront", "bootRSpriteRight" } },
        { 213, new[] { "frontArmL", "frontArmR", "frontBody", "frontHandL", "frontHandRight", "frontSleeveL", "frontSleeveR",
                       "leftArmL", "leftArmR", "leftBody", "leftFingersR", "leftHandL", "leftHandR", "leftSleeveL" } },
    };

    /// <summary>
    /// The dictionary keeps the sprites of this moment and does not follow later changes. Place
    /// names must be unique, since ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<string, Sprite?> Look(PlayerAnimation figure) =>
        figure.clotheSprites.Places.ToDictionary(p => p.Name, p => p.Sprite);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Putting_on_and_taking_off_changes_exactly_the_places_of_the_kind_in_every_view(int id, string[] places)
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        var bare = Look(figure);
        var item = world.Item(id);

        figure.ClotheItem(item);
        var dressed = Look(figure);
        // Collects the places whose sprite differs from the bare figure. Both lists are sorted
        // because only the set matters, and an extra place fails just as a missing one does.
        Assert.Equal(places.OrderBy(p => p), dressed.Where(p => p.Value != bare[p.Key]).Select(p => p.Key).OrderBy(p => p));
        // A place that lost its sprite would also count as changed, so empty places are ruled out
        // here.
        Assert.All(places, p => Assert.NotNull(dressed[p]));
        Assert.Same(item, figure.clotheSprites.currentItem);
        // The side view and its mirror show the same piece.
        foreach (var place in figure.clotheSprites.Places.Where(p => places.Contains(p.Name)))
            Assert.All(place.Holders, h => Assert.Same(place.Sprite, h.Sprite));

        figure.TakeOffItem(item);
        Assert.Equal(bare, Look(figure));
    }

    [Fact]
    public void The_boots_keep_the_record_fields_meaning_front_left_side_left_front_right_side_right()
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        var boots = world.Item(224);
        figure.ClotheItem(boots);
        var set = (DataBootsSprite)boots.Data.DataItemSprite!;
        var c = figure.clotheSprites;
        // In these field names the L or R after boot picks the front or the side view, and the
        // ending picks the leg. So bootLSpriteRight shows FrontLegR, and bootRSpriteFront shows
        // LeftLegL.
        Assert.Equal(("item_winged_boots_FrontLegL", "item_winged_boots_FrontLegR", "item_winged_boots_LeftLegL", "item_winged_boots_LeftLegR"),
            (c.bootLSpriteFront.Sprite!.Name, c.bootLSpriteRight.Sprite!.Name, c.bootRSpriteFront.Sprite!.Name, c.bootRSpriteRight.Sprite!.Name));
        Assert.Same(set.LSpriteRight, c.bootLSpriteRight.Sprite);
    }

    [Fact]
    public void Taking_off_one_of_two_items_of_a_kind_shows_the_other_and_armour_off_shows_the_whole_bare_body()
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        var bare = Look(figure);
        var cap = world.Item(201);
        var helm = world.Item(204);
        figure.ClotheItem(cap);
        // The helm goes on while the cap is still worn, and the later item shows. The cap must be
        // remembered, because taking off the helm brings it back; only when both are off is the
        // place empty.
        figure.ClotheItem(helm);
        Assert.Equal("item_knight_helm_front", figure.clotheSprites.headSpriteFront.Sprite!.Name);

        figure.TakeOffItem(helm);
        Assert.Equal("item_leather_cap_front", figure.clotheSprites.headSpriteFront.Sprite!.Name);
        figure.TakeOffItem(cap);
        Assert.Null(figure.clotheSprites.headSpriteFront.Sprite);

        var armour = world.Item(215);
        figure.ClotheItem(armour);
        figure.TakeOffItem(armour);
        Assert.Equal(bare, Look(figure));
        // Equality with the bare look would also hold if both were empty, so this makes sure that
        // the body places carry a sprite. Unlike headwear, armour gives way to default pictures
        // and not to null.
        Assert.All(figure.clotheSprites.Places.Where(p => p.Name.StartsWith("front") || p.Name.StartsWith("left")), p => Assert.NotNull(p.Sprite));
        Assert.Same(figure.clotheSprites.defaultArmorFront, figure.clotheSprites.frontBody.Sprite);
    }

    [Fact]
    public void A_potion_changes_no_picture_but_becomes_the_current_item()
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        var bare = Look(figure);
        var potion = world.Item(261);
        figure.ClotheItem(potion);
        figure.TakeOffItem(potion);
        Assert.Equal(bare, Look(figure));
        // The potion is still currentItem after being taken off, so the field does not tell
        // whether an item is being worn.
        Assert.Same(potion, figure.clotheSprites.currentItem);
    }

    public static TheoryData<int> Wearables()
    {
        var data = new TheoryData<int>();
        using var world = new FigureWorld();
        // Wearable here means a TypeItem value below 5, so the choice rests on the numeric order
        // of that enum; renumbering its members changes which items are tested.
        foreach (var item in world.Content.Items.Where(i => (int)i.TypeItem < 5)) data.Add(item.IdItem);
        return data;
    }

    [Theory]
    [MemberData(nameof(Wearables))]
    public void Every_worn_piece_is_drawn_for_the_size_of_its_place(int id)
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        figure.ClotheItem(world.Item(id));
        // Dividing a sprite's pixels by PixelsPerArtPixel and multiplying by UnitsPerArtPixel must
        // give exactly the holder's size, or the picture would be stretched or shrunk. The failure
        // message runs the sum backwards to name the pixel size the place needs. Holders without a
        // sprite are skipped.
        foreach (var place in figure.clotheSprites.Places)
            foreach (var holder in place.Holders.Where(h => h.Sprite != null))
                Assert.True(holder.Sprite!.Size / FigureBuilder.PixelsPerArtPixel * FigureBuilder.UnitsPerArtPixel == holder.Size,
                    $"{holder.Sprite.Name} is {holder.Sprite.Size} pixels; its place {place.Name} takes {holder.Size / FigureBuilder.UnitsPerArtPixel * FigureBuilder.PixelsPerArtPixel}");
    }
}
