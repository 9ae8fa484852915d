using Tavrin.Characters;
using Tavrin.Inventory;

namespace Tavrin.Progression;

/// <summary>The actions, names and messages of usable objects.</summary>
public class interactionObjectsLocalizationManager : languageLocalizationManager<interactionObjectsLocalizationManager>
{
    public override void updateSystemElements() =>
        Scene.FindAll<usingDevicesSystem>().ForEach(static devices => devices.updateUIInfo());
}

/// <summary>Inventory objects, the bank and the vendors.</summary>
public class inventoryLocalizationManager : languageLocalizationManager<inventoryLocalizationManager>
{
    public override void updateSystemElements()
    {
        Scene.FindAll<inventoryManager>().ForEach(static inventory => inventory.updateFullInventorySlots());
        Scene.FindAll<vendorUISystem>().ForEach(static vendor => vendor.updateAllInventoryVendorUI());
    }
}

/// <summary>Missions, their log and their stations.</summary>
public class missionLocalizationManager : languageLocalizationManager<missionLocalizationManager>
{
    public override void updateSystemElements() =>
        Scene.FindAll<objectiveLogSystem>().ForEach(static log => log.updateUIElements());
}

/// <summary>The elements of point-and-click scenes.</summary>
public class pointAndClickLocalizationManager : languageLocalizationManager<pointAndClickLocalizationManager>;

/// <summary>The names and descriptions of skills.</summary>
public class skillsLocalizationManager : languageLocalizationManager<skillsLocalizationManager>;

/// <summary>The fixed texts of the interface.</summary>
public class UIElementsLocalizationManager : languageLocalizationManager<UIElementsLocalizationManager>;
