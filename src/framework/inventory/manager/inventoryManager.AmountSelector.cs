/*
 * Moves one shared panel between the use and drop places and keeps the chosen count in
 * numberOfObjectsToUse. A press on use either uses the object directly or opens the panel at that
 * button; opening and closing both set the count back to 1. The start and stop methods just set
 * flags and times, and stepHeldAmountButtons, run for each frame of a hold, turns them into steps
 * through heldStepDue. Both buttons share the start time and the faster-rate flag, while each has
 * its own last-step time.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The small panel beside the use and drop buttons on which the player chooses how many items to use or drop.
// Holding plus or minus steps at once, then at the normal rate, then faster after a while.
public partial class inventoryManager
{
    public bool activeNumberOfObjectsToUseMenu;
    public SceneObject numberOfObjectsToUseMenu;
    public RectTransform numberOfObjectsToUseMenuRectTransform;
    /// <summary>
    /// Places for the panel. enableNumberOfObjectsToUseMenu compares its argument with this one and
    /// the drop place by reference, so callers must pass these very transforms.
    /// </summary>
    public RectTransform numberOfObjectsToUseMenuPosition;
    public RectTransform numberOfObjectsToDropMenuPosition;
    public Text numberOfObjectsToUseText;

    /// <summary>Seconds between two steps while plus or minus is held.</summary>
    public float configureNumberObjectsToUseRate = 0.4f;
    public float fasterNumberObjectsToUseRate = 0.1f;

    /// <summary>Seconds of holding before the faster rate.</summary>
    public float waitTimeToUseFasterNumberObjectsToUseRate = 1;

    public bool addingObjectToUse;
    public bool removinvObjectToUse;
    public float lastTimeConfigureNumberOfObjects;
    public float lastTimeAddObjectToUse;
    public float lastTimeRemoveObjectToUse;
    public bool useFasterNumberObjectsToUseRateActive;
    /// <summary>
    /// Clock reading for the current frame. It is compared with times taken from Time.UnscaledNow,
    /// so it must run on the same clock.
    /// </summary>
    public float currentTimeTime;

    /// <summary>Uses at once, unless several items could be used: then the first press opens the selector, the second uses.</summary>
    public void useCurrentObjectByButton(RectTransform pressed)
    {
        if (!isCurrentObjectNotNull() || currentInventoryObject.amount < 2 || !activeNumberOfObjectsToUseMenu)
        {
            useCurrentObject();
            return;
        }
        if (selectorShownAt(pressed))
        {
            // Closing the selector sets the count back to 1, so the use must come before it.
            useCurrentObject();
            disableNumberOfObjectsToUseMenu();
        }
        else
            enableNumberOfObjectsToUseMenu(pressed);
    }

    /// <summary>
    /// One panel serves both places, so being visible isn't enough: it must also sit at this
    /// button. The squared distance limit of 1e-10 means within 0.00001 units, which allows for
    /// rounding.
    /// </summary>
    bool selectorShownAt(RectTransform place) =>
        numberOfObjectsToUseMenu != null
        && numberOfObjectsToUseMenu.Active
        && numberOfObjectsToUseMenuRectTransform != null
        && place != null
        && (numberOfObjectsToUseMenuRectTransform.AnchoredPosition - place.AnchoredPosition).LengthSquared < 1e-10f;

    public void enableNumberOfObjectsToUseMenu(RectTransform place)
    {
        if (!activeNumberOfObjectsToUseMenu || !isCurrentObjectNotNull() || place == null)
            return;
        bool allowed =
            (place == numberOfObjectsToUseMenuPosition && currentInventoryObject.canBeUsed)
            || (place == numberOfObjectsToDropMenuPosition && currentInventoryObject.canBeDropped);
        if (!allowed)
            return;
        numberOfObjectsToUseMenu.Show(true);
        if (numberOfObjectsToUseMenuRectTransform != null)
            numberOfObjectsToUseMenuRectTransform.AnchoredPosition = place.AnchoredPosition;
        numberOfObjectsToUse = 1;
        setNumberOfObjectsToUseText(1);
    }

    public void disableNumberOfObjectsToUseMenu()
    {
        // The text is left as it was; opening writes 1 again, and
        // resetAndDisableNumberOfObjectsToUseMenu writes it at once.
        numberOfObjectsToUse = 1;
        numberOfObjectsToUseMenu.Show(false);
    }

    public void resetAndDisableNumberOfObjectsToUseMenu()
    {
        disableNumberOfObjectsToUseMenu();
        setNumberOfObjectsToUseText(1);
    }

    public void addObjectToUse()
    {
        if (isCurrentObjectNotNull() && numberOfObjectsToUse < currentInventoryObject.amount)
            numberOfObjectsToUse++;
        setNumberOfObjectsToUseText(numberOfObjectsToUse);
    }

    public void removeObjectToUse()
    {
        if (numberOfObjectsToUse > 1)
            numberOfObjectsToUse--;
        setNumberOfObjectsToUseText(numberOfObjectsToUse);
    }

    public void setAllAmountObjectToUse()
    {
        if (isCurrentObjectNotNull())
            numberOfObjectsToUse = currentInventoryObject.amount;
        setNumberOfObjectsToUseText(numberOfObjectsToUse);
    }

    public void resetNumberOfObjectsToUse()
    {
        numberOfObjectsToUse = 1;
        setNumberOfObjectsToUseText(1);
    }

    public void setNumberOfObjectsToUseText(int amount) => setText(numberOfObjectsToUseText, amount.ToString());

    public void startToAddObjectToUse()
    {
        addingObjectToUse = true;
        lastTimeConfigureNumberOfObjects = Time.UnscaledNow;
    }

    public void stopToAddObjectToUse()
    {
        addingObjectToUse = false;
        // Zero makes the last step look long past, so the next hold steps on its first frame
        // instead of waiting out the rate.
        lastTimeAddObjectToUse = 0;
        useFasterNumberObjectsToUseRateActive = false;
    }

    public void startToRemoveObjectToUse()
    {
        removinvObjectToUse = true;
        lastTimeConfigureNumberOfObjects = Time.UnscaledNow;
    }

    public void stopToRemoveObjectToUse()
    {
        removinvObjectToUse = false;
        lastTimeRemoveObjectToUse = 0;
        useFasterNumberObjectsToUseRateActive = false;
    }

    // A frame of a held plus or minus, while the menu is open.
    void stepHeldAmountButtons()
    {
        if (addingObjectToUse && heldStepDue(ref lastTimeAddObjectToUse))
            addObjectToUse();
        if (removinvObjectToUse && heldStepDue(ref lastTimeRemoveObjectToUse))
            removeObjectToUse();
    }

    /// <summary>
    /// Tells whether a held button steps now, and records the step. With the default rates and a
    /// hold from 10.0, the first step comes at once because lastStep is 0, and the next ones after
    /// 10.4 and 10.8; past 11.0 the faster rate applies and steps follow about every 0.1.
    /// </summary>
    bool heldStepDue(ref float lastStep)
    {
        float now = currentTimeTime;
        if (
            !useFasterNumberObjectsToUseRateActive
            && now > lastTimeConfigureNumberOfObjects + waitTimeToUseFasterNumberObjectsToUseRate
        )
            useFasterNumberObjectsToUseRateActive = true;
        float rate = useFasterNumberObjectsToUseRateActive
            ? fasterNumberObjectsToUseRate
            : configureNumberObjectsToUseRate;
        if (now <= lastStep + rate)
            return false;
        // Set to now, not to lastStep plus the rate, so a long frame gives one step and no burst
        // to catch up.
        lastStep = now;
        return true;
    }
}
