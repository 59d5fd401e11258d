/*
 * Draws each upright enemy from one row of a table: a size, colours and a string of feature words
 * that switch pieces on or off. Draw yields four sprites per look, named with the suffixes _back,
 * _body, _head and _front, all on a canvas of the same size so that the layers line up.
 * Coordinates are written for a 32 × 48 figure and scaled on the way out. Within a layer, later
 * calls paint over earlier ones, so the order of the calls decides what is in front.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Figures;

/// <summary>
/// The enemies that walk upright, facing right, in four layers over a canvas of 32 × 48 art pixels
/// times their size: the far arm, the body with both legs, the head (hung at the neck, 14 from the
/// top; the head sits on it) and the near arm with its weapon (hung at the shoulder, 18 from the top). Small ones are
/// three quarters, big ones half again as large; their build tells their race.
/// </summary>
public sealed class BipedFigures : ISpriteSource
{
    /// <summary>
    /// The three colours are used as skin, cloth and accent; the accent serves for weapons, plate
    /// or glowing eyes, depending on the features. A feature word has an effect only where the
    /// drawing code below tests for it.
    /// </summary>
    public static readonly EnemyLook[] Looks =
    {
        new("fig_goblin_scout", 0.75f, Rgba.Hex("#7FA650"), Palette.Leather.Darker(0.2f), Palette.Steel, "ears dagger"),
        new("fig_bandit", 1f, Rgba.Hex("#D89C70"), Rgba.Hex("#5A4A3A"), Palette.Steel, "hood mask sword"),
        new("fig_orc_brute", 1.5f, Rgba.Hex("#5E8C4A"), Palette.Wood.Darker(0.2f), Palette.Ash, "tusks club broad"),
        new("fig_dark_acolyte", 1f, Rgba.Hex("#C8B0A0"), Rgba.Hex("#4A2E63"), Palette.Arcane, "robe hood staff"),
        new("fig_mantis_warrior", 1.1f, Rgba.Hex("#7CC25A"), Rgba.Hex("#5A9A40"), Rgba.Hex("#B8E07A"), "mantis scythe"),
        new("fig_troll", 1.5f, Rgba.Hex("#7A8A7A"), Rgba.Hex("#6B5A40"), Palette.Wood, "hunch broad longarms tusks club"),
        new("fig_frost_witch", 1f, Rgba.Hex("#D8E8F0"), Rgba.Hex("#3F6E9E"), Palette.Frost, "robe hat staff"),
        new("fig_warlord", 1.5f, Rgba.Hex("#D0A080"), Rgba.Hex("#8A2E2E"), Palette.Steel, "plate horns cape greatsword broad"),
    };

    public IEnumerable<Sprite> Draw()
    {
        foreach (var look in Looks)
        {
            var s = look.Scale;
            // Rounded to whole pixels: size 0.75 gives 24 × 36, and 1.1 gives 35 × 53.
            int w = (int)MathF.Round(32 * s), h = (int)MathF.Round(48 * s);
            // Compares whole words, so a feature does not match as part of a longer one.
            bool Has(string f) => look.Features.Split(' ').Contains(f);
            var broad = Has("broad") ? 1.3f : 1f;
            var arm = Has("longarms") ? 1.35f : 1f;
            // Already in scaled pixels (4.5 at size 1.5), so it is added outside X(...); putting
            // it inside would scale it twice. It moves shoulders and head down while the hips stay
            // put.
            var hunch = Has("hunch") ? 3 * s : 0;
            // Scales heights as well as widths.
            float X(float v) => v * s;

            yield return Part.Draw(look.Sprites + "_back", w, h, c =>
            {
                // The far arm is darker than the near one, which sets it back. Long arms stretch
                // the hand's height: for the troll 45 × 1.35 + 4.5 = 65.25 on a canvas 72 high.
                var tone = (Has("plate") ? look.Accent : look.Skin).Darker(0.25f);
                Part.Limb(c, X(14), X(19) + hunch, X(12), X(30) * arm + hunch, 3.5f * s * broad, Has("robe") ? look.Cloth.Darker(0.25f) : tone);
                if (Has("mantis")) Part.Limb(c, X(12), X(30), X(20), X(24), 2.5f * s, look.Accent.Darker(0.3f));
            });
            yield return Part.Draw(look.Sprites + "_body", w, h, c =>
            {
                // The cape comes first so that legs and torso cover it. Feet and hems are measured
                // from h, not scaled, so they stay at the bottom edge whatever the rounding did.
                if (Has("cape")) c.FillPolygon(look.Cloth.Darker(0.3f), (X(9), X(18)), (X(17), X(18)), (X(14), h - 4), (X(6), h - 3));
                var legColour = Has("mantis") ? look.Skin : look.Cloth.Darker(0.2f);
                if (Has("robe"))
                    c.FillPolygon(look.Cloth, (X(12), X(18) + hunch), (X(20), X(18) + hunch), (X(24), h - 2), (X(8), h - 2));
                else
                {
                    // The far leg goes first and the near one is slightly lighter, which keeps
                    // them apart where they overlap.
                    Part.Limb(c, X(14), X(31), X(13), h - 3, 3.5f * s * broad, legColour);
                    Part.Limb(c, X(18), X(31), X(20), h - 3, 3.5f * s * broad, legColour.Lighter(0.1f));
                    Part.Box(c, X(11), h - 3, X(5), 2, Palette.Outline.Lighter(0.25f));
                    Part.Box(c, X(18), h - 3, X(5), 2, Palette.Outline.Lighter(0.25f));
                }
                // Half the shoulder width; the waist is 80% of it. A broad figure at size 1.5 has
                // 9.75, so its shoulders run from 14.25 to 33.75 around the middle at 24.
                var half = 5 * s * broad;
                var torso = Has("plate") ? look.Accent.Darker(0.15f) : Has("mantis") ? look.Skin : look.Cloth;
                c.FillPolygon(torso, (X(16) - half, X(18) + hunch), (X(16) + half, X(18) + hunch), (X(16) + half * 0.8f, X(32)), (X(16) - half * 0.8f, X(32)));
                if (Has("plate")) Part.Box(c, X(13), X(22), X(6), X(2), look.Cloth);
                // The belt is 1.6 halves wide, exactly the waist, and ends where the torso does.
                if (!Has("robe") && !Has("mantis")) Part.Box(c, X(16) - half * 0.8f, X(30), half * 1.6f, Math.Max(1, X(2)), Palette.Leather.Darker(0.35f));
                if (Has("mantis")) for (var i = 0; i < 3; i++) Part.Box(c, X(13), X(24 + i * 3), X(6), 1, look.Cloth);
            });
            yield return Part.Draw(look.Sprites + "_head", w, h, c => Head(c, look, X, Has, hunch));
            yield return Part.Draw(look.Sprites + "_front", w, h, c =>
            {
                var handX = X(21);
                // The same formula as the far hand, so both arms end level, and the weapons,
                // placed from this point, follow long arms and a hunch.
                var handY = X(30) * arm + hunch;
                var sleeve = Has("robe") ? look.Cloth : Has("plate") ? look.Accent : look.Skin;
                // The blade is part of the mantis's limb, so the layer ends here without the
                // common arm and hand.
                if (Has("mantis"))
                {
                    Part.Limb(c, X(18), X(19), X(22), X(28), 2.5f * s, look.Skin);
                    c.FillPolygon(look.Accent, (X(22), X(28)), (X(29), X(16)), (X(26), X(17)), (X(21), X(26)));
                    return;
                }
                // Weapons are painted before the arm and fist, which then cover the grip.
                if (Has("dagger")) Part.Limb(c, handX, handY, handX + X(5), handY - X(3), 1.5f * s, look.Accent);
                if (Has("sword")) Part.Limb(c, handX, handY, handX + X(8), handY - X(10), 1.8f * s, look.Accent);
                if (Has("greatsword")) Part.Limb(c, handX, handY + X(2), handX + X(9), handY - X(16), 2.2f * s, look.Accent);
                if (Has("club")) Part.Limb(c, handX, handY, handX + X(6), handY - X(12), 3.5f * s, look.Accent);
                if (Has("staff"))
                {
                    // The staff stands near the ground whatever the hand's height, with its orb
                    // centred just above the top end.
                    Part.Limb(c, handX, h - 3, handX + X(2), X(10), 1.6f * s, Palette.Wood);
                    c.FillCircle(handX + X(2), X(9), 2.2f * s, look.Accent);
                }
                Part.Limb(c, X(18), X(19) + hunch, handX, handY, 3.5f * s * broad, sleeve);
                c.FillCircle(handX, handY, 2f * s * broad, look.Skin);
            });
        }
    }

    /// <summary>
    /// Draws the head layer with the caller's scaling and feature test. Apart from the mantis,
    /// which has fixed heights, everything hangs from cy, so a hunch moves the whole face together.
    /// </summary>
    private static void Head(Canvas c, EnemyLook look, Func<float, float> X, Func<string, bool> has, float hunch)
    {
        var cy = X(12) + hunch;
        // In unscaled art pixels; X(1) supplies the scale where it is used, giving 7.8 for a broad
        // head at size 1.5.
        var r = has("broad") ? 5.2f : 4.5f;
        if (has("mantis"))
        {
            c.FillPolygon(look.Skin, (X(13), X(7)), (X(23), X(7)), (X(18), X(14)));
            c.FillCircle(X(14), X(8), 1.6f * X(1), look.Accent);
            c.FillCircle(X(22), X(8), 1.6f * X(1), look.Accent);
            Part.Limb(c, X(15), X(6), X(11), X(1), 1, look.Skin);
            Part.Limb(c, X(21), X(6), X(25), X(1), 1, look.Skin);
            return;
        }
        // Painted before the skull, which covers the inner ends of the ear.
        if (has("ears")) c.FillPolygon(look.Skin, (X(13), cy), (X(7), cy - X(4)), (X(14), cy - X(2)));
        c.FillEllipse(X(17), cy, r * X(1), 4.8f * X(1), look.Skin);
        // && binds tighter than ||: a robe brings a hood unless there is a hat, while an explicit
        // hood is always drawn.
        if (has("hood") || has("robe") && !has("hat")) c.FillPolygon(look.Cloth.Darker(0.1f), (X(11), cy + X(4)), (X(12), cy - X(5)), (X(18), cy - X(6)), (X(22), cy - X(3)), (X(15), cy - X(2)), (X(14), cy + X(4)));
        if (has("hat")) c.FillPolygon(look.Cloth, (X(10), cy - X(3)), (X(25), cy - X(3)), (X(19), cy - X(13)));
        // Either word gives the helmet, but only "horns" adds the horns on top of it.
        if (has("horns") || has("plate"))
        {
            c.FillPolygon(look.Accent, (X(12), cy - X(1)), (X(12), cy - X(5)), (X(17), cy - X(6)), (X(22), cy - X(4)), (X(22), cy - X(1)));
            if (has("horns"))
            {
                c.FillPolygon(Palette.Parchment, (X(13), cy - X(4)), (X(9), cy - X(10)), (X(15), cy - X(5)));
                c.FillPolygon(Palette.Parchment, (X(19), cy - X(5)), (X(24), cy - X(11)), (X(21), cy - X(4)));
            }
        }
        if (has("mask")) Part.Box(c, X(16), cy + X(1), X(6), X(2), look.Cloth.Darker(0.3f));
        // The eye is one pixel at any size, cut down to whole coordinates: at size 0.75 it lands
        // on (14, 8). It comes after hood and helmet so they cannot hide it.
        c.Plot((int)X(19), (int)(cy - X(1)), has("robe") ? look.Accent : Palette.Outline);
        if (has("tusks"))
        {
            c.Plot((int)X(20), (int)(cy + X(3)), Palette.Parchment);
            c.Plot((int)X(21), (int)(cy + X(2)), Palette.Parchment);
        }
    }
}
