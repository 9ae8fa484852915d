/*
 * Turns input events into uses of the current ability, in two layers. The input methods drop an
 * event while input is paused or a close combat attack runs, and choose the ability where a name
 * is given. The pressDown, pressHold and pressUp methods then test the ability's own conditions,
 * spend energy and call its hook; down and up also flip a press flag and may start timers. A
 * separated use stores the current name at the press down and goes back to it after the press up,
 * so those two calls belong together.
 */
namespace Tavrin.Abilities;

// The input handlers, and the three roads by which a press reaches the current ability.
public partial class playerAbilitiesSystem
{
    bool InputRefused => inputPaused || mainPlayerController.closeCombatAttackInProcess;

    public void inputPressDownUseCurrentAbility()
    {
        if (InputRefused)
            return;

        // Set before the ability's own checks, so the input counts as held even when the press is
        // then refused.
        abilityInputInUse = true;
        pressDownUseCurrentAbility();
    }

    public void inputPressHoldUseCurrentAbility()
    {
        if (!InputRefused)
            pressHoldUseCurrentAbility();
    }

    public void inputPressUpUseCurrentAbility()
    {
        if (InputRefused)
            return;

        abilityInputInUse = false;
        pressUpUseCurrentAbility();
    }

    public void inputSelectAndPressDownNewAbility(string abilityName)
    {
        if (InputRefused)
            return;

        setCurrentAbilityByName(abilityName);
        inputPressDownUseCurrentAbility();
    }

    /// <summary>Uses another ability for one press, and goes back to the current one at the press up.</summary>
    public void inputSelectAndPressDownNewSeparatedAbility(string abilityName)
    {
        if (InputRefused)
            return;

        // With A current, asking for B stores A. Asking for the name already stored leaves it as
        // it is.
        if (currentAbilityInfo != null && abilityName != previousAbilityActiveName)
            previousAbilityActiveName = currentAbilityInfo.Name;
        inputSelectAndPressDownNewAbility(abilityName);
    }

    public void inputSelectAndPressHoldNewSeparatedAbility()
    {
        if (!InputRefused)
            pressHoldUseCurrentAbility();
    }

    public void inputSelectAndPressUpNewSeparatedAbility()
    {
        if (InputRefused)
            return;

        inputPressUpUseCurrentAbility();
        // Comes after the press up, which must still reach the borrowed ability.
        checkPreviousAbilityActive();
    }

    public void inputSelectAndPressDownNewAbilityTemporally(string abilityName, bool temporarily)
    {
        if (InputRefused)
            return;

        if (!temporarily)
        {
            inputSelectAndPressDownNewAbility(abilityName);
            return;
        }
        // A temporary use is a press down and the return in the same call, so the ability gets no
        // press up from here.
        inputSelectAndPressDownNewSeparatedAbility(abilityName);
        checkPreviousAbilityActive();
    }

    public void inputSetNextAbility()
    {
        if (!InputRefused)
            setNextAbility();
    }

    public void inputSetPreviousAbility()
    {
        if (!InputRefused)
            setPreviousAbility();
    }

    public void checkPreviousAbilityActive()
    {
        if (previousAbilityActiveName == "")
            return;

        // Goes round the time limit test of setCurrentAbilityByName, which could otherwise keep
        // the borrowed ability current.
        setCurrentAbilityByNameWithoutChecks(previousAbilityActiveName);
        previousAbilityActiveName = "";
    }

    /// <summary>The checks every road shares up to the current ability. A disabled ability takes no presses.</summary>
    bool HasUsableCurrentAbility =>
        abilitiesSystemEnabled
        && !(disableAbilitySystemOnFirstPerson && mainPlayerController.firstPersonActive)
        && currentAbilityInfo != null
        && currentAbilityInfo.abilityEnabled;

    /// <summary>
    /// A cooldown blocks a press by itself; a time limit does so just when the ability also sets
    /// avoidAbilityInputWhileLimitActive.
    /// </summary>
    bool Running(abilityInfo ability, bool useIt) =>
        useIt
        && (
            (ability.useCoolDown && ability.coolDownInProcess)
            || (ability.useTimeLimit && ability.timeLimitInProcess && ability.avoidAbilityInputWhileLimitActive)
        );

    public void pressDownUseCurrentAbility()
    {
        if (cancellingCurrentAbilityPress || !HasUsableCurrentAbility)
            return;

        var ability = currentAbilityInfo;
        playerCurrentlyBusy = playerIsBusy();
        // A busy player may still press an ability that is already on, if it allows that, so it
        // can be switched off.
        if (
            playerCurrentlyBusy
            && !(ability.canUsePressDownInputIfPlayerBusy && ability.abilityCurrentlyActiveFromPressDown)
        )
            return;
        if (!ability.useInputOnPressDown || !checkIfAbilityCanBeActivated() || Running(ability, true))
            return;
        // An ability switched on by an earlier press passes without energy, so it can still be
        // switched off when the stat has run out.
        if (!(checkIfAbilityNeedsEnergy() || ability.abilityCurrentlyActiveFromPressDown) || selectingAbility)
            return;

        RestoreLostMark(ability);
        // Reads the flag before it flips: with once-only spending, the first press finds false and
        // pays, the second finds true and is free.
        if (
            ability.useEnergyOnPressDown
            && !(ability.useEnergyOnceOnPressDown && ability.abilityCurrentlyActiveFromPressDown)
        )
            checkAbilityUseEnergy();
        // Flipped before the call, so the ability sees the new state: true on the first press,
        // false on the second.
        ability.abilityCurrentlyActiveFromPressDown = !ability.abilityCurrentlyActiveFromPressDown;
        ability.useAbilityPressDown();

        // The press may have changed the current ability.
        var current = currentAbilityInfo;
        if (current == null)
            return;
        if (current.disableAbilityInputInUseStateOnPressDown)
            abilityInputInUse = false;
        StartTimers(
            current,
            current.abilityCurrentlyActiveFromPressDown,
            current.useTimeLimitOnPressDown,
            current.useCoolDownOnPressDown
        );
    }

    /// <summary>
    /// A hold repeats the use without flipping a flag or starting a timer.
    /// </summary>
    public void pressHoldUseCurrentAbility()
    {
        if (cancellingCurrentAbilityPress || !HasUsableCurrentAbility)
            return;

        var ability = currentAbilityInfo;
        playerCurrentlyBusy = playerIsBusy();
        if (playerCurrentlyBusy || !ability.useInputOnPressHold || !checkIfAbilityCanBeActivated())
            return;
        if (!checkIfAbilityNeedsEnergy() || selectingAbility)
            return;

        RestoreLostMark(ability);
        if (ability.useEnergyOnPressHold)
            checkAbilityUseEnergy();
        ability.useAbilityPressHold();
    }

    public void pressUpUseCurrentAbility()
    {
        if (!abilitiesSystemEnabled || (disableAbilitySystemOnFirstPerson && mainPlayerController.firstPersonActive))
            return;
        // Tested ahead of the current ability, so the cancel is lifted even when no ability is
        // usable.
        if (cancellingCurrentAbilityPress)
        {
            cancellingCurrentAbilityPress = false;
            return;
        }
        if (!HasUsableCurrentAbility)
            return;

        var ability = currentAbilityInfo;
        playerCurrentlyBusy = playerIsBusy();
        if (playerCurrentlyBusy || !ability.useInputOnPressUp)
            return;
        // The press down flag flips, so after a second press down it is off again and this press
        // up is dropped.
        if (ability.checkIfInputPressDownBeforeActivateUp && !ability.abilityCurrentlyActiveFromPressDown)
            return;
        if (Running(ability, true) || selectingAbility)
            return;
        if (!(checkIfAbilityNeedsEnergy() || ability.abilityCurrentlyActiveFromPressUp))
            return;

        RestoreLostMark(ability);
        if (
            ability.useEnergyOnPressUp
            && !(ability.useEnergyOnceOnPressUp && !ability.abilityCurrentlyActiveFromPressUp)
        )
            checkAbilityUseEnergy();
        ability.abilityCurrentlyActiveFromPressUp = !ability.abilityCurrentlyActiveFromPressUp;
        ability.useAbilityPressUp();

        var current = currentAbilityInfo;
        if (current != null)
            StartTimers(
                current,
                current.abilityCurrentlyActiveFromPressUp,
                current.useTimeLimitOnPressUp,
                current.useCoolDownOnPressUp
            );
    }

    /// <summary>
    /// Each timer starts on the half of the on-off pair it is set for. With
    /// useCoolDownWhenAbilityCurrentlyActiveFromPress false, the press that turns the flag on
    /// starts no cooldown, and the one that turns it off does.
    /// </summary>
    static void StartTimers(abilityInfo ability, bool pressedOn, bool limitOnThisPress, bool coolDownOnThisPress)
    {
        if (ability.useTimeLimit && limitOnThisPress && pressedOn == ability.useLimitWhenAbilityCurrentActiveFromPress)
            ability.activateTimeLimit();
        if (
            ability.useCoolDown
            && coolDownOnThisPress
            && pressedOn == ability.useCoolDownWhenAbilityCurrentlyActiveFromPress
        )
            ability.activateCoolDown();
    }

    public bool checkIfAbilityCanBeActivated() =>
        currentAbilityInfo != null
        && !(currentAbilityInfo.canBeUsedOnlyOnGround && !mainPlayerController.playerOnGround);
}
