/*
 * Ties a pickup to its icon from registration until it leaves the level. The pickup's own scene
 * object is the key the manager uses to pause or remove the icon. Both ways of leaving, destroying
 * and disabling, go through removePickupInfo first.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

// The icon over the pickup, the rows it adds to the received-items list, and leaving the level.
public partial class pickUpObject
{
    /// <summary>
    /// Finds or creates the scene's manager on first use and keeps it. Each call adds another
    /// register entry, since the manager does not look for an existing one.
    /// </summary>
    void RegisterIcon()
    {
        if (mainPickupManager == null)
            mainPickupManager = SceneManagers.FindOrCreate<pickUpManager>(mainPickupManagerName);
        if (mainPickupManager == null)
            return;
        mainPickupManager.setPickUpIcon(Object, pickupIconGeneralName, pickupIconName);
        pickupIconRemoved = false;
    }

    public void pausePickupIconState() => SetIconPaused(true);

    public void resumePickupIconState() => SetIconPaused(false);

    void SetIconPaused(bool state)
    {
        if (mainPickupManager != null)
            mainPickupManager.setPauseState(state, Object);
    }

    /// <summary>A row in the taker's received-items list. A character that is not a player never gets one.</summary>
    public void showRecieveInfo(string text)
    {
        if (!showPickupInfoOnTaken || !(finderIsPlayer || finderIsVehicle) || pickUpsScreenInfoManager == null)
            return;
        if (usePickupIconOnTaken)
            pickUpsScreenInfoManager.recieveInfo(text, pickupIcon);
        else
            pickUpsScreenInfoManager.recieveInfo(text);
    }

    public void removePickupFromLevel()
    {
        // The icon is removed by looking up this object, so that has to come before the object is
        // destroyed.
        removePickupInfo();
        Object.Destroy();
    }

    public void removePickupInfo()
    {
        if (mainPickupManager != null)
            mainPickupManager.removeTarget(Object);
        // Only a player examining this pickup has the examine camera state switched off; otherwise
        // the pickup would vanish with that state still on.
        if (
            canBeExamined
            && examiningObject
            && finderIsPlayer
            && player != null
            && player.Get<playerComponentsManager>() is { } directory
        )
            directory.getUsingDevicesSystem()?.setExamineteDevicesCameraState(false, false);
        pickupIconRemoved = true;
    }

    public void removePickupIcon() => removePickupInfo();

    /// <summary>
    /// Unlike removal from the level, this keeps the object, inactive and without its register
    /// entry; showing an icon again takes a new registration.
    /// </summary>
    public void removePickupIconAndDisableObject()
    {
        removePickupInfo();
        Object.Active = false;
    }
}
