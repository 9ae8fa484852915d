/*
 * Accepts a text and does nothing with it, since the method's body is empty.
 */
namespace Tavrin.Inventory;

public partial class pickUpsScreenInfo : Component
{
    public void recieveInfo(string text) { }
}
