using Mazewalk.Autoplay.Runs;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>A small autoplay run on the shipped content, played once for the tests that read it.</summary>
public sealed class AutoplaySample : IDisposable
{
    public const int FirstSeed = 1;
    public const int Seeds = 12;

    public AutoplaySample()
    {
        Games = AutoplayRunner.RunHere(AutoplayJob.For(FirstSeed, Seeds), TestGame.GameContentDir);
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
