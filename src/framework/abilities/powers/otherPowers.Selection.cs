/*
 * Finds a power in shootsettings.powersList, makes it current, and keeps the energy figures in
 * step with the bar. Most choosers store an index in choosedPower and call powerChanged, which
 * copies that entry to currentPower and refreshes icons, reticle, homing marks and arc; setPower
 * writes the same fields directly. Stepping goes by numberKey, the wheel slot, not by place in the
 * list, and depends on amountPowersEnabled being up to date. Energy lives in
 * shootsettings.powerAmount, while auxPowerAmount runs ahead of it for promised pickups until
 * getEnergy or removeEnergy sets the two level again.
 */
using Tavrin.Core;

namespace Tavrin.Abilities;

// Which power is current, the list that the wheel edits, and the energy pool with its mirror stat.
public partial class otherPowers
{
    /// <summary>Most slot keys tried when stepping to the next or previous power.</summary>
    const int MostKeysTried = 101;

    public void chooseNextPower() => Step(next: true);

    public void choosePreviousPower() => Step(next: false);

    void Step(bool next)
    {
        // With one power or none there is nothing to step to, and without a current power there is
        // no slot to start from.
        if (amountPowersEnabled <= 1 || !settings.changePowersEnabled || currentPower == null)
            return;
        if (FindByKeyFrom(currentPower.numberKey, next) is var found and >= 0)
        {
            choosedPower = found;
            powerChanged();
        }
    }

    /// <summary>
    /// The enabled power on the nearest slot beyond <paramref name="fromKey"/> in the given direction, wrapping round
    /// the slots; next keeps the last match of a key in list order, previous the first. -1 when none is found.
    /// </summary>
    int FindByKeyFrom(int fromKey, bool next)
    {
        // With 4 slots, next from 4 tries 1 and previous from 1 tries 4. Empty slots are passed
        // over, and the walk can come back round to fromKey itself.
        int slots = shootsettings.powersSlotsAmount;
        int key = fromKey;
        var powers = shootsettings.powersList;
        // The bound ends the search when no enabled power has a slot; starting from a slot on the
        // wheel, it reaches them all as long as there are no more than 101.
        for (int tries = 0; tries < MostKeysTried; tries++)
        {
            if (next)
                key = key + 1 > slots ? 1 : key + 1;
            else
                key = key <= 1 ? slots : key - 1;

            int match = -1;
            // If two powers share slot 2, next from 1 takes the later in the list and previous
            // from 3 the earlier.
            for (int i = 0; i < powers.Count; i++)
                if (powers[i].powerEnabled && powers[i].numberKey == key)
                {
                    match = i;
                    if (!next)
                        break;
                }
            if (match >= 0)
                return match;
        }
        return -1;
    }

    public void inputNextOrPreviousPowerByButton(bool setNextPower)
    {
        if (changePowersWithKeysActive && InputAccepted)
            StepBy(setNextPower);
    }

    public void inputNextOrPreviousPowerByMouse(bool setNextPower)
    {
        if (!changePowersWithMouseWheelActive || !InputAccepted)
            return;
        // While a grabbed object can be zoomed, turning the wheel must not change the power as
        // well.
        if (
            grabObjectsManager != null
            && grabObjectsManager.canUseZoomWhileGrabbed
            && grabObjectsManager.isGrabbedObject()
        )
            return;
        StepBy(setNextPower);
    }

    void StepBy(bool next)
    {
        if (next)
            chooseNextPower();
        else
            choosePreviousPower();
    }

    public void setTouchingMenuPanelState(bool state) => fingerPressingTouchPanel = state;

    public void setCurrentPowerByName(string powerName)
    {
        // The first enabled match in list order wins; an unknown or disabled name leaves the
        // current power alone.
        int index = shootsettings.powersList.FindIndex(p => p.powerEnabled && p.Name == powerName);
        if (index < 0)
            return;
        choosedPower = index;
        powerChanged();
        // powerChanged has just shown the icon, so it is hidden again for a choice made by name.
        setSelectedPowerIconState(false);
    }

    /// <summary>Makes the enabled power of that name current; reticle, arc and icons stay as they are.</summary>
    public void setPower(Powers power)
    {
        // Matches by name, not by object, and does not stop at a match: of two enabled powers with
        // the same name, the later one stays current. It also works while changePowersEnabled is
        // off.
        foreach (var entry in shootsettings.powersList)
        {
            if (!entry.powerEnabled || entry.Name != power.Name)
                continue;
            currentPower = entry;
            currentPowerName = entry.Name;
            choosedPower = shootsettings.powersList.IndexOf(entry);
            ShowHud(entry.texture);
        }
    }

    /// <summary>
    /// Callers set choosedPower first; this method only applies it.
    /// </summary>
    public void powerChanged()
    {
        if (!settings.changePowersEnabled)
            return;

        // Starts the icon's time afresh, so quick changes in a row keep it visible.
        selection = true;
        powerSelectionTimer = SelectionIconTime;
        if (grabObjectsManager != null)
            grabObjectsManager.checkIfDropObjectIfNotPhysical(false);
        // An index outside the list, such as -1 or any index into an empty list, keeps the power
        // that was current.
        if (choosedPower < 0 || choosedPower >= shootsettings.powersList.Count)
            return;

        currentPower = shootsettings.powersList[choosedPower];
        currentPowerName = currentPower.Name;
        if (shootsettings.selectedPowerHud != null)
        {
            shootsettings.selectedPowerHud.Texture = currentPower.texture;
            if (shootsettings.selectedPowerIcon != null)
                shootsettings.selectedPowerIcon.Texture = currentPower.texture;
        }
        // Reads currentPower, so it has to follow the assignment above.
        checkCustomReticle();
        setSelectedPowerIconState(true);
        // The marks were gathered under the previous power's tags and limit; left in place, a
        // release would fire the new power at them.
        removeLocatedEnemiesIcons();
        checkParableTrayectory(true);
    }

    /// <summary>Shows the custom reticle exactly when the current power has one.</summary>
    public void checkCustomReticle()
    {
        if (settings.cursor == null || currentPower == null)
            return;
        settings.customReticle.Show(currentPower.useCustomReticle);
        settings.regularReticle.Show(!currentPower.useCustomReticle);
        if (currentPower.useCustomReticle && settings.customReticleImage != null)
            settings.customReticleImage.Texture = currentPower.customReticle;
    }

    public void setSelectedPowerIconState(bool state)
    {
        if (shootsettings.selectedPowerIcon != null)
            shootsettings.selectedPowerIcon.Object.Active = state;
    }

    public void setFirstPowerAvailable()
    {
        // Relies on the stored count, so updateAmountPowersEnabled must have run after any change
        // to powerEnabled.
        if (amountPowersEnabled < 1)
        {
            ClearHud();
            return;
        }
        // First in list order, which need not be the lowest slot.
        int first = shootsettings.powersList.FindIndex(p => p.powerEnabled);
        if (first < 0)
            return;
        choosedPower = first;
        powerChanged();
    }

    /// <summary>Counts the enabled powers, but no further than the slots.</summary>
    public void updateAmountPowersEnabled()
    {
        // Recounts from 0, replacing whatever changePowerState has added up; 6 enabled powers on 4
        // slots give 4.
        amountPowersEnabled = 0;
        foreach (var power in shootsettings.powersList)
            if (power.powerEnabled && amountPowersEnabled < shootsettings.powersSlotsAmount)
                amountPowersEnabled++;
    }

    /// <summary>
    /// The wheel puts a power in a slot with (power, key, true, 1) and takes it out with (power, -1, false, -1).
    /// </summary>
    public void changePowerState(Powers powerToCheck, int numberKey, bool value, int index)
    {
        // Kept before it is overwritten, because the search for a replacement starts from the slot
        // the power is leaving.
        int oldKey = powerToCheck.numberKey;
        powerToCheck.numberKey = numberKey;
        powerToCheck.powerAssigned = value;
        // Here index is a change to the count, 1 or -1, not a position in the list.
        amountPowersEnabled += index;

        // Taking the current power off the wheel selects the nearest lower slot: with slots 1, 2
        // and 3 filled, removing 2 selects 1. The removed power already has key -1, so the search
        // passes it by.
        if (amountPowersEnabled > 0 && !value && currentPower != null && currentPower.Name == powerToCheck.Name)
            if (FindByKeyFrom(oldKey, next: false) is var previous and >= 0)
            {
                choosedPower = previous;
                powerChanged();
            }

        if (amountPowersEnabled <= 0)
            ClearHud();
        else if (amountPowersEnabled == 1)
        {
            int last = shootsettings.powersList.FindLastIndex(p => p.powerEnabled);
            if (last < 0)
                return;
            // Written directly instead of through powerChanged, so this takes effect even while
            // changePowersEnabled is off.
            choosedPower = last;
            currentPower = shootsettings.powersList[last];
            currentPowerName = currentPower.Name;
            ShowHud(currentPower.texture);
        }
    }

    public void enableRegularPowerListElement(string powerName)
    {
        int index = shootsettings.powersList.FindIndex(p => !p.powerEnabled && p.Name == powerName);
        if (index < 0)
            return;

        var power = shootsettings.powersList[index];
        power.powerEnabled = true;
        if (powersManager != null)
            powersManager.enableOrDisablePowerSlot(powerName, true);
        // Must follow the change to powerEnabled, which the count reads.
        updateAmountPowersEnabled();
        choosedPower = index;
        powerChanged();
        // powerChanged sets the picture but does not activate the HUD object, which ClearHud may
        // have switched off.
        ShowHud(power.texture);
    }

    public void disableRegularPowerListElement(string powerName)
    {
        var power = shootsettings.powersList.Find(p => p.powerEnabled && p.Name == powerName);
        if (power == null)
            return;
        // The selection is not touched: a power that was current stays in currentPower until
        // another is chosen.
        power.powerEnabled = false;
        if (powersManager != null)
            powersManager.enableOrDisablePowerSlot(powerName, false);
        updateAmountPowersEnabled();
    }

    public void enableOrDisableAllPowers(bool state)
    {
        // The count is not renewed here; call updateAmountPowersEnabled afterwards, since Step and
        // setFirstPowerAvailable rely on it.
        foreach (var power in shootsettings.powersList)
            power.powerEnabled = state;
    }

    public Powers getCurrentPower() => currentPower;

    /// <summary>
    /// Not limited by the slots, unlike amountPowersEnabled: 6 enabled powers on 4 slots give 6
    /// here.
    /// </summary>
    public int getNumberOfPowersAvailable() => shootsettings.powersList.Count(p => p.powerEnabled);

    /// <summary>
    /// Gives -1 when no enabled power has the key, so test the result before using it as an index.
    /// </summary>
    public int getPowerIndexByNumberKey(int numberKey) =>
        shootsettings.powersList.FindIndex(p => p.powerEnabled && p.numberKey == numberKey);

    void ShowHud(Texture texture)
    {
        var hud = shootsettings.selectedPowerHud;
        if (hud == null)
            return;
        hud.Object.Active = true;
        hud.Texture = texture;
    }

    void ClearHud()
    {
        if (shootsettings.selectedPowerHud != null)
        {
            shootsettings.selectedPowerHud.Texture = null;
            shootsettings.selectedPowerHud.Object.Active = false;
        }
        if (shootsettings.selectedPowerIcon != null)
            shootsettings.selectedPowerIcon.Texture = null;
    }

    // Energy

    public void getEnergy(float amount)
    {
        if (!playerIsDead)
        {
            // Capped at the maximum: 90 + 25 with a maximum of 100 gives 100.
            shootsettings.powerAmount = MathF.Min(shootsettings.powerAmount + amount, shootsettings.maxPowerAmount);
            updateSlider(shootsettings.powerAmount);
        }
        // Runs for a dead player too, which cancels promised energy that was not added.
        auxPowerAmount = shootsettings.powerAmount;
    }

    /// <summary>Spends energy, with no floor: a volley may leave the pool below 0.</summary>
    public void usePowerBar(float amount)
    {
        // Leaves before lastTimeUsed is written, so shots with infinite power do not count as use.
        if (infinitePower)
            return;
        shootsettings.powerAmount -= amount;
        auxPowerAmount = shootsettings.powerAmount;
        lastTimeUsed = Time.Now;
        updateSlider(shootsettings.powerAmount);
    }

    public void removeEnergy(float amount)
    {
        // Unlike usePowerBar, this stops at 0, applies even with infinitePower and leaves
        // lastTimeUsed alone: 10 - 25 gives 0.
        shootsettings.powerAmount = MathF.Max(shootsettings.powerAmount - amount, 0);
        updateSlider(shootsettings.powerAmount);
        auxPowerAmount = shootsettings.powerAmount;
    }

    /// <summary>
    /// Any amount above 0 is enough here, even one below the current power's amountPowerNeeded.
    /// </summary>
    public bool isThereEnergy() => shootsettings.powerAmount > 0 || infinitePower;

    public float getCurrentEnergyAmount() => shootsettings.powerAmount;

    public float getMaxEnergyAmount() => shootsettings.maxPowerAmount;

    public float getAuxEnergyAmount() => auxPowerAmount;

    /// <summary>
    /// Reserves room without filling the pool: with both figures at 40 of 100, adding 30 leaves the
    /// pool at 40 and getEnergyAmountToLimit at 30.
    /// </summary>
    public void addAuxEnergyAmount(float amount) => auxPowerAmount += amount;

    /// <summary>What pickups may still promise before the pool is full.</summary>
    public float getEnergyAmountToLimit() => shootsettings.maxPowerAmount - auxPowerAmount;

    public void increaseMaxPowerAmount(float amount)
    {
        // Raises the ceiling only; the energy held stays the same.
        shootsettings.maxPowerAmount += amount;
        updateSliderMaxValue(shootsettings.maxPowerAmount);
    }

    public void updateSliderMaxValue(float value)
    {
        if (settings.powerBar != null)
            settings.powerBar.MaxValue = value;
    }

    /// <summary>
    /// Adds a whole maximum and lets getEnergy cap it: 30 + 100 becomes 100. A dead player gains
    /// nothing.
    /// </summary>
    public void setPowerAmountOnMaxValue() => getEnergy(shootsettings.maxPowerAmount);

    /// <summary>
    /// Writes the pool alone; the bar, the stat and auxPowerAmount are not updated.
    /// </summary>
    public void initializePowerAmount(float value) => shootsettings.powerAmount = value;

    public void initializeMaxPowerAmount(float value) => shootsettings.maxPowerAmount = value;

    public void initializeRegenerateSpeed(float value) => regenerateSpeed = value;

    public void increaseRegenerateSpeed(float value) => regenerateSpeed += value;

    /// <summary>The bar, its figure and the energy stat; without a bar none of them is written.</summary>
    public void updateSlider(float value)
    {
        if (settings.powerBar == null)
            return;
        settings.powerBar.Value = value;
        if (settings.powerBarText != null)
            settings.powerBarText.Value = value.ToText("0");
        // Sends the pool itself, not the value passed in, so callers must store the new amount
        // before calling.
        if (hasPlayerStatsManager)
            playerStatsManager.updateStatValue(energyStatName, shootsettings.powerAmount);
    }
}
