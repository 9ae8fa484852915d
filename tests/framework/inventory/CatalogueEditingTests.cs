/*
 * Checks that a captured icon reaches the catalogue entry, the object inside its template and the
 * stored data alike, and that an unknown index changes nothing.
 */
using Tavrin.Inventory;

namespace Tavrin.Tests.Inventory;

public class CatalogueEditingTests
{
    [Fact]
    public void A_captured_icon_reaches_the_kind_its_template_and_the_stored_copy()
    {
        using var play = Play.Stage();
        var catalogue = play.Find<inventoryListManager>();
        var entry = catalogue.inventoryCategoryInfoList[0].inventoryList[0];
        var capture = new Texture(8, 8);

        catalogue.setInventoryCaptureIcon(0, 0, capture);

        Assert.Same(capture, entry.icon);
        var kind = entry.inventoryObjectPrefab.GetInChildren<inventoryObject>(includeInactive: true)!;
        Assert.Same(capture, kind.inventoryObjectInfo.icon);
        Assert.Same(capture, catalogue.mainInventoryListManagerData.inventoryList[0].inventoryList[0].icon);

        // Index 999 is past the end of the category: the call must neither throw nor touch the
        // icon set before.
        catalogue.setInventoryCaptureIcon(0, 999, new Texture(8, 8));
        Assert.Same(capture, entry.icon);
    }
}
