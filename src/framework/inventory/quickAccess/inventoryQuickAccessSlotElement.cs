namespace Tavrin.Inventory;

/// <summary>One slot of the quick-access bar; the bar fills in its record.</summary>
public class inventoryQuickAccessSlotElement : Component
{
    public quickAccessSlotInfo mainQuickAccessSlotInfo = new();

    /// <summary>What a slot shows, and the inventory record on it.</summary>
    public class quickAccessSlotInfo
    {
        /// <summary>The object on the slot; empty when the slot is free.</summary>
        public string Name = "";
        public bool slotActive;

        /// <summary>The slot's own object, by which slots are told apart.</summary>
        public SceneObject slot;

        /// <summary>The only armor category that may sit here; empty for any.</summary>
        public string slotCategoryName = "";
        public Text amountText;
        public RawImage slotIcon;
        public RawImage rightSecondarySlotIcon;
        public RawImage leftSecondarySlotIcon;

        /// <summary>The slot holds a pair of firearms, one in each hand.</summary>
        public bool secondarySlotActive;
        public string firstElementName = "";
        public string secondElementName = "";
        public Text iconNumberKeyText;
        public Transform slotSelectedIconPosition;
        public SceneObject currentlySelectedIcon;
        public Image backgroundImage;
        public SceneObject slotMainSingleContent;
        public SceneObject slotMainDualContent;
        public SceneObject amountTextContent;
        public inventoryInfo inventoryInfoAssigned;
    }
}
