/*
 * Builds one translucent picture per item kind: Draw hands Kind a name and a painting callback,
 * and Kind supplies the canvas, runs the callback, outlines the result and scales it up. The
 * shapes use two shared grey tones, the lighter one picking out details. Each picture is made only
 * when the caller reaches it.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Ui;

/// <summary>The pale shapes an empty held-item slot shows: one per kind of item worn or held ready.</summary>
public sealed class KindOutlines : ISpriteSource
{
    private static readonly Rgba Ghost = Palette.Ash.Darker(0.35f).WithAlpha(200);
    private static readonly Rgba GhostLight = Palette.Ash.Darker(0.15f).WithAlpha(200);

    public IEnumerable<Sprite> Draw()
    {
        yield return Kind("Head", c =>
        {
            c.FillEllipse(15, 14, 10, 10, Ghost);
            // Starts at the ellipse's middle row and matches its width, x 5 to 25, so the dome
            // runs down into straight sides.
            c.FillRect(5, 14, 21, 8, Ghost);
            c.FillRect(4, 21, 23, 3, GhostLight);
            c.HLine(8, 22, 17, GhostLight);
        });
        yield return Kind("Armor", c =>
        {
            c.FillPolygon(Ghost, (5, 6), (11, 4), (15, 7), (19, 4), (25, 6), (27, 13), (23, 14), (23, 26), (7, 26), (7, 14), (3, 13));
            c.VLine(15, 9, 24, GhostLight);
        });
        yield return Kind("Boots", c =>
        {
            c.FillRect(6, 6, 7, 15, Ghost);
            c.FillRect(6, 19, 11, 6, Ghost);
            // The second boot takes the lighter tone because the feet touch, one ending at x = 16
            // and the other starting at 17.
            c.FillRect(17, 8, 7, 13, GhostLight);
            c.FillRect(17, 19, 10, 6, GhostLight);
        });
        yield return Kind("Weapon", c =>
        {
            c.FillPolygon(Ghost, (22, 3), (26, 3), (26, 7), (12, 21), (8, 17));
            c.FillRect(6, 17, 8, 3, GhostLight);
            c.Line(5, 15, 13, 23, GhostLight);
            c.Line(9, 21, 4, 26, Ghost);
            c.Line(10, 21, 5, 26, Ghost);
        });
        yield return Kind("Shield", c =>
        {
            c.FillPolygon(Ghost, (5, 5), (25, 5), (25, 15), (15, 26), (5, 15));
            c.VLine(15, 7, 22, GhostLight);
            c.HLine(7, 23, 12, GhostLight);
        });
        // A ring with its stone: round like the apple and the helmet, but open in the middle.
        yield return Kind("Other", c =>
        {
            c.FillCircle(15, 18, 9, Ghost);
            c.FillCircle(15, 18, 5, Rgba.Clear);
            // Replaces pixels directly, so the hole does not depend on how a fill treats a clear
            // colour. Offset (4, 2) gives 20 and is cleared; (5, 0) gives 25 and is left as it
            // was.
            c.Map((x, y, p) => (x - 15) * (x - 15) + (y - 18) * (y - 18) < 25 ? Rgba.Clear : p);
            c.FillPolygon(GhostLight, (15, 3), (20, 7), (15, 11), (10, 7));
        });
        yield return Kind("Food", c =>
        {
            c.FillEllipse(15, 18, 10, 9, Ghost);
            c.FillRect(14, 5, 2, 6, GhostLight);
            c.FillEllipse(20, 7, 4, 2, GhostLight);
            c.FillEllipse(11, 15, 2, 3, GhostLight);
        });
    }

    /// <summary>
    /// The kind goes into the sprite name unchanged, capital included: "Head" gives
    /// "ui_outline_Head".
    /// </summary>
    private static Sprite Kind(string kind, Action<Canvas> shape)
    {
        var c = new Canvas(30, 30);
        shape(c);
        c.Outline(Palette.Outline.WithAlpha(160));
        return new Sprite("ui_outline_" + kind, c.Upscale(4));
    }
}
