using Mazewalk.Engine.Hosting;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// The game's one source of randomness; seed it for a repeatable run. The rules draw from
/// <see cref="Range(int, int)"/>; sights and sounds from <c>CosmeticRange</c>, a stream of its own.
/// The streams are the running game's (<see cref="GameState"/>).
/// </summary>
public static class GameRandom
{
    private sealed class Streams
    {
        public Random Random = new();
        public Random Cosmetic = new();
        public int? Seed;
        public long Draws;
        public int Seedings;
    }

    private static Streams Game => GameState.Current.Get<Streams>();

    public static int? Seed => Game.Seed;

    /// <summary>Numbers drawn since the last seeding: two runs that draw differently have parted ways.</summary>
    public static long Draws => Game.Draws;

    /// <summary>How many times the generator was seeded: a stream of the same seeding is the same stream.</summary>
    public static int Seedings => Game.Seedings;

    public static void SetSeed(int seed)
    {
        var game = Game;
        game.Seed = seed;
        game.Seedings++;
        game.Draws = 0;
        game.Random = new Random(seed);
        game.Cosmetic = new Random(unchecked(seed * 31 + 7));
    }

    public static void Reseed()
    {
        var game = Game;
        game.Seed = null;
        game.Seedings++;
        game.Draws = 0;
        game.Random = new Random();
        game.Cosmetic = new Random();
    }

    /// <summary>
    /// An integer for what is only seen or heard (which hit sound, how long an item waits to wobble),
    /// from a stream of its own: how often the screen asks never changes what the rules draw.
    /// </summary>
    public static int CosmeticRange(int min, int max) => max <= min ? min : Game.Cosmetic.Next(min, max);

    /// <summary>A float from min to max for what is only seen or heard, from the same stream of its own.</summary>
    public static float CosmeticRange(float min, float max) => min + (max - min) * (float)(Game.Cosmetic.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    /// <summary>An integer from min (included) to max (excluded); min when max ≤ min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        var game = Game;
        game.Draws++;
        return game.Random.Next(min, max);
    }

    /// <summary>A float from min to max, both included (either may be the larger).</summary>
    public static float Range(float min, float max)
    {
        var game = Game;
        game.Draws++;
        var t = (float)(game.Random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
        return min + (max - min) * t;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Range(0f, 1f);
}
