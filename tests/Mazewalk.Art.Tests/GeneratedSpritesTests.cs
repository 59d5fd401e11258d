/*
 * Ties the drawing code to the committed PNG files in both directions: a drawn name needs a file
 * with equal pixels, and a file needs a drawn name. Both checks read one shared catalogue, drawn
 * on first use. The other tests cover what that comparison rests on: repeatable drawing, a
 * lossless PNG round trip, and a bad pixel map reported by its position.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Tests;

/// <summary>
/// The pictures in content/Sprites are the generator's output: drawing them afresh gives the committed
/// pixels, so a picture is changed at its source and regenerated, never edited by hand.
/// </summary>
public class GeneratedSpritesTests
{
    private static readonly string SpritesFolder = SpriteCatalog.FindSpritesFolder(AppContext.BaseDirectory);
    // Drawn once for every case: drawing the whole catalogue per picture grows with the square of it.
    private static readonly Lazy<Dictionary<string, Canvas>> Drawn = new(() => SpriteCatalog.DrawAll().ToDictionary(s => s.Name, s => s.Picture));

    public static TheoryData<string> DrawnNames()
    {
        // Only names are passed as case data; the test looks the canvas up again in the shared
        // catalogue.
        var data = new TheoryData<string>();
        foreach (var name in Drawn.Value.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(DrawnNames))]
    public void Every_drawn_picture_matches_the_committed_file_pixel_for_pixel(string name)
    {
        var drawn = Drawn.Value[name];
        var path = Path.Combine(SpritesFolder, name + ".png");
        Assert.True(File.Exists(path), $"{name}.png is drawn but not committed: run the generator (see README).");

        var committed = Png.Decode(File.ReadAllBytes(path));
        // Must come before the pixel scan, which runs over the drawn size: a 4x2 and a 2x4 picture
        // have equally many pixels and could otherwise pass.
        Assert.Equal((drawn.Width, drawn.Height), (committed.Width, committed.Height));
        // The default is -1 because index 0 is a real mismatch. Pixels run row by row: at width
        // 16, index 35 is reported as (3, 2).
        var mismatch = Enumerable.Range(0, drawn.Width * drawn.Height)
            .FirstOrDefault(i => drawn.Pixels[i] != committed.Pixels[i], -1);
        Assert.True(mismatch < 0,
            $"{name}.png differs from its source at pixel ({mismatch % drawn.Width}, {mismatch / drawn.Width}): regenerate it.");
    }

    [Fact]
    public void Every_committed_picture_is_drawn_by_the_generator()
    {
        var committed = Directory.EnumerateFiles(SpritesFolder, "*.png").Select(f => Path.GetFileNameWithoutExtension(f)!);
        // Sorted so that the message doesn't depend on the order in which the folder is listed.
        var orphans = committed
            .Where(name => !Drawn.Value.ContainsKey(name))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(orphans.Count == 0,
            "pictures in content/Sprites that no source draws (draw them in tools/Mazewalk.Art or delete them): " + string.Join(", ", orphans));
    }

    [Fact]
    public void Drawing_twice_gives_the_same_bytes()
    {
        // Calls DrawAll directly, since the shared catalogue would only be compared with itself.
        // The lists are matched by position, so the order of the pictures must repeat too.
        var first = SpriteCatalog.DrawAll().Select(s => Png.Encode(s.Picture)).ToList();
        var second = SpriteCatalog.DrawAll().Select(s => Png.Encode(s.Picture)).ToList();
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++) Assert.Equal(first[i], second[i]);
    }

    [Fact]
    public void A_written_picture_reads_back_with_every_pixel_and_its_opacity()
    {
        // Unequal sides expose swapped width and height, and the marked opposite corners expose a
        // shifted or cut-off row.
        var canvas = new Canvas(5, 3);
        canvas[0, 0] = Rgba.Hex("#FF000080");
        canvas[4, 2] = Rgba.Hex("#10E0307F");
        canvas.FillRect(1, 1, 3, 1, Palette.Gold);

        var back = Png.Decode(Png.Encode(canvas));

        Assert.Equal(canvas.Pixels.ToArray(), back.Pixels.ToArray());
    }

    [Fact]
    public void A_pixel_map_names_the_place_of_a_character_missing_from_its_key()
    {
        // Both rows are equally long, so the unknown '?' is the only fault; the message counts
        // rows and columns from one.
        var error = Assert.Throws<ArgumentException>(() =>
            PixelMap.Parse(new Dictionary<char, Rgba> { ['a'] = Palette.Ink }, "aa", "a?"));
        Assert.Contains("row 2, column 2", error.Message);
    }
}
