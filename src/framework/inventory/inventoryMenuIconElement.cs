namespace Tavrin.Inventory;

/// <summary>The parts of one slot's icon in the inventory grid; the inventory fills them in.</summary>
public class inventoryMenuIconElement : Component
{
    public Button button;
    public Text iconName;
    public Text amount;
    public RawImage icon;

    /// <summary>Shown while the slot is selected.</summary>
    public SceneObject pressedIcon;

    /// <summary>Shown while the slot is the first of two objects being combined.</summary>
    public SceneObject combineIcon;
    public SceneObject equipedIcon;
    public SceneObject activeSlotContent;
    public SceneObject emptySlotContent;
    public SceneObject amountPerUnitPanel;
    public Text amountPerUnitText;
    public SceneObject infiniteAmountIcon;

    /// <summary>Where the slot's option panel is placed.</summary>
    public RectTransform inventoryOptionsOnSlotPanelPosition;
}
