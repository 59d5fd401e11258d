/*
 * Checks the icon files kept in the icon folder against what the generator draws now. One test
 * redraws the icon and compares each PNG and each .ico entry with it; the other looks the opposite
 * way, for files that the generator's list of names does not account for. Both use the static
 * IconFolder, which is located from the test program's base directory.
 */
using Mazewalk.Art.Core;
using Mazewalk.Art.Sources.AppIcon;

namespace Mazewalk.Art.Tests;

/// <summary>The game's icon in content/Icon is the generator's: every size and the .ico hold the pixels drawn afresh.</summary>
public class GameIconTests
{
    private static readonly string IconFolder = SpriteCatalog.FindIconFolder(AppContext.BaseDirectory);

    [Fact]
    public void Every_size_and_every_entry_of_the_ico_match_the_drawing_pixel_for_pixel()
    {
        var drawn = GameIcon.Draw();
        var ico = Ico.Decode(File.ReadAllBytes(Path.Combine(IconFolder, GameIcon.IcoFile)));

        Assert.Equal(new[] { 16, 32, 48, 64, 128, 256 }, drawn.Select(d => d.Size));
        // The counts must agree before the loop, because ico[i] is paired with drawn[i] by
        // position: entry 0 has to be the 16-pixel picture and entry 5 the 256-pixel one.
        Assert.Equal(drawn.Count, ico.Count);
        for (var i = 0; i < drawn.Count; i++)
        {
            var (size, picture) = drawn[i];
            Assert.Equal((size, size), (picture.Width, picture.Height));
            var png = Png.Decode(File.ReadAllBytes(Path.Combine(IconFolder, GameIcon.FileName(size))));
            Assert.True(picture.Pixels.SequenceEqual(png.Pixels), $"{GameIcon.FileName(size)} differs from its source: run the generator (see README).");
            Assert.True(picture.Pixels.SequenceEqual(ico[i].Pixels), $"the {size}-pixel entry of {GameIcon.IcoFile} differs from its source: run the generator.");
        }
    }

    [Fact]
    public void The_icon_folder_holds_only_what_the_generator_writes()
    {
        var written = GameIcon.Sizes.Select(GameIcon.FileName).Append(GameIcon.IcoFile).ToHashSet();
        var orphans = Directory.EnumerateFiles(IconFolder).Select(Path.GetFileName).Where(f => !written.Contains(f!)).ToList();
        Assert.True(orphans.Count == 0, "files in content/Icon that the generator does not write: " + string.Join(", ", orphans));
    }
}
