/*
 * Reparents a panel on request, resets its local pose and scale, and then raises an optional
 * event.
 */
namespace Tavrin.Core;

/// <summary>Moves a panel into another canvas.</summary>
public class setCanvasParentSystem : Component
{
    public RectTransform panelToChange;
    public RectTransform newPanelParent;
    public bool setNewPanelScale;
    public Vec3 newPanelScale;
    public bool useEventOnParentChanged;
    public EventList eventOnParentChanged = new();

    public void activateParentChange()
    {
        var panel = panelToChange.Transform;
        panel.SetParent(newPanelParent.Transform);
        // Local values are relative to the parent, so they are set only after the move.
        panel.ResetLocalPose();
        panel.LocalScale = setNewPanelScale ? newPanelScale : Vec3.One;
        if (useEventOnParentChanged)
            eventOnParentChanged.Raise();
    }
}
