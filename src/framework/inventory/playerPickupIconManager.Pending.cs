/*
 * Accepts pauseOrResumeShowIcons calls with either state and changes nothing in response.
 */
namespace Tavrin.Inventory;

public partial class playerPickupIconManager : Component
{
    public void pauseOrResumeShowIcons(bool state) { }
}
