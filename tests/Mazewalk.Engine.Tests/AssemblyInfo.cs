// Tests run in parallel: each builds its own game state (GameState), and a test without a host
// has a state of its own for its flow. Tests that change what belongs to the whole process (the
// environment's variables, standard error) join the collection below, which runs alone.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass)]

namespace Mazewalk.Engine.Tests;

/// <summary>Tests that change the process's environment variables or standard error: they run alone, after the others.</summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
