/*
 * Produces the sprites of worn equipment in a fixed order: helmets, armour, boots, weapons,
 * shields. Armour and boots come from tables of materials whose style words switch details on,
 * while helmets, weapons and shields are painted item by item. Draw walks through the groups and
 * names each sprite from the item and a suffix for its view or body place, and Part.Draw gets the
 * canvas size together with the painting action. Coordinates are fixed to those sizes, so a canvas
 * and its painter must change together.
 */
using Mazewalk.Art.Core;
using Mazewalk.Art.Sources.Figures;

namespace Mazewalk.Art.Sources.Worn;

/// <summary>
/// What the warrior wears, piece by piece, on the places of his figure (see Figures/WarriorFigure):
/// each piece is drawn on the canvas of its place, so it lies on the body in every view. Helmets
/// 16 × 17 over the head, weapons 10 × 28 held at the grip, shields 14 × 16 in front and 6 × 16
/// from the side, boots 8 × 10 in front and 10 × 10 from the side, armour on the bare parts' canvases.
/// The boots' pictures keep the names the item records give them: "FrontLegL" is the front view's
/// left boot, "FrontLegR" the side view's far (left) boot, "LeftLegL" the front view's right boot
/// and "LeftLegR" the side view's near (right) boot.
/// </summary>
public sealed class WornPieces : ISpriteSource
{
    /// <summary>
    /// Item is the start of the sprite names, Main the large areas and Trim the seams, bands and
    /// soles. Style holds words separated by spaces that are tested with Contains, so they combine
    /// freely: "plates gauntlets" turns on both details. The test matches parts of words too, so a
    /// new word must not contain an existing one by chance.
    /// </summary>
    private sealed record Material(string Item, Rgba Main, Rgba Trim, string Style);

    private static readonly Material[] Armours =
    {
        new("item_padded_jacket", Palette.Parchment.Darker(0.3f), Palette.Wood, "quilt"),
        new("item_leather_armor", Palette.Leather, Palette.Leather.Darker(0.45f), "straps"),
        new("item_chainmail", Palette.Ash, Palette.Stone, "rings"),
        new("item_iron_armor", Palette.Steel.Darker(0.3f), Palette.Stone, "plates"),
        new("item_steel_plate", Palette.Steel, Palette.Gold, "plates gauntlets"),
    };

    /// <summary>
    /// Of these words, "high", "plates" and "wings" are tested in Boot. "low" has no branch of its
    /// own and takes effect by lacking "high".
    /// </summary>
    private static readonly Material[] Boots =
    {
        new("item_worn_shoes", Palette.Leather.Darker(0.25f), Palette.Leather.Darker(0.5f), "low"),
        new("item_leather_boots", Palette.Leather, Palette.Leather.Darker(0.45f), "high"),
        new("item_steel_boots", Palette.Steel.Darker(0.1f), Palette.Stone, "high plates"),
        new("item_winged_boots", Palette.Frost.Darker(0.1f), Palette.Gold, "high wings"),
    };

    public IEnumerable<Sprite> Draw()
    {
        foreach (var sprite in Helmets()) yield return sprite;
        foreach (var m in Armours)
            foreach (var sprite in Armour(m)) yield return sprite;
        // The loop variable is new in each pass, so the painting actions below keep their own
        // material even if they run later.
        foreach (var m in Boots)
        {
            // The flag must agree with the canvas width: the side foot covers columns 1 to 8 and
            // needs the canvas of 10, while the front foot ends at column 6 and fits on 8.
            yield return Part.Draw(m.Item + "_FrontLegL", 8, 10, c => Boot(c, m, false));
            yield return Part.Draw(m.Item + "_FrontLegR", 10, 10, c => Boot(c, m, true));
            yield return Part.Draw(m.Item + "_LeftLegL", 8, 10, c => Boot(c, m, false));
            yield return Part.Draw(m.Item + "_LeftLegR", 10, 10, c => Boot(c, m, true));
        }
        // One painter serves both views, so a weapon looks the same from the front and from the
        // side.
        foreach (var (item, draw) in Weapons())
        {
            yield return Part.Draw(item + "_front", 10, 28, draw);
            yield return Part.Draw(item + "_side", 10, 28, draw);
        }
        foreach (var (item, face, rim) in Shields())
        {
            yield return Part.Draw(item + "_front", 14, 16, c => ShieldFront(c, item, face, rim));
            yield return Part.Draw(item + "_side", 6, 16, c =>
            {
                // The face covers columns 2 and 3 and rows 2 to 13 of this box, which leaves the
                // rim visible at column 1 and at the top and bottom rows.
                Part.Box(c, 1, 1, 3, 14, rim);
                Part.Box(c, 2, 2, 2, 12, face);
            });
        }
    }

    // ---- helmets: the head fills columns 2 to 13 and rows 2 to 14 of the canvas ----

    private static IEnumerable<Sprite> Helmets()
    {
        // Each pass draws all five helmets for one view. In the side view the face looks to the
        // right of the canvas, so nose guard, eye slit and hood opening move to the high columns.
        foreach (var side in new[] { false, true })
        {
            var suffix = side ? "_side" : "_front";
            yield return Part.Draw("item_leather_cap" + suffix, 16, 17, c =>
            {
                c.FillEllipse(8, 6, 6.5f, 4.5f, Palette.Leather);
                Part.Box(c, 1, 6, 14, 2, Palette.Leather.Darker(0.35f));
                if (side) Part.Box(c, 12, 7, 3, 1, Palette.Leather.Darker(0.35f));
            });
            yield return Part.Draw("item_iron_helm" + suffix, 16, 17, c =>
            {
                c.FillEllipse(8, 6, 6.5f, 5f, Palette.Steel.Darker(0.25f));
                Part.Box(c, 1, 7, 14, 2, Palette.Stone);
                if (side) Part.Box(c, 13, 7, 2, 4, Palette.Stone);
                else Part.Box(c, 7, 7, 2, 5, Palette.Stone);
            });
            yield return Part.Draw("item_mage_hood" + suffix, 16, 17, c =>
            {
                // The outline runs up and over the head from (1, 15) to (15, 15), then returns
                // along the inner edge, which leaves the face open below row 6. From the side the
                // opening is moved right, and the box that follows closes columns 1 to 8 as the
                // back of the hood.
                c.FillPolygon(Palette.Arcane.Darker(0.2f), (1, 15), (2, 4), (8, 0), (14, 4), (15, 15), (side ? 15 : 12, 15), (side ? 13 : 12, 6), (side ? 4 : 4, 6), (4, 15));
                if (side) Part.Box(c, 1, 4, 8, 11, Palette.Arcane.Darker(0.2f));
            });
            yield return Part.Draw("item_knight_helm" + suffix, 16, 17, c =>
            {
                // The box covers columns 1 to 14 and rows 2 to 14, thus the whole head, and the
                // slit in row 7 is the one opening drawn on it.
                Part.Box(c, 1, 2, 14, 13, Palette.Steel);
                c.FillEllipse(8, 3, 7, 3, Palette.Steel);
                Part.Box(c, side ? 9 : 3, 7, side ? 6 : 10, 1, Palette.Outline);
                Part.Box(c, 7, 0, 2, 2, Palette.Blood);
            });
            yield return Part.Draw("item_crown_of_thorns" + suffix, 16, 17, c =>
            {
                Part.Box(c, 2, 4, 12, 2, Palette.Wood);
                // Thorns start at columns 2, 5, 8 and 11 with their tips one column further at row
                // 1; the last ends at column 13, where the band ends.
                for (var x = 2; x < 14; x += 3) c.FillPolygon(Palette.Wood.Darker(0.2f), (x, 4), (x + 1, 1), (x + 2, 4));
                c.Plot(6, 5, Palette.Blood);
                c.Plot(11, 5, Palette.Blood);
            });
        }
    }

    // ---- armour: the fourteen body places ----

    private static IEnumerable<Sprite> Armour(Material m)
    {
        // Each material yields all fourteen places, seven for the front view and seven for the
        // side view. Where the armour leaves the body bare, the picture carries skin instead, so a
        // jacket still gets hand sprites.
        var plates = m.Style.Contains("plates");
        var hands = m.Style.Contains("gauntlets") ? m.Main : WarriorFigure.Skin;
        Action<Canvas> Arm = c =>
        {
            Part.Box(c, 1, 0, 3, 11, plates ? m.Main : WarriorFigure.Skin);
            // Without plates only rows 0 to 5 are clothed, and the skin painted before shows as a
            // forearm in rows 6 to 10. With plates the metal runs down all 11 rows.
            Part.Box(c, 1, 0, 3, plates ? 11 : 6, m.Main);
            if (plates) Part.Box(c, 1, 7, 3, 1, m.Trim);
        };
        Action<Canvas> Hand = c => Part.Box(c, 1, 0, 3, 3, hands);
        Action<Canvas> Sleeve = c =>
        {
            c.FillEllipse(3.5f, 2, 3, 2.5f, plates ? m.Main : m.Main.Darker(0.1f));
            Part.Box(c, 1, 3, 5, 1, m.Trim);
        };
        // Returns a painter for a torso of the given width, 16 in front and 12 from the side. The
        // texture goes on after the torso, which would otherwise cover it.
        Action<Canvas> Body(int width) => c =>
        {
            WarriorFigure.Torso(c, width, m.Main);
            Texture(c, m, width);
        };
        var i = m.Item;
        yield return Part.Draw(i + "_FrontArmL", 5, 12, Arm);
        yield return Part.Draw(i + "_FrontArmR", 5, 12, Arm);
        yield return Part.Draw(i + "_FrontBody", 16, 16, Body(16));
        yield return Part.Draw(i + "_FrontHandL", 5, 4, Hand);
        yield return Part.Draw(i + "_FrontHandR", 5, 4, Hand);
        yield return Part.Draw(i + "_FrontSleeveL", 7, 6, Sleeve);
        yield return Part.Draw(i + "_FrontSleeveR", 7, 6, Sleeve);
        yield return Part.Draw(i + "_LeftArmL", 5, 12, Arm);
        yield return Part.Draw(i + "_LeftArmR", 5, 12, Arm);
        yield return Part.Draw(i + "_LeftBody", 12, 16, Body(12));
        yield return Part.Draw(i + "_LeftFingersR", 5, 3, c => Part.Box(c, 2, 0, 2, 2, hands));
        yield return Part.Draw(i + "_LeftHandL", 5, 4, Hand);
        yield return Part.Draw(i + "_LeftHandR", 5, 4, Hand);
        yield return Part.Draw(i + "_LeftSleeveL", 7, 6, Sleeve);
    }

    /// <summary>
    /// Adds the pattern of the material in its trim colour. The tests are independent, so several
    /// patterns can lie on one torso, and the positions depend on width so that both views share
    /// the code.
    /// </summary>
    private static void Texture(Canvas c, Material m, int width)
    {
        if (m.Style.Contains("quilt"))
            for (var y = 3; y < 13; y += 3) Part.Box(c, 2, y, width - 4, 1, m.Trim);
        if (m.Style.Contains("straps"))
        {
            // One strap runs from the upper left to the lower right, ending at (13, 11) on the
            // front torso; the belt crosses it at row 5.
            Part.Limb(c, 2, 1, width - 3, 11, 1, m.Trim);
            Part.Box(c, 2, 5, width - 4, 1, m.Trim);
        }
        if (m.Style.Contains("rings"))
            for (var y = 1; y < 13; y += 2)
                for (var x = 2 + y % 4 / 2; x < width - 2; x += 2) c.Plot(x, y, m.Trim);
        if (m.Style.Contains("plates"))
        {
            Part.Box(c, 2, 6, width - 4, 1, m.Trim);
            Part.Box(c, width / 2, 1, 1, 12, m.Trim);
        }
    }

    // ---- boots: the foot stands on the bottom rows, the leg rises to the top ----

    private static void Boot(Canvas c, Material m, bool side)
    {
        // A high boot starts at row 1 and a low one at row 5. The height 9 - top lets both legs
        // end at row 8: 8 rows for the high boot, 4 for the low one.
        var top = m.Style.Contains("high") ? 1 : 5;
        Part.Box(c, 2, top, 4, 9 - top, m.Main);
        Part.Box(c, 1, 7, side ? 8 : 6, 2, m.Main);
        // The sole is painted over the lower row of the foot, so it has to come after it.
        Part.Box(c, 1, 8, side ? 8 : 6, 1, m.Trim);
        // This band at row 4 lies above the top of a low boot, so "plates" belongs together with
        // "high".
        if (m.Style.Contains("plates")) Part.Box(c, 2, 4, 4, 1, m.Trim);
        if (m.Style.Contains("wings")) c.FillPolygon(m.Trim, (1, 2), (0, 0), (4, 3));
        // Only high boots get a cuff, since top is 5 for the others.
        if (top < 5) Part.Box(c, 2, top, 4, 1, m.Trim);
    }

    // ---- weapons: held at column 5, row 22; the blade rises to the top ----

    private static IEnumerable<(string Item, Action<Canvas> Draw)> Weapons()
    {
        // Pairs an item name with its painter; nothing is painted until Part.Draw gets the
        // painter, once for each view. The handle of each weapon here crosses row 22 near column
        // 5, where the hand holds it, and a new weapon must do the same.
        yield return ("item_rusty_dagger", c =>
        {
            c.FillPolygon(Palette.Ash.Darker(0.2f), (4, 12), (5, 7), (6, 12), (6, 20), (4, 20));
            c.Plot(5, 15, Palette.Leather);
            Part.Box(c, 3, 20, 4, 1, Palette.Wood);
            Part.Box(c, 4, 21, 2, 3, Palette.Wood.Darker(0.2f));
        });
        yield return ("item_short_sword", c =>
        {
            c.FillPolygon(Palette.Steel, (4, 5), (5, 2), (6, 5), (6, 19), (4, 19));
            Part.Box(c, 2, 19, 6, 1, Palette.Gold.Darker(0.2f));
            Part.Box(c, 4, 20, 2, 4, Palette.Leather.Darker(0.3f));
        });
        yield return ("item_battle_axe", c =>
        {
            // The haft is painted before the two blades, so they overlap it; the left blade is
            // darker, as the side away from the light.
            Part.Box(c, 4, 3, 2, 23, Palette.Wood);
            c.FillPolygon(Palette.Steel.Darker(0.1f), (5, 4), (9, 1), (9, 11), (5, 8));
            c.FillPolygon(Palette.Steel.Darker(0.25f), (5, 4), (1, 2), (1, 10), (5, 8));
        });
        yield return ("item_frost_staff", c =>
        {
            Part.Box(c, 4, 5, 2, 22, Palette.Wood.Lighter(0.1f));
            c.FillPolygon(Palette.Frost, (5, 0), (8, 3), (5, 7), (2, 3));
            c.Plot(5, 3, Palette.Ink);
        });
        yield return ("item_warlord_blade", c =>
        {
            c.FillPolygon(Palette.Steel.Lighter(0.1f), (3, 4), (5, 0), (7, 4), (7, 18), (3, 18));
            Part.Box(c, 5, 3, 1, 14, Palette.Blood);
            Part.Box(c, 1, 18, 8, 2, Palette.Gold);
            Part.Box(c, 4, 20, 2, 5, Palette.Outline.Lighter(0.2f));
            c.Plot(5, 25, Palette.Gold);
        });
    }

    // ---- shields ----

    private static IEnumerable<(string Item, Rgba Face, Rgba Rim)> Shields()
    {
        yield return ("item_wooden_shield", Palette.Wood, Palette.Wood.Darker(0.4f));
        yield return ("item_round_shield", Palette.Blood.Darker(0.2f), Palette.Steel.Darker(0.2f));
        yield return ("item_scarab_shield", Rgba.Hex("#3E8E6E"), Palette.Gold);
        yield return ("item_tower_shield", Palette.Steel.Darker(0.15f), Palette.Stone);
    }

    /// <summary>
    /// The shape is chosen by words in the item name, so renaming a shield can change its picture.
    /// A name without "round", "scarab" or "tower", such as "item_wooden_shield", gets the pointed
    /// board at the end.
    /// </summary>
    private static void ShieldFront(Canvas c, string item, Rgba face, Rgba rim)
    {
        if (item.Contains("round") || item.Contains("scarab"))
        {
            c.FillCircle(7, 8, 6.5f, rim);
            // The face has radius 5 on a rim of 6.5, which leaves a ring 1.5 wide. The middle is
            // then marked in the rim colour, with an oval for the scarab and a round boss
            // otherwise.
            c.FillCircle(7, 8, 5, face);
            if (item.Contains("scarab")) c.FillEllipse(7, 8, 2, 3, rim);
            else c.FillCircle(7, 8, 1.5f, rim);
        }
        else if (item.Contains("tower"))
        {
            Part.Box(c, 1, 1, 12, 14, rim);
            Part.Box(c, 2, 2, 10, 12, face);
            Part.Box(c, 6, 2, 2, 12, rim);
        }
        else
        {
            c.FillPolygon(rim, (1, 1), (13, 1), (13, 9), (7, 15), (1, 9));
            // The same outline drawn one pixel further in at the top, sides and tip, so the rim
            // stays visible as a border.
            c.FillPolygon(face, (2, 2), (12, 2), (12, 9), (7, 14), (2, 9));
            Part.Box(c, 2, 6, 10, 1, rim);
        }
    }
}
