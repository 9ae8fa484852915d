namespace Tavrin.Health;

/// <summary>Names the parts of a weak spot's label, on that label's template.</summary>
public class weakSpotInfo : Component
{
    public healthElementInfo elementInfo = new();
}
