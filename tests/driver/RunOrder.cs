using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Tavrin.Tests.RunOrder", "Tavrin.Tests")]

namespace Tavrin.Tests;

/// <summary>
/// Starts the cases marked <see cref="LongAttribute"/> first, and the rest in order by name, with a window's case in
/// every third place until they run out. The long ones play for minutes, so begun last they would still be running one
/// by one long after the others had done; each window's case plays in a process of its own whose drawing keeps several
/// cores busy, so a few at a time go beside the others rather than all at once.
/// </summary>
public sealed class RunOrder : ITestCollectionOrderer
{
    const int OthersBetweenWindows = 2;

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = testCollections
            .OrderBy(collection => !CasesSideBySide.Long.ContainsKey(collection))
            .ThenBy(collection => collection.DisplayName, StringComparer.OrdinalIgnoreCase)
            .ToList();
        var windows = new Queue<ITestCollection>(ordered.Where(CasesSideBySide.Windows.ContainsKey));
        int placed = 0;
        foreach (var collection in ordered.Where(collection => !CasesSideBySide.Windows.ContainsKey(collection)))
        {
            if (placed++ % OthersBetweenWindows == 0 && windows.TryDequeue(out var window))
                yield return window;
            yield return collection;
        }
        foreach (var window in windows)
            yield return window;
    }
}
