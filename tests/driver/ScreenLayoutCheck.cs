namespace Tavrin.Tests;

public static class ScreenLayoutCheck
{
    /// <summary>Fails, naming every fault, unless the screen is laid out soundly.</summary>
    public static void Check(this ScreenLayout layout, string when, IReadOnlyList<ScreenPart>? world = null)
    {
        var faults = layout.Faults(world);
        Assert.True(faults.Count == 0, $"At {when}: {string.Join(" ", faults)}");
    }
}
