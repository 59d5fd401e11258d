using Xunit.Abstractions;
using Xunit.Sdk;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// Starts the test classes that take minutes before the others, so that the rest run beside them
/// instead of after them; the others keep xunit's own order.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    // On a busy machine: the idle game two and a half minutes; the tour of the screens in both
    // languages two or more; the broken set-ups, one run after another, about two.
    private static readonly string[] Longest =
    [
        typeof(IdleMemoryWindowTests).FullName!,
        typeof(TextContrastTests).FullName!,
        typeof(BrokenSetupTests).FullName!,
    ];

    private readonly DefaultTestCollectionOrderer others = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        others.OrderTestCollections(testCollections).OrderBy(c => Rank(c.DisplayName));

    // A class's own collection is named "Test collection for " and the class's full name.
    private static int Rank(string collection)
    {
        var at = Array.FindIndex(Longest, name => collection == "Test collection for " + name || collection.StartsWith("Test collection for " + name + " ", StringComparison.Ordinal));
        return at < 0 ? Longest.Length : at;
    }
}
