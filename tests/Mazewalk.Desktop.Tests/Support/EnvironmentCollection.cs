namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// Tests that change the process's own DISPLAY or XAUTHORITY run alone, after the others: the
/// window tests' display and the games they start read those variables.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "Process environment";
}
