/*
 * Keeps one ability of the list current, chosen by name, and charges the energy stat for its use.
 * Choosing and cycling lead to setCurrentAbilityByNameWithoutChecks, which walks the list once,
 * turns the named ability on and takes the mark from the other enabled ones. The choice is held
 * twice, in currentAbilityInfo and in each ability's isCurrentAbility. Disabling or deactivating
 * an ability clears its mark but leaves currentAbilityInfo, and RestoreLostMark brings the two
 * together again for an enabled ability. The cost checks read currentAbilityInfo, so it must be
 * set before they are called.
 */
namespace Tavrin.Abilities;

// Choosing the current ability, switching abilities on and off, and what they cost.
public partial class playerAbilitiesSystem
{
    public void setCurrentAbilityByName(string abilityName)
    {
        if (currentAbilityInfo != null)
        {
            // Choosing the current ability again does not run enableAbility or its event a second
            // time.
            if (abilityName == currentAbilityName)
            {
                RestoreLostMark(currentAbilityInfo);
                return;
            }
            if (currentAbilityInfo.avoidToUseOtherAbilitiesWhileLimitActive && currentAbilityInfo.timeLimitInProcess)
            {
                Trace("ability in process, can't user others in the meantime");
                return;
            }
        }
        setCurrentAbilityByNameWithoutChecks(abilityName);
    }

    public void setCurrentAbilityByNameWithoutChecks(string abilityName)
    {
        for (int i = 0; i < abilityInfoList.Count; i++)
        {
            var ability = abilityInfoList[i];
            if (!ability.abilityEnabled)
                continue;

            if (ability.Name == abilityName)
            {
                // The walk goes on after the match: abilities further down the list are
                // deactivated after the new one is enabled, those above it before.
                currentAbilityInfo = ability;
                ability.isCurrentAbility = true;
                ability.activateUpdateAbility();
                ability.enableAbility();
                ability.checkEventOnSetCurrentAbility();
                (currentAbilityIndex, currentAbilityName) = (i, ability.Name);
                continue;
            }

            // Without this option an ability loses just the mark: its update routine runs on and
            // its press flags keep their values.
            if (ability.deactivateAbilityWhenChangeToAnother)
            {
                if (ability.isCurrentAbility)
                {
                    ability.deactivateAbility();
                    ability.checkEventToDeactivateAbility();
                }
                ability.stopActivateUpdateAbility();
                ability.disableAbilityCurrentActiveFromPressState();
            }
            ability.isCurrentAbility = false;
        }
    }

    /// <summary>
    /// A state reset can take the current mark and the update routine from an ability that stays current and enabled;
    /// choosing or pressing it again gives both back, where nothing else would.
    /// </summary>
    void RestoreLostMark(abilityInfo ability)
    {
        if (!ability.abilityEnabled || ability.isCurrentAbility)
            return;

        ability.isCurrentAbility = true;
        ability.activateUpdateAbility();
    }

    public void setNextAbility() => Cycle(1);

    public void setPreviousAbility() => Cycle(-1);

    void Cycle(int direction)
    {
        if (!abilitiesSystemEnabled || inputPaused || abilityInfoList.Count == 0)
            return;

        playerCurrentlyBusy = playerIsBusy();
        if (playerCurrentlyBusy)
            return;

        int count = abilityInfoList.Count;
        int index = currentAbilityIndex;
        // The bound ends the search when no ability is enabled; with a single one enabled, the
        // search comes back to it.
        for (int steps = 0; steps <= 3 * count; steps++)
        {
            // Adding count keeps the index from going negative: one back from 0 in a list of 4
            // gives -1 % 4 = -1, plus 4 is 3. After removeCurrentAbilityInfo the index is -1, so
            // the next one is 0.
            index = ((index + direction) % count + count) % count;
            if (abilityInfoList[index].abilityEnabled)
            {
                setCurrentAbilityByName(abilityInfoList[index].Name);
                return;
            }
        }
    }

    /// <summary>
    /// The name and the ability's own mark stay. With no current ability, setCurrentAbilityByName
    /// does not compare names, so the same ability can be chosen afresh.
    /// </summary>
    public void removeCurrentAbilityInfo()
    {
        currentAbilityInfo = null;
        currentAbilityIndex = -1;
    }

    /// <summary>
    /// The first of that name, enabled or not; null when there is none.
    /// </summary>
    public abilityInfo getAbilityByName(string abilityName) => abilityInfoList.Find(a => a.Name == abilityName);

    public void enableAbilityByName(string abilityName)
    {
        if (getAbilityByName(abilityName) is { } ability && ability != null)
            ability.enableAbilityExternally();
    }

    public void disableAbilityByName(string abilityName)
    {
        if (getAbilityByName(abilityName) is { } ability && ability != null)
            ability.disableAbilityExternally();
    }

    public void enableOrDisableAbilityGroupByName(List<string> abilityNames, bool state)
    {
        foreach (string name in abilityNames)
            if (state)
                enableAbilityByName(name);
            else
                disableAbilityByName(name);
    }

    public void enableAbilityGroupByName(List<string> abilityNames) =>
        enableOrDisableAbilityGroupByName(abilityNames, true);

    public void disableAbilityGroupByName(List<string> abilityNames) =>
        enableOrDisableAbilityGroupByName(abilityNames, false);

    public void disableAllAbilites()
    {
        foreach (var ability in abilityInfoList)
            ability.disableAbilityExternally();
        previousAbilityActiveName = "";
    }

    /// <summary>
    /// Sets the flag alone: the enable and disable hooks do not run, and a running routine or a
    /// mark stays as it was.
    /// </summary>
    public void enableOrDisableAllAbilitiesFromEditor(bool state)
    {
        foreach (var ability in abilityInfoList)
            ability.abilityEnabled = state;
    }

    public void enableOrDisableAllAbilitiesCanBeShownOnWheelFromEditor(bool state)
    {
        foreach (var ability in abilityInfoList)
            ability.abilityCanBeShownOnWheelSelection = state;
    }

    public void deactivateAbilityByName(string abilityName)
    {
        if (getAbilityByName(abilityName) is { } ability && ability != null)
            Deactivate(ability);
    }

    public void deactivateAllAbilites()
    {
        foreach (var ability in abilityInfoList)
            Deactivate(ability);
    }

    /// <summary>
    /// Ends the use without disabling: abilityEnabled stays, so the ability can be used again
    /// later. A time limit cut short leads into the cooldown where there is one, and is otherwise
    /// stopped.
    /// </summary>
    static void Deactivate(abilityInfo ability)
    {
        ability.deactivateAbility();
        ability.isCurrentAbility = false;
        ability.stopActivateUpdateAbility();
        ability.disableAbilityCurrentActiveFromPressState();
        if (ability.timeLimitInProcess)
        {
            if (ability.useCoolDown)
                ability.activateCoolDown();
            else
                ability.stopActivateTimeLimit();
        }
        ability.checkEventToDeactivateAbility();
    }

    public bool checkIfAbilitiesOnUseOrCooldown(string abilityName) =>
        getAbilityByName(abilityName) is { } ability
        && ability != null
        && ((ability.useCoolDown && ability.coolDownInProcess) || (ability.useTimeLimit && ability.timeLimitInProcess));

    /// <summary>
    /// Found by the mark, not by currentAbilityIndex, and -1 while no ability has it.
    /// </summary>
    public int getCurrentAbilityIndex() => abilityInfoList.FindIndex(static ability => ability.isCurrentAbility);

    public int getNumberOfAbilitiesAvailable() => abilityInfoList.Count(static ability => ability.abilityEnabled);

    public int getNumberOfAbilitiesCanBeShownOnWheelSelection() =>
        abilityInfoList.Count(static ability => ability.abilityCanBeShownOnWheelSelection);

    public bool checkIfAbilitiesAvailable() => abilityInfoList.Exists(static ability => ability.abilityEnabled);

    /// <summary>
    /// It is -1 without a stats system, so an ability that uses energy is refused even at a cost of
    /// 0, unless energy is ignored.
    /// </summary>
    float Energy => mainPlayerStatsSystem != null ? mainPlayerStatsSystem.getStatValueByIndex(energyStatIndex) : -1;

    /// <summary>Spends from the energy stat, which stops at 0.</summary>
    public void usePowerBar(float amount)
    {
        if (mainPlayerStatsSystem != null)
            mainPlayerStatsSystem.usePlayerStatByIndex(energyStatIndex, amount);
    }

    public bool isThereEnergyAvailable() => Energy > 0;

    /// <summary>True when the current ability may be used: it costs nothing, or there is enough energy for it.</summary>
    public bool checkIfAbilityNeedsEnergy() =>
        ignoreUseOfEnergy || !currentAbilityInfo.useEnergyOnAbility || Energy >= currentAbilityInfo.energyAmountUsed;

    /// <summary>
    /// The cost of one press. An ability that spends at a rate is passed over, as
    /// checkAbilityUseEnergyInUpdate charges it and it would otherwise pay twice.
    /// </summary>
    public void checkAbilityUseEnergy()
    {
        if (!ignoreUseOfEnergy && currentAbilityInfo.useEnergyOnAbility && !currentAbilityInfo.useEnergyWithRate)
            usePowerBar(currentAbilityInfo.energyAmountUsed);
    }

    /// <summary>Called every step by an ability that spends at a rate; it is stopped once the energy is gone.</summary>
    public void checkAbilityUseEnergyInUpdate()
    {
        if (ignoreUseOfEnergy || !currentAbilityInfo.useEnergyOnAbility || !currentAbilityInfo.useEnergyWithRate)
            return;

        // The amount is taken per call, not scaled by time. With 1 left and a cost of 3 the stat
        // goes to 0, and the next call deactivates the ability.
        if (isThereEnergyAvailable())
            usePowerBar(currentAbilityInfo.energyAmountUsed);
        else
            currentAbilityInfo.deactivateAbility();
    }
}
