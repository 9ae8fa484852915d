/*
 * Decides how many wheel slots appear, which power each holds and where each one sits.
 * updateSlotsInfo works out the count and angle, deals powers through DealAtStart on the first
 * layout or DealByKeys later, both drawing with Show, and then numbers and places the slots.
 * assignPowerToSlot changes a single slot during editing, and updateCurrentSelectedPowerSlotIcon
 * marks the current power. A slot's number and its power's numberKey must agree, because
 * DealByKeys finds powers by that number.
 */
using Tavrin.Core;

namespace Tavrin.Abilities;

// Dealing powers out to the slots, and what a slot shows.
public partial class powersListManager
{
    public void updateSlotsInfo(bool isEditingPowers)
    {
        int enabledPowers = Powers.Count(p => p.powerEnabled);
        int n = numberOfPowerSlots;
        // With 8 slots, 5 enabled powers give n = 5 and 72 degrees a slot, while 12 are capped to
        // 8 and 45 degrees. Without adjustment n stays at 8.
        if (adjustSlotNumberToAmountOfPowers)
        {
            numberOfEnabledPowers = Math.Min(numberOfEnabledPowers, numberOfPowerSlots);
            n = Math.Min(numberOfPowerSlots, enabledPowers);
            if (numberOfEnabledPowers < n || isEditingPowers)
                n = numberOfEnabledPowers;
            numberOfCurrentPowers = n;
        }
        // No slots gives an angle of 0 and avoids dividing by zero.
        anglePerSlot = n > 0 ? 360f / n : 0;
        currentAngle = 0;

        bool anyAssigned = initializingPowerSlots ? DealAtStart() : DealByKeys();
        if (!anyAssigned)
        {
            // Reached while selectPowersSlots is opening the wheel, this toggles it shut again;
            // the outer call then finds selectingPower false and stops.
            selectPowersSlots();
            return;
        }

        int shown = 0;
        for (int j = 0; j < powerSlotInfoList.Count; j++)
        {
            var slot = powerSlotInfoList[j];
            // With adjustment on, editing shows the first slots even when empty, so they can take
            // a drop; otherwise empty ones are passed over.
            bool show =
                !adjustSlotNumberToAmountOfPowers
                || (
                    isEditingPowers
                        ? j < numberOfCurrentPowers
                        : slot.slotWithPowerAssigned && shown < numberOfCurrentPowers
                );
            if (!show)
            {
                slot.slotActive = false;
                slot.slot.Active = false;
                continue;
            }

            shown++;
            // The key follows the slot's place in the list, not on the wheel: with slots 1 and 3
            // filled and n = 2, they stand at 0 and 180 degrees but keep keys 1 and 3.
            slot.numberKey = j + 1;
            if (slot.powerNumberKeyText != null)
                slot.powerNumberKeyText.Value = slot.slotWithPowerAssigned ? slot.numberKey.ToText() : "";
            RectTransform.Of(slot.slot).Transform.Rotation = Quat.AngleAxis(currentAngle, Vec3.Forward);
            currentAngle += anglePerSlot;
            // Reset after the slot has turned, so that the number and icon stay upright.
            if (slot.powerNumberKeyIcon != null)
                slot.powerNumberKeyIcon.Rotation = Quat.Identity;
            if (slot.powerIconSlot != null)
                slot.powerIconSlot.Transform.Rotation = Quat.Identity;
            if (!slot.slotWithPowerAssigned && slot.powerIcon != null)
                slot.powerIcon.Texture = null;
            slot.slotActive = true;
            slot.slot.Active = true;
        }
    }

    /// <summary>The first layout: enabled powers with a key of 0 or more fill the slots in list order.</summary>
    bool DealAtStart()
    {
        bool any = false;
        int k = 0;
        foreach (var power in Powers)
        {
            // For enabled A, disabled B and enabled C, A gets key 1, B gets -1 and C gets key 2.
            // An enabled power stays off the wheel if its key is negative or the slots run out.
            if (power.powerEnabled && power.numberKey >= 0 && k < powerSlotInfoList.Count)
            {
                var slot = powerSlotInfoList[k];
                power.numberKey = ++k;
                Show(slot, power);
                slot.slotWithPowerAssigned = true;
                any = true;
            }
            else
            {
                power.powerAssigned = false;
                power.numberKey = -1;
            }
        }
        return any;
    }

    /// <summary>Later layouts: each slot that holds a power takes the enabled power whose key is its number.</summary>
    bool DealByKeys()
    {
        bool any = false;
        for (int j = 0; j < powerSlotInfoList.Count; j++)
        {
            var slot = powerSlotInfoList[j];
            if (!slot.slotWithPowerAssigned)
                continue;
            int index = powersManager.getPowerIndexByNumberKey(j + 1);
            // No power answers to this number, so the slot keeps what it last held.
            if (index < 0)
                continue;
            Show(slot, Powers[index]);
            any = true;
        }
        return any;
    }

    void Show(powerSlotInfo slot, otherPowers.Powers power)
    {
        // Updates the slot's record and display only; the power's key and the assigned flags are
        // left to the callers.
        slot.powerInfo = power;
        slot.Name = power.Name;
        if (power.texture != null && slot.powerIcon != null)
            slot.powerIcon.Texture = power.texture;
        bool current = IsCurrent(power);
        slot.currentPowerSelectedIcon.Show(current);
        if (current && currentPowerNameText != null)
            currentPowerNameText.Value = power.Name;
    }

    bool IsCurrent(otherPowers.Powers power) =>
        powersManager.currentPower != null && powersManager.currentPower.Name == power.Name;

    /// <summary>Puts a power on a slot, or (with false) leaves the slot holding a blank power.</summary>
    public void assignPowerToSlot(otherPowers.Powers power, powerSlotInfo slot, bool slotWithPowerAssigned)
    {
        // A power pushed out of the slot is not touched here, so FinishDrag and DropOn report it
        // through changePowerState themselves.
        slot.powerInfo = power;
        slot.Name = power.Name;
        slot.slotWithPowerAssigned = slotWithPowerAssigned;
        if (!slotWithPowerAssigned)
        {
            if (slot.powerIcon != null)
                slot.powerIcon.Texture = null;
            if (slot.powerNumberKeyText != null)
                slot.powerNumberKeyText.Value = "";
            slot.currentPowerSelectedIcon.Show(false);
            return;
        }

        // The slot's number comes from updateSlotsInfo, which sets it only on slots it shows, so a
        // layout must have run first.
        power.numberKey = slot.numberKey;
        power.powerAssigned = true;
        if (slot.powerNumberKeyText != null)
            slot.powerNumberKeyText.Value = slot.numberKey.ToText();
        if (power.texture != null && slot.powerIcon != null)
            slot.powerIcon.Texture = power.texture;
        bool current = IsCurrent(power);
        slot.currentPowerSelectedIcon.Show(current);
        if (current && currentPowerNameText != null)
            currentPowerNameText.Value = power.Name;
        slot.slot.Active = true;
    }

    public void updateCurrentSelectedPowerSlotIcon(otherPowers.Powers power)
    {
        // Goes through the whole list so that markers on the other slots go out too. If no filled
        // slot holds the power, an empty name clears the text and is passed on to the powers
        // manager.
        bool held = false;
        foreach (var slot in powerSlotInfoList)
        {
            bool same = slot.Name == power.Name && slot.slotWithPowerAssigned;
            slot.currentPowerSelectedIcon.Show(same);
            held |= same;
        }
        string name = held ? power.Name : "";
        if (currentPowerNameText != null)
            currentPowerNameText.Value = name;
        powersManager.setCurrentPowerByName(name);
    }

    public void changeSlotSize(powerSlotInfo slot, bool setRegularSize, float sizeMultiplier, bool smoothSizeChange)
    {
        if (slot.slotCenter == null)
            return;
        // Regular size is a scale of 1 and ignores the multiplier; with a multiplier of 1.2 the
        // slot grows to 1.2. The blend runs in real time because the open wheel may be slowing
        // game time.
        var target = setRegularSize ? Vec3.One : Vec3.One * sizeMultiplier;
        Restart(
            ref slot.sizeCoroutine,
            Blend.LocalScale(slot.slotCenter, target, changeCurrentSlotMultiplier, smoothSizeChange, realTime: true)
        );
    }
}
