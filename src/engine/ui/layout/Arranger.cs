namespace Tavrin.Engine;

/// <summary>Walks a tree of elements and lets each bring its rectangles up to date.</summary>
static class Arranger
{
    // Widths are handed down and heights come back up, so a layout may need a second and third look at its children.
    const int MostRounds = 3;

    /// <summary>False for an inactive child, and for one that is a canvas of its own.</summary>
    public static bool IsShownWithParent(Transform child) => child.Object.Active && child.Get<Canvas>() == null;

    public static void Arrange(Transform node)
    {
        node.Get<RectTransform>()?.Follow();
        ArrangeElements(node);
        for (int round = 0; round < MostRounds && node.Children.Count > 0; round++)
        {
            for (int i = 0; i < node.Children.Count; i++)
                if (IsShownWithParent(node.Children[i]))
                    Arrange(node.Children[i]);

            if (!ArrangeElements(node))
                return;
        }
    }

    static bool ArrangeElements(Transform node)
    {
        bool changed = false;
        foreach (var component in node.Object.Components)
            if (component is Element { Enabled: true } element)
                changed |= element.Arrange();
        return changed;
    }
}
