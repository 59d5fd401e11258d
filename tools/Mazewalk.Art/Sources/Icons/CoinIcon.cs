/*
 * Builds the single coin sprite from a picture typed in as text, one letter for each art pixel.
 * The key turns letters into colours, PixelMap.Parse makes the canvas, and that is enlarged four
 * times. No lighting or outline pass follows, so both have to be present in the letters
 * themselves.
 */
using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Icons;

/// <summary>The gold coin of rewards and the purse: a stamped coin lit from the top left.</summary>
public sealed class CoinIcon : ISpriteSource
{
    public IEnumerable<Sprite> Draw()
    {
        // Five tones of one gold, from h, the brightest, through l, g and d to s, the darkest,
        // plus the outline. Changing Palette.Gold recolours the coin without touching the picture.
        var key = new Dictionary<char, Rgba>
        {
            ['o'] = Palette.Outline,
            ['h'] = Palette.Gold.Lighter(0.55f),
            ['l'] = Palette.Gold.Lighter(0.25f),
            ['g'] = Palette.Gold,
            ['d'] = Palette.Gold.Darker(0.3f),
            ['s'] = Palette.Gold.Darker(0.5f),
        };
        // The rim has h and l on its upper left and d on its lower right, which gives the light's
        // direction. Keep the rows equally long when editing, or the columns no longer line up.
        var coin = PixelMap.Parse(key,
            "..........oooooooooooo..........",
            "........oohhhhllllllggoo........",
            "......oohhllllggggggggddoo......",
            ".....ohhllggggggggggggggddo.....",
            "....ohllggggggggggggggggggdo....",
            "...ohllggggddddddddddddgggddo...",
            "..ohllgggddsssssssssssddgggddo..",
            "..ohlgggdsslllllllllllssdgggdo..",
            ".ohllggdslllggggggggggllsdgggdo.",
            ".ohlgggdslgggggggggggggldsggddo.",
            ".ohlggdslggggggddgggggggldsggdo.",
            "ohllggdslgggggddddgggggggldsgddo",
            "ohlgggdslggggddhhddggggggldsgddo",
            "ohlgggdslgggddhllhddgggggldsgddo",
            "ohlgggdslgggdhllllhdgggggldsgddo",
            "ohlgggdslggddhlgglhddggggldsgddo",
            "ohlgggdslggddhlgglhddggggldsgddo",
            "ohlgggdslgggdhllllhdgggggldsgddo",
            "ohlgggdslgggddhllhddgggggldsgddo",
            "ohlgggdslggggddhhddggggggldsgddo",
            "ohlgggdslgggggddddgggggggldsgddo",
            ".ohlggdslggggggddgggggggldsggdo.",
            ".ohlgggdslgggggggggggggldsggddo.",
            ".ohlgggddslllggggggggllsdgggddo.",
            "..ohlgggdsslllllllllllssdgggdo..",
            "..ohllgggddsssssssssssddgggddo..",
            "...ohlggggddddddddddddgggddso...",
            "....olgggggggggggggggggggddso...",
            ".....odggggggggggggggggddsso....",
            "......oodddgggggggggddddsoo.....",
            "........oossddddddddssoo........",
            "..........oooooooooooo..........");
        yield return new Sprite("coin", coin.Upscale(4));
    }
}
