using Mazewalk.Autoplay.Players;

namespace Mazewalk.Autoplay.Runs;

/// <summary>One game to play: a seed and a player.</summary>
public readonly record struct AutoplayJob(int Seed, PlayerKind Player)
{
    /// <summary>Every seed from <paramref name="firstSeed"/> on, each played by every kind of player.</summary>
    public static List<AutoplayJob> For(int firstSeed, int seeds) =>
        Enumerable.Range(0, seeds).SelectMany(i => Enum.GetValues<PlayerKind>().Select(p => new AutoplayJob(firstSeed + i, p))).ToList();
}
