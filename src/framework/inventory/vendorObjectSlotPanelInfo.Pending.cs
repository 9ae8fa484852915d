/*
 * Declares an empty class with no state or behaviour of its own.
 */
namespace Tavrin.Inventory;

public class vendorObjectSlotPanelInfo { }
