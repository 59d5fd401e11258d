namespace Mazewalk.Desktop.Tests.Support;

/// <summary>The tests that open the game's real window share one X display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "Real window";
}
