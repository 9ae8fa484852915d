using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The buttons that the on-screen controls show, which what is drawn over the world keeps off.</summary>
public static class TouchButtons
{
    /// <summary>
    /// Each button of the on-screen controls, shown or not: the hero's own, and those that a scene sets among them, as a
    /// level's pause button in the place of the hero's, which the bars and marks over foes lay over.
    /// </summary>
    public static List<RectTransform> Of(SceneObject panel)
    {
        var buttons = new List<RectTransform>();
        foreach (var button in panel.GetAllInChildren<touchButtonListener>(includeInactive: true))
            buttons.Add(RectTransform.Of(button));
        foreach (var button in panel.GetAllInChildren<Button>(includeInactive: true))
            if (!buttons.Contains(RectTransform.Of(button)))
                buttons.Add(RectTransform.Of(button));
        return buttons;
    }
}
