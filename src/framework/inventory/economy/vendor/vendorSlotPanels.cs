namespace Tavrin.Inventory;

/// <summary>One category button of the shop's column.</summary>
public class vendorCategorySlotPanelInfo
{
    public string Name = "";
    public Text categoryNameText;
    public RawImage categoryIcon;
    public Button button;

    /// <summary>Shown while the category is the one selected.</summary>
    public SceneObject pressedIcon;
}

/// <summary>One row of the shop's object list: name, stock, price and the level it needs.</summary>
public class vendorObjectSlotPanelInfo
{
    public string Name = "";
    public string categoryName = "";
    public Button button;
    public Text objectNameText;
    public Text objectAmountAvailableText;
    public Text objectPriceText;
    public SceneObject pressedIcon;
    public Text objectLevelText;
}

/// <summary>The parts of a category button template, which the shop copies.</summary>
public class vendorCategorySlotPanel : Component
{
    public vendorCategorySlotPanelInfo mainVendorCategorySlotPanelInfo = new();
}

/// <summary>The parts of an object row template, which the shop copies.</summary>
public class vendorObjectSlotPanel : Component
{
    public vendorObjectSlotPanelInfo mainVendorObjectSlotPanelInfo = new();
}
