using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Tavrin.Tests.WindowFirst", "Tavrin.Tests")]

namespace Tavrin.Tests;

/// <summary>
/// Starts the window's tests first, and the rest in the runner's usual order by name: the window's take turns, so begun
/// last they would still be running one by one long after the others had done.
/// </summary>
public sealed class WindowFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections
            .OrderBy(collection => collection.DisplayName != nameof(Window))
            .ThenBy(collection => collection.DisplayName, StringComparer.OrdinalIgnoreCase);
}
