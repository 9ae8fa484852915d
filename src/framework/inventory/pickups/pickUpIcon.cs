namespace Tavrin.Inventory;

/// <summary>On an icon template: where its parts are.</summary>
public class pickUpIcon : Component
{
    public pickUpIconInfo pickUpElementInfo = new();
}
