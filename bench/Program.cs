using System.Globalization;
using Tavrin.Bench;

if (args is [FirstSecondsBenchmark.ChildOption, var level, .. var rest])
{
    FirstSecondsBenchmark.PlayInThisProcess(
        int.Parse(level, CultureInfo.InvariantCulture),
        warmedUp: rest is [FirstSecondsBenchmark.WarmUpOption]
    );
    return;
}

// Prints the figures of every benchmark, or of those whose class name contains the first argument.
var benchmarks = typeof(Benchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Where(type => args is [] || type.Name.Contains(args[0], StringComparison.OrdinalIgnoreCase))
    .OrderBy(type => type.Name);

Console.WriteLine($"{"Figure", -68}{"Measured", 14}{"Goal", 14}");
foreach (var type in benchmarks)
foreach (var figure in ((Benchmark)Activator.CreateInstance(type)!).Run())
    Console.WriteLine(figure);
