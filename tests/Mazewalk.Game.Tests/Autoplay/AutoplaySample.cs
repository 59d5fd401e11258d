using Mazewalk.Autoplay.Runs;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>A small autoplay run on the shipped content, played once for the tests that read it. Sixty seeds, so that
/// one enemy's share of a player's deaths is a figure and not the luck of a dozen games; on threads, to stay quick.</summary>
public sealed class AutoplaySample : IDisposable
{
    public const int FirstSeed = 1;
    public const int Seeds = 60;

    public AutoplaySample()
    {
        Games = AutoplayRunner.RunOnThreads(AutoplayJob.For(FirstSeed, Seeds), Environment.ProcessorCount, TestGame.GameContentDir);
    }

    public List<GameRecord> Games { get; }

    public void Dispose()
    {
        GameRandom.Reseed();
        ContentPaths.Root = null!;
        SystemLanguage.Override = null;
        DebugConsole.EchoToStandardError = true;
    }
}
