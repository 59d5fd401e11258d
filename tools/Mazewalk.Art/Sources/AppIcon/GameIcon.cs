using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.AppIcon;

/// <summary>
/// The game's own icon for the window, the desktop entry and the Windows executable: a sword standing
/// in a stone doorway on a night plate. Drawn once at 16 × 16 art pixels, so that the smallest size keeps
/// every pixel, and blown up by whole factors for the larger ones.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes written, in pixels; the .ico holds them all.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>The file of one size, "mazewalk-64.png"; the .ico is <see cref="IcoFile"/>.</summary>
    public static string FileName(int size) => $"mazewalk-{size}.png";

    public const string IcoFile = "mazewalk.ico";

    public static IReadOnlyList<(int Size, Canvas Picture)> Draw()
    {
        var key = new Dictionary<char, Rgba>
        {
            ['o'] = Palette.Outline,
            ['n'] = Palette.Night,
            ['l'] = Palette.Stone.Lighter(0.25f),
            ['s'] = Palette.Stone,
            ['d'] = Palette.Stone.Darker(0.3f),
            ['k'] = Palette.Outline.Darker(0.4f),
            ['W'] = Palette.Steel.Lighter(0.4f),
            ['w'] = Palette.Steel.Darker(0.2f),
            ['g'] = Palette.Gold,
            ['G'] = Palette.Gold.Darker(0.3f),
            ['h'] = Palette.Leather.Darker(0.2f),
        };
        var icon = PixelMap.Parse(key,
            ".oooooooooooooo.",
            "onnnnnnWwnnnnnno",
            "onnnnllWwllnnnno",
            "onnnlllWwlllnnno",
            "onnlllkWwkdddnno",
            "onnllkkWwkkddnno",
            "onnllkkWwkkddnno",
            "onnllkkWwkkddnno",
            "onnllkkWwkkddnno",
            "onnllkkWwkkddnno",
            "onnllGggggGddnno",
            "onnllkkhhkkddnno",
            "onnllkkhhkkddnno",
            "onnllkkgGkkddnno",
            "onnllssssssddnno",
            ".oooooooooooooo.");
        return Sizes.Select(size => (size, size == 16 ? icon : icon.Upscale(size / 16))).ToList();
    }
}
