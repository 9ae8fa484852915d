using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Tavrin.Tests.WindowFirst", "Tavrin.Tests")]

namespace Tavrin.Tests;

/// <summary>
/// Starts the window's tests first, then the cases marked <see cref="LongAttribute"/>, and the rest in order by name: the
/// window's take turns and the long ones play for minutes, so begun last they would still be running one by one long
/// after the others had done.
/// </summary>
public sealed class WindowFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections
            .OrderBy(collection => collection.DisplayName != nameof(Window))
            .ThenBy(collection => !CasesSideBySide.Long.ContainsKey(collection))
            .ThenBy(collection => collection.DisplayName, StringComparer.OrdinalIgnoreCase);
}
