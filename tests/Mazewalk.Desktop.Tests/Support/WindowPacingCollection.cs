namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// Tests that judge the pace of the window's frames by the wall clock run alone, after the others.
/// Beside other games' software OpenGL a frame takes longer: a window that ignored its 60 frames a
/// second would be slowed to look as if it kept them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowPacingCollection
{
    public const string Name = "Window pacing";
}
