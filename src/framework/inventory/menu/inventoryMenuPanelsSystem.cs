/*
 * Applies one named layout to a set of menu panels. setInventoryPanelByName, called from OnStart
 * or by other code, makes two passes over the layouts: the first hides the extras and resets the
 * panel scale of the others, the second records the chosen layout, raises its event and hands its
 * panels to place. currentState holds the name last applied, and asking for that name again does
 * nothing.
 */
namespace Tavrin.Inventory;

/// <summary>Other layouts of the inventory menu's panels, switched by name: where each panel sits, how big, and which extras show.</summary>
public class inventoryMenuPanelsSystem : Component
{
    public class inventoryPanelsInfo
    {
        public string Name = "";
        public bool isCurrentState;
        public List<inventoryPanelInfo> inventoryPanelInfoList = new();
        public List<SceneObject> extraElementList = new();
        public bool useEventOnPanel;
        public EventList eventOnPanel = new();
    }

    public class inventoryPanelInfo
    {
        public string Name = "";
        public RectTransform inventoryPanel;
        public bool isActive;
        public bool adjustPanelToRectTransform;
        public RectTransform rectTransformToAdjust;
        public bool setPanelParent;
        public Transform panelParent;
        public bool setParentOnOtherPanelBeforeAdjust;
        public Transform otherPanelBeforeAdjust;
        public bool setNewScale;
        public Vec2 newScale;
    }

    public List<inventoryPanelsInfo> inventoryPanelsInfoList = new();
    public bool setStateOnStart;
    public string stateOnStart = "";
    public string currentState = "";
    public inventoryPanelsInfo currentInventoryPanelsInfo;
    public inventoryPanelInfo currentInventoryPanelInfo;

    protected override void OnStart()
    {
        if (setStateOnStart)
            setInventoryPanelByName(stateOnStart);
    }

    public void setInventoryPanelByName(string name)
    {
        if (name == currentState)
            return;
        // The others are reset before the chosen layout is applied because layouts can share
        // objects. An extra listed in both is hidden here and shown again by the second pass; in
        // the other order it would end up hidden.
        foreach (var layout in inventoryPanelsInfoList)
        {
            if (layout.Name == name)
                continue;
            layout.isCurrentState = false;
            foreach (var extra in layout.extraElementList)
                if (extra != null)
                    extra.Active = false;
            foreach (var panel in layout.inventoryPanelInfoList)
                if (panel.inventoryPanel != null)
                    panel.inventoryPanel.Transform.LocalScale = Vec3.One;
        }

        foreach (var layout in inventoryPanelsInfoList)
        {
            if (layout.Name != name)
                continue;
            layout.isCurrentState = true;
            currentState = name;
            currentInventoryPanelsInfo = layout;
            // Handlers run with currentState already updated, but before place has moved the
            // panels.
            if (layout.useEventOnPanel)
                layout.eventOnPanel.Raise();
            foreach (var panel in layout.inventoryPanelInfoList)
                place(panel);
            foreach (var extra in layout.extraElementList)
                if (extra != null)
                    extra.Active = true;
        }
    }

    void place(inventoryPanelInfo panel)
    {
        currentInventoryPanelInfo = panel;
        var rect = panel.inventoryPanel;
        if (rect == null)
            return;
        rect.Object.Active = panel.isActive;
        // Anchors and position are relative to the parent, so this parent has to be in place
        // before the values are copied below. The final parent is set after that.
        if (panel.setParentOnOtherPanelBeforeAdjust && panel.otherPanelBeforeAdjust != null)
            rect.Transform.SetParent(panel.otherPanelBeforeAdjust);
        if (panel.adjustPanelToRectTransform && panel.rectTransformToAdjust is { } target && target != null)
        {
            rect.AnchorMin = target.AnchorMin;
            rect.AnchorMax = target.AnchorMax;
            rect.AnchoredPosition = target.AnchoredPosition;
            rect.SizeDelta = target.SizeDelta;
        }
        if (panel.setPanelParent && panel.panelParent != null)
            rect.Transform.SetParent(panel.panelParent);
        // A newScale of (0.5, 0.5) becomes (0.5, 0.5, 1). Without the flag the panel keeps the
        // scale it has.
        if (panel.setNewScale)
            rect.Transform.LocalScale = new(panel.newScale.X, panel.newScale.Y, 1);
    }
}
