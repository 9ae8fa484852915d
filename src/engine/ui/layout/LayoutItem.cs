namespace Tavrin.Engine;

/// <summary>Tells the parent's layout how to treat this child. Without one, a child keeps its own size along the layout.</summary>
public sealed class LayoutItem : Element
{
    /// <summary>Above zero, the child's share of the room that the others leave in a row or column.</summary>
    public float Grow { get; set; }

    /// <summary>The layout leaves the child where it is.</summary>
    public bool Ignored { get; set; }
}
