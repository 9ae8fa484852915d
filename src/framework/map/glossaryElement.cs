namespace Tavrin.Maps;

/// <summary>One line of the map's legend: an icon type's name and its switch.</summary>
public class glossaryElement : Component
{
    public mapSystem.glossaryElementInfo glossaryInfo = new();
}
