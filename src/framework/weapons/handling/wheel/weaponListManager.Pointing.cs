/*
 * Turns each frame's touch or mouse position into a choice on the weapon wheel. OnFrame hands the
 * pointer to Follow, which times the press that opens the wheel, shuts it when the finger lifts,
 * and otherwise passes the position to Point. Point turns the arrow, leans the wheel and finds the
 * nearest active slot, and PointAt marks a change of slot. The closest, previous and per-hand
 * slots carry the choice between frames, until selectWeapon acts on it, live or as the wheel
 * closes.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// Following the finger or the mouse while the wheel is open, and carrying out the choice.
public partial class weaponListManager
{
    protected override void OnFrame()
    {
        if (usedByAI || !weaponListManagerEnabled || !weaponsManager.weaponsModeActive)
            return;
        // Touch controls need this work even with the wheel shut, because a finger resting on the
        // panel is what opens it.
        if (!(selectingWeapon || pauseManager.useTouchControls) || pauseManager.isGamePaused())
            return;

        if (touchPlatform)
        {
            for (int i = 0; i < Input.Touches.Length; i++)
                if (!Follow(Input.Touches[i]))
                    break;
        }
        else
            Follow(touchJoystick.convertMouseIntoFinger());
    }

    /// <summary>False when the finger has lifted, which ends this frame's work.</summary>
    bool Follow(Touch touch)
    {
        currentTouch = touch;
        currentTouchPosition = touch.Position;
        // Runs once per press, as touching then stays set until the finger lifts. fingerStart
        // keeps the position for Open, which sets initialTouchPosition again.
        if (fingerPressingTouchPanel && !touching)
        {
            touching = true;
            initialTouchPosition = fingerStart = touch.Position.WithZ();
            lastTimeTouching = Time.Now;
        }

        // With a wait of 1, a press begun at 12.0 opens the wheel on the first frame after 13.0.
        // If the opening is refused, selectingWeapon stays false and the next frame tries again.
        if (
            touching
            && touch.Phase is TouchPhase.Stationary or TouchPhase.Moved
            && !selectingWeapon
            && Time.Now > lastTimeTouching + timeToShowWeaponSlotsWheel
        )
            selectWeaponsSlots(true);

        if (touch.IsLifted)
        {
            // Only a press that began on the panel shuts the wheel here; one opened by
            // inputOpenOrCloseWeaponsWheel stays open until that is called again.
            if (selectingWeapon && touching)
                selectWeaponsSlots(false);
            touching = fingerPressingTouchPanel = false;
            return false;
        }

        if (selectingWeapon)
            Point(touch.Position);
        return true;
    }

    void Point(Vec2 pointer)
    {
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        // The arrow turns and the wheel leans before Nearest measures from the arrow's icon, so
        // the distances belong to this frame's pose.
        var arrow = RectTransform.Of(slotArrow).AnchoredPosition;
        float degrees = WheelMenu.ArrowAngle(pointer, arrow);
        currentArrowAngle = degrees * Maths.DegToRad;
        slotArrow.LocalRotation = Quat.AngleAxis(degrees, Vec3.Forward);

        // A pointer exactly at the limit still picks nothing. closestSlot is left alone, so coming
        // back to the centre does not undo a slot already pointed at.
        if (Vec2.Distance(initialTouchPosition.XY, pointer) <= distanceFromCenterToSelectWeapon)
        {
            slotArrow.Object.Active = false;
            return;
        }
        slotArrow.Object.Active = true;
        Lean(pointer);

        var pointed = Nearest();
        if (pointed == null)
            return;
        if (pointed != previousClosestSlot)
            PointAt(pointed);
        closestSlot = pointed;

        // The first slot pointed at after opening is selected even if its weapon is already in
        // hand; after that, a single weapon in hand is not selected again. The right hand's choice
        // waits for the left one or for the wheel to close.
        if (
            pointed.weaponSystem != weaponsManager.getCurrentWeaponSystem()
            || !isFirstWeaponSelected
            || usingDualWepaon
        )
        {
            isFirstWeaponSelected = true;
            if (!selectWeaponOnMenuClose && !selectingRightWeapon)
                selectWeapon(pointed);
        }
    }

    void Lean(Vec2 pointer)
    {
        // The turn is rebuilt from the resting rotation mStart, so it does not pile up; only mRot
        // carries over. With range (5, 3), an mRot of (1, 0.5) gives 1.5 degrees about the
        // horizontal and -5 about the vertical.
        mRot = WheelMenu.Lean(mRot, pointer, rotationHUDSpeed);
        completeWeaponsWheel.Transform.LocalRotation =
            mStart * Quat.AngleAxis(mRot.Y * range.Y, Vec3.Right) * Quat.AngleAxis(-mRot.X * range.X, Vec3.Up);
    }

    /// <summary>The active slot whose icon is nearest the arrow's tip; the first in order wins a tie.</summary>
    weaponSlotInfo Nearest() =>
        WheelMenu.Nearest(
            weaponSlotInfoList,
            slotArrowIcon.Position,
            static slot => slot.slotActive ? slot.weaponIcon.Transform : null,
            out currentDistance
        );

    /// <summary>
    /// Called only when the slot changes, so the sound plays once per slot. The old slot must
    /// shrink before previousClosestSlot is overwritten; it is null just after opening.
    /// </summary>
    void PointAt(weaponSlotInfo pointed)
    {
        if (changeCurrentSlotSize && previousClosestSlot != null)
            changeSlotSize(previousClosestSlot, true, changeCurrentSlotMultiplier, true);
        previousClosestSlot = pointed;
        // Each hand remembers its own slot, because SelectPair needs both after the wheel has
        // moved on to the other hand.
        if (usingDualWepaon)
        {
            if (selectingRightWeapon)
                closestRightSlot = pointed;
            else
                closestLeftSlot = pointed;
        }
        if (changeCurrentSlotSize)
            changeSlotSize(pointed, false, changeCurrentSlotMultiplier, true);
        if (pointed.Name != "" && currentWeaponNameText != null)
            currentWeaponNameText.Value = pointed.Name;
        if (useSoundOnSlot)
            playSound(soundEffect);
    }

    public void selectWeapon(weaponSlotInfo slotInfo)
    {
        // True from SelectPair ends the matter even when no pair was made, so a missing weapon
        // does not fall through to a single choice.
        if (usingDualWepaon && SelectPair())
            return;

        weaponsManager.selectWeaponByName(slotInfo.Name, drawSelectedWeapon);
        foreach (var slot in weaponSlotInfoList)
            slot.currentWeaponSelectedIcon.Show(slot.weaponSystem == slotInfo.weaponSystem);
    }

    /// <summary>False when there is no pair to choose, and the single choice goes ahead.</summary>
    bool SelectPair()
    {
        string right = closestRightSlot != null ? closestRightSlot.Name : "";
        string left = closestLeftSlot != null ? closestLeftSlot.Name : "";
        if (!weaponsManager.checkIfWeaponsAvailable())
            return false;

        string current =
            weaponsManager.getCurrentWeaponSystem() is { } unit && unit != null ? unit.getWeaponSystemName() : "";
        // A hand with no slot chosen takes the current weapon: right "A", left empty and "B" in
        // hand give the pair A and B. With both empty the names match, and the single choice
        // follows.
        if (right == "")
            right = current;
        if (left == "")
            left = current;
        if (right == left)
        {
            if (showDebugPrint)
                Log.Info(
                    "the player is trying to use the same weapon on both slots or hasn't selected two weapons in the weapons wheel menu",
                    this
                );
            return false;
        }

        // The right result is kept in a local so that both weapons are unpaired even if one of
        // them fails.
        bool rightFound = Unpair(right);
        if (!Unpair(left) || !rightFound)
            return true;
        weaponsManager.changeDualWeapons(right, left);
        weaponsManager.updateWeaponSlotInfo();
        foreach (var slot in weaponSlotInfoList)
            slot.currentWeaponSelectedIcon.Show(false);
        return true;
    }

    /// <summary>Frees every owned weapon that shares the named one's key from the pair it was set up in.</summary>
    /// <returns>False when there is no such weapon, or it has no key.</returns>
    bool Unpair(string weaponName)
    {
        var weapon = weaponsManager.getIKWeaponSystem(weaponName);
        int key = weapon != null ? weapon.getWeaponSystemKeyNumber() : -1;
        if (key >= 0)
            weaponsManager.removeWeaponConfiguredAsDualWeaponState(key);
        return key >= 0;
    }

    /// <summary>
    /// True turns the wheel to the right hand, false to the left. The pair flag is set only after
    /// the checks pass, so a refusal leaves the wheel as it was.
    /// </summary>
    public void setRightOrLeftWeapon(bool state)
    {
        if (!weaponsManager.activateDualWeaponsEnabled || !selectingWeapon)
            return;
        if (!weaponsManager.storePickedWeaponsOnInventory)
        {
            Log.Warning(
                "WARNING: the weapons need to be managed with the inventory system to use the dual weapon system, make sure to active the option Store Picked Weapons On Inventory in bothplayer weapons manager and inventory manager components in the player controller gameObject",
                this
            );
            return;
        }
        if (weaponsManager.getNumberOfWeaponsAvailable() <= 1)
            return;

        usingDualWepaon = true;
        dualHandIcon.Show(true);
        selectingRightWeapon = state;
        RectTransform.Of(completeWeaponsWheel).AnchoredPosition = (
            state ? rightHandWheelPosition : leftHandWheelPosition
        ).AnchoredPosition;
        dualHandIcon.Transform.LocalRotation = Quat.AngleAxis(state ? 0 : 180, Vec3.Up);
    }

    public void changeSlotSize(
        weaponSlotInfo slotInfo,
        bool setRegularSize,
        float sizeMultiplier,
        bool smoothSizeChange
    )
    {
        var target = setRegularSize ? Vec3.One : Vec3.One * sizeMultiplier;
        // Growing and shrinking share the slot's one sizeCoroutine, and run in real time because
        // the open wheel may slow the game.
        Restart(
            ref slotInfo.sizeCoroutine,
            Blend.LocalScale(slotInfo.slotCenter, target, changeCurrentSlotMultiplier, smoothSizeChange, realTime: true)
        );
    }

    public void playSound(AudioClip clip)
    {
        if (mainAudioSource != null)
            mainAudioSource.PlayOneShot(clip);
    }
}
