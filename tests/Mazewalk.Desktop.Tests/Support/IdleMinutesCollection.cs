using Xunit.Abstractions;
using Xunit.Sdk;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// The tests that keep a game open for minutes (a fight left idle while its memory is watched). They
/// start before every other collection (<see cref="IdleMinutesFirst"/>), so the others run beside
/// them instead of after them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class IdleMinutesCollection
{
    public const string Name = "Minutes of an idle game";
}

/// <summary>Starts <see cref="IdleMinutesCollection"/> first and keeps the others in xunit's own order.</summary>
public sealed class IdleMinutesFirst : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer others = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        others.OrderTestCollections(testCollections).OrderBy(c => c.DisplayName == IdleMinutesCollection.Name ? 0 : 1);
}
