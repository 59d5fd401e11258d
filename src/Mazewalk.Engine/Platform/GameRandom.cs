namespace Mazewalk.Engine.Platform;

/// <summary>The game's one source of randomness; seed it for a repeatable run.</summary>
public static class GameRandom
{
    private static Random random = new();

    public static int? Seed { get; private set; }

    /// <summary>Numbers drawn since the last seeding: two runs that draw differently have parted ways.</summary>
    public static long Draws { get; private set; }

    public static void SetSeed(int seed)
    {
        Seed = seed;
        Draws = 0;
        random = new Random(seed);
    }

    public static void Reseed()
    {
        Seed = null;
        Draws = 0;
        random = new Random();
    }

    /// <summary>An integer from min (included) to max (excluded); min when max ≤ min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        Draws++;
        return random.Next(min, max);
    }

    /// <summary>A float from min to max, both included (either may be the larger).</summary>
    public static float Range(float min, float max)
    {
        Draws++;
        var t = (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
        return min + (max - min) * t;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Range(0f, 1f);
}
