/*
 * Exercises the static GameRandom: integer ranges leave out the upper bound, while float ranges
 * are checked against both ends. The seed is shared static state, so a test that needs repeatable
 * draws calls SetSeed first.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_other_value(int min, int max)
    {
        // A fixed seed makes the outcome repeatable, and 2000 draws over at most four values (-2
        // to 1) leave each one ample chance to turn up.
        GameRandom.SetSeed(1234);
        var seen = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void An_empty_integer_range_gives_its_lower_bound()
    {
        Assert.Equal(4, GameRandom.Range(4, 4));
        Assert.Equal(4, GameRandom.Range(4, 1));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends_in_either_order_and_a_seed_repeats_a_run()
    {
        GameRandom.SetSeed(99);
        var first = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(2f, 3f)).ToArray();
        Assert.All(first, v => Assert.InRange(v, 2f, 3f));
        Assert.All(Enumerable.Range(0, 500).Select(_ => GameRandom.Range(3f, 2f)), v => Assert.InRange(v, 2f, 3f));
        Assert.Equal(1.5f, GameRandom.Range(1.5f, 1.5f));

        // Setting the same seed again must restart the run from its first value.
        GameRandom.SetSeed(99);
        Assert.Equal(first, Enumerable.Range(0, 500).Select(_ => GameRandom.Range(2f, 3f)));
        Assert.Equal(99, GameRandom.Seed);
        GameRandom.Reseed();
        Assert.Null(GameRandom.Seed);
    }
}
