namespace Tavrin.Content;

/// <summary>A small signposted course for trying one area by hand. Every subclass is listed by <c>--list-scenes</c>.</summary>
public abstract class Sample : SceneDefinition
{
    public static IEnumerable<Sample> All =>
        typeof(Sample)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Sample)) && !type.IsAbstract)
            .Select(type => (Sample)Activator.CreateInstance(type)!)
            .OrderBy(sample => sample.Name, StringComparer.Ordinal);
}
