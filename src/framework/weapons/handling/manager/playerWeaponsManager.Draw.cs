/*
 * Brings the current weapon into the hands and puts it away, in third or first person, at once or
 * with animation. drawOrKeepWeapon picks the view; the third-person path then either snaps the
 * weapon through the quick actions or lets the IK manager move the hands. The carrying fields must
 * be set before the weapon is moved, because weaponReadyToMove and its neighbours read the
 * direction from them. checkIfKeepSingleOrDualWeapon and checkIfDrawSingleOrDualWeapon bracket an
 * interruption, sharing usingDualWeaponsPreviously, and setWeaponsModeActive uses the same two.
 */
namespace Tavrin.Weapons;

// Drawing and keeping the current weapon.
public partial class playerWeaponsManager
{
    /// <summary>Seconds between the end of an action and an animated redraw.</summary>
    const float RedrawDelay = 0.6f;

    /// <summary>Third-person draws and keeps are instant.</summary>
    public bool useQuickDrawWeapon;
    public bool ignoreUseDrawKeepWeaponAnimation;
    public bool drawKeepWeaponWhenModeChanged;
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    bool drawWeaponsPaused;
    /// <summary>
    /// Good for one redraw: set when an action ends, and cleared by DrawAfterDelay when it uses it.
    /// </summary>
    bool activateWaitOnDrawWeaponWithAnimationOnThirdPerson;
    float lastTimeDrawWeapon;
    Routine delayedRedraw;
    /// <summary>
    /// Holds generalWeaponsInputActive as it was before the delay switched it off.
    /// </summary>
    bool inputActiveBeforeRedraw;

    IKWeaponInfo CurrentPoses => currentIKWeapon.thirdPersonWeaponInfo;

    public void inputDrawWeapon()
    {
        if (
            !generalWeaponsInputActive
            || !IsAble
            || playerCurrentlyBusy
            || !CurrentIsSelected
            || usingDualWeapon
            || currentIKWeapon.moving
            || weaponsAreMoving()
        )
            return;

        var weapon = currentIKWeapon;
        // A weapon set up as half of a pair is not drawn alone: its key number becomes the chosen
        // pair index and the pair is taken instead.
        if (weapon.weaponConfiguredAsDualWeapon)
        {
            chooseDualWeaponIndex = weapon.getWeaponSystemKeyNumber();
            Trace(
                $"weapon to draw {weapon.getWeaponName()}configured as dual weapon with {weapon.linkedDualWeaponName}"
            );
            ChangeToPairOf(weapon);
        }
        else
            drawOrKeepWeaponInput();

        // Whichever way the press went, it overrides draws and keeps that were still waiting, so
        // neither can undo it later.
        disableFreeFireModeState();
        drawWhenItIsReady = keepWhenItIsReady = false;
    }

    public void drawOrKeepWeaponInput() => drawOrKeepWeapon(!CarryingInView);

    public void drawOrKeepWeapon(bool state)
    {
        if (currentIKWeapon == null)
            return;

        if (isThirdPersonView)
            drawOrKeepWeaponThirdPerson(state);
        else
        {
            drawOrKeepWeaponFirstPerson(state);
            // Uses the field and not the requested state, because the first-person method leaves
            // the field unchanged when it refuses to draw outside the weapons mode.
            currentWeaponSystem.setWeaponCarryState(false, carryingWeaponInFirstPerson);
        }

        if (state)
        {
            checkIfWeaponUseAmmoFromInventory();
            ShowSlotOf(Leading);
            updateCurrentChoosedDualWeaponIndex();
            checkToUpdateInventoryWeaponAmmoText();
        }
        else
            shootingSingleWeapon = shootingRightWeapon = shootingLeftWeapon = false;
        MarkUse();
        lastTimeDrawWeapon = Time.Now;
    }

    public void drawOrKeepWeaponThirdPerson(bool state)
    {
        // Only drawing needs the weapons mode. Keeping must still work without it, since
        // setWeaponsModeActive has already cleared the mode when it puts the weapon away.
        if (state && !weaponsModeActive)
        {
            currentWeaponSystem.setWeaponCarryState(false, false);
            return;
        }

        lockCursorAgain();
        // Applies to keeping as well as drawing: if the character has to stand and stays crouched,
        // nothing changes.
        if (!HasRoomForWeapon())
            return;

        // For a pair, the current weapon's own setting can ask for the quick way even when the
        // general one is off.
        if (useQuickDrawWeapon || (usingDualWeapon && currentIKWeapon.isQuickDrawKeepDualWeaponActive()))
        {
            if (state)
                quickDrawWeaponThirdPersonAction();
            else
                quickKeepWeaponThirdPersonAction();
        }
        else
        {
            // The field is assigned inside the call so that it is already right when
            // SendWeaponToHolster reaches weaponReadyToMove, which reads it to know which way to
            // move.
            currentWeaponSystem.setWeaponCarryState(carryingWeaponInThirdPerson = state, false);
            ShowCarryState(state);
            if (state)
                SendHandForWeapon();
            else
                SendWeaponToHolster();
        }
        // Comes after the quick actions on purpose, as they leave the cursor off; here a draw
        // turns it on again.
        enableOrDisableWeaponCursor(state);
    }

    bool HasRoomForWeapon() => playerManager.canCrouchWhenUsingWeaponsOnThirdPerson || StandUp();

    /// <summary>
    /// The crouch call toggles, so it is made only while crouching. The result is read afresh,
    /// because the character may still be down afterwards, and then the draw is given up.
    /// </summary>
    bool StandUp()
    {
        if (playerManager.crouching)
            playerManager.crouch();
        return !playerManager.crouching;
    }

    void ShowCarryState(bool carried)
    {
        enableOrDisableWeaponsHUD(carried);
        if (!usingDualWeapon)
            getCurrentWeapon();
        if (carried)
            RefreshHUD();
    }

    void SendHandForWeapon()
    {
        currentIKWeapon.checkWeaponSidePosition();
        IKManager.setIKWeaponState(true, CurrentPoses, true, currentIKWeapon.getWeaponName());
    }

    /// <summary>
    /// What happens depends on how far the draw had got. A weapon that has not left its holster
    /// needs only the hand called back; one already carried is moved, directly if its poses ask for
    /// quick handling without animation, otherwise by its normal movement.
    /// </summary>
    void SendWeaponToHolster()
    {
        EndThirdPersonAim();
        IKManager.setIKWeaponState(false, CurrentPoses, false, currentIKWeapon.getWeaponName());
        if (!currentIKWeapon.carrying)
        {
            // The hand has not got there yet. The driver calls a single one back, but not those of a pair.
            if (usingDualWeapon)
                RecallHand(CurrentPoses.Side(CurrentPoses.usedOnRightHand).handsInfo[0]);
        }
        else if (CurrentPoses.useQuickDrawKeepWeapon && !CurrentPoses.useDrawKeepWeaponAnimation)
            weaponReadyToMoveDirectlyOnDrawHand();
        else
            weaponReadyToMove();
        setAimAssistInThirdPersonState();
    }

    void RecallHand(IKWeaponsPosition hand)
    {
        // Stopped before the target value is zeroed, or the running movement could write over the
        // 0.
        IKManager.stopIKWeaponHandMovementCoroutine(hand);
        IKManager.setIKHandTargetValue(hand, 0);
    }

    public void weaponReadyToMove() => currentIKWeapon.drawOrKeepWeaponThirdPerson(carryingWeaponInThirdPerson);

    public void weaponReadyToMoveDirectlyOnDrawHand() =>
        currentIKWeapon.placeWeaponDirectlyOnDrawHand(carryingWeaponInThirdPerson);

    public void grabWeaponWithNoDrawHand() =>
        IKManager.setIKWeaponState(carryingWeaponInThirdPerson, CurrentPoses, false, currentIKWeapon.getWeaponName());

    public void quickDrawWeaponThirdPersonAction()
    {
        // Checked again for callers that come here directly; after drawOrKeepWeaponThirdPerson it
        // simply passes a second time.
        if (!HasRoomForWeapon())
            return;

        playerCameraManager.setOriginalRotationSpeed();
        ShowCarryState(carryingWeaponInThirdPerson = true);
        if (usingDualWeapon)
            IKManager.setUsingDualWeaponState(true);

        currentIKWeapon.quickDrawWeaponThirdPersonAction();
        SetCarriedSilently(currentIKWeapon, thirdPerson: true);
        IKManager.quickDrawWeaponState(CurrentPoses);

        enableOrDisableWeaponCursor(false);
        if (!usingDualWeapon)
            currentIKWeapon.checkHandsPosition();
        ShowSlotOf(Leading);
    }

    /// <summary>
    /// Unlike the quick draw, this does not ask the character to stand, so a direct call can put
    /// the weapon away from a crouch.
    /// </summary>
    public void quickKeepWeaponThirdPersonAction()
    {
        enableOrDisableWeaponsHUD(carryingWeaponInThirdPerson = false);
        IKManager.setIKWeaponState(false, CurrentPoses, false, currentIKWeapon.getWeaponName());
        currentIKWeapon.quickKeepWeaponThirdPersonAction();
        IKManager.stopIKWeaponsActions();
        SetCarriedSilently(currentIKWeapon);
        EndThirdPersonAim();
        enableOrDisableWeaponCursor(false);
        playerCameraManager.setOriginalRotationSpeed();
        setAimAssistInThirdPersonState();
    }

    /// <summary>
    /// The sound is paused before the carry state changes, so the pause is in place when the change
    /// happens. Leaving out both flags marks the weapon as not carried in either view.
    /// </summary>
    static void SetCarriedSilently(IKWeaponSystem weapon, bool thirdPerson = false, bool firstPerson = false)
    {
        weapon.weaponSystemManager.setPauseDrawKeepWeaponSound();
        weapon.weaponSystemManager.setWeaponCarryState(thirdPerson, firstPerson);
    }

    public void drawOrKeepWeaponFirstPerson(bool state)
    {
        // As in third person, only drawing is refused outside the weapons mode.
        if (state && !weaponsModeActive)
            return;

        enableOrDisableWeaponsCamera(true);
        lockCursorAgain();
        ShowCarryState(carryingWeaponInFirstPerson = state);
        // Keeping ends the aim and the use of the hands. Drawing while the camera is zoomed gives
        // the weapons camera the main camera's present field of view, so that the two match.
        if (!state)
        {
            EndFirstPersonAim();
            IKManager.setUsingWeaponsState(false);
        }
        else if (playerCameraManager.usingZoomOn)
            changeWeaponsCameraFov(true, mainCamera.FieldOfView, currentIKWeapon.aimFovSpeed);

        currentIKWeapon.drawOrKeepWeaponFirstPerson(state);
        enableOrDisableWeaponCursor(state);
        currentWeaponSystem.enableHUD(state);
    }

    /// <summary>Frees the hands for something else, until <see cref="checkIfDrawSingleOrDualWeapon"/>.</summary>
    public void checkIfKeepSingleOrDualWeapon()
    {
        if (!isUsingWeapons())
            return;

        // Weapons can be in use with none carried; then there is nothing to put away and the
        // current one is just disabled.
        if (!isPlayerCarringWeapon())
            checkIfDisableCurrentWeapon();
        else if (usingDualWeapon)
        {
            // The flag set after this is what lets checkIfDrawSingleOrDualWeapon bring back both
            // weapons and not one.
            keepDualWeapons();
            usingDualWeaponsPreviously = true;
        }
        else
            drawOrKeepWeapon(false);
    }

    public void checkIfDrawSingleOrDualWeapon()
    {
        // The memory of the pair is read and cleared before any return, so it serves one attempt
        // only, even one that draws nothing. If either weapon has gone in the meantime, a single
        // one is drawn.
        bool pair = usingDualWeaponsPreviously && PairIsComplete;
        usingDualWeaponsPreviously = false;
        if (isUsingWeapons() || weaponsAreMoving())
            return;

        if (pair)
            ReturnToPair();
        else if (!CurrentIsSelected)
            return;
        else if (activateWaitOnDrawWeaponWithAnimationOnThirdPerson)
            DrawAfterDelay();
        else
            drawOrKeepWeapon(true);
    }

    void DrawAfterDelay()
    {
        // Saved only when no redraw is waiting. A second call within the 0.6 seconds would
        // otherwise save the false written by the first, and input would stay off for good.
        if (delayedRedraw is not { IsRunning: true })
            inputActiveBeforeRedraw = generalWeaponsInputActive;
        generalWeaponsInputActive = activateWaitOnDrawWeaponWithAnimationOnThirdPerson = false;
        After(
            ref delayedRedraw,
            Wait.Seconds(RedrawDelay),
            () =>
            {
                // Restored before the check below, which reads it. The conditions are tested now
                // because the character may have died or left the weapons mode during the delay.
                generalWeaponsInputActive = inputActiveBeforeRedraw;
                if (canMove && generalWeaponsInputActive && weaponsModeActive)
                    drawWeaponAIInput();
            }
        );
    }

    public void checkIfDrawWeaponWithAnimationAfterAction()
    {
        // When a condition fails the flag is left as it was, not cleared.
        if (weaponsModeActive && isThirdPersonView && CurrentIsSelected)
            activateWaitOnDrawWeaponWithAnimationOnThirdPerson = currentIKWeapon.isUseDrawKeepWeaponAnimationActive();
    }

    public void setActivateWaitOnDrawWeaponWithAnimationOnThirdPersonState(bool state) =>
        activateWaitOnDrawWeaponWithAnimationOnThirdPerson = state;

    public bool isWeaponsModeActive() => weaponsModeActive;

    /// <summary>The next switch into the weapons mode draws nothing.</summary>
    public void setDrawWeaponsPausedState(bool state) => drawWeaponsPaused = state;

    public void setWeaponsModeActive(bool state)
    {
        // Compared before the field is overwritten, and the field is overwritten before any draw,
        // since draws are refused while the mode is off.
        bool changed = weaponsModeActive != state;
        weaponsModeActive = state;

        if (
            drawKeepWeaponWhenModeChanged
            && canMove
            && !playerIsBusy()
            && checkIfWeaponsAvailable()
            && (startInitialized || !notActivateWeaponsAtStart)
        )
        {
            // Keeping runs even if the mode was already off, while drawing needs a real change and
            // no pause.
            if (!state)
            {
                checkIfKeepSingleOrDualWeapon();
                disableFreeFireModeState();
            }
            else if (changed && !drawWeaponsPaused)
                checkIfDrawSingleOrDualWeapon();
            // Entering the mode uses up the pause, whereas leaving it preserves the pause for the
            // next entry.
            drawWeaponsPaused &= !state;
        }

        // Events and the quick access slots react only to a real change, so setting the same mode
        // twice raises nothing the second time.
        if (!changed)
            return;
        checkEventsOnStateChange(state);
        if (UsesInventory)
            playerInventoryManager.checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromFireWeaponsMode(state);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }
}
