namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// Tests that change or read what is shared by the whole test process run alone, after the others:
/// its DISPLAY, XAUTHORITY or PATH (every display and game started meanwhile would read them), or the
/// engine's static console and sprite table (a test that clears the console and counts its lines).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "Process environment";
}
