namespace Tavrin.Inventory;

/// <summary>A type of pickup that a chest makes, as a place in the pickup catalogue, and its entries.</summary>
public class chestPickUpElementInfo
{
    public string pickUpType = "";
    public int typeIndex;
    public List<chestPickUpTypeElementInfo> chestPickUpTypeList = new();
}

/// <summary>One pickup entry: how many objects, and the amount that each holds, or the limits of random ones.</summary>
public class chestPickUpTypeElementInfo
{
    public string name = "";
    public int amount;
    public int quantity;
    public Vec2 amountLimits;
    public Vec2 quantityLimits;
    public int nameIndex;
}

/// <summary>A type of pickup that a drop scatters, and its entries.</summary>
public class dropPickUpElementInfo
{
    public string pickUpType = "";
    public int typeIndex;
    public List<dropPickUpTypeElementInfo> dropPickUpTypeList = new();
}

public class dropPickUpTypeElementInfo
{
    public string name = "";
    public int amount;
    public int quantity;
    public Vec2 amountLimits;
    public Vec2 quantityLimits;
    public int nameIndex;
}
