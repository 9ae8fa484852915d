/*
 * Turns each frame's pointer position into a chosen slot. OnFrame feeds the touches, or the mouse
 * as a single touch, to Follow, which times the press that opens the wheel, shuts it on lifting
 * and hands the position to Point while it is open. Point looks for the nearest shown slot, keeps
 * it in closestSlot and calls selectAbility at once, unless selectAbilityOnMenuClose leaves that
 * to selectAbilitySlots. updateSlotsInfo must have dealt out the slots first, since slotActive
 * decides which can be pointed at.
 */
using Tavrin.Core;

namespace Tavrin.Abilities;

// Following the finger or the mouse while the wheel is open, and choosing what it points at.
public partial class playerAbilitiesUISystem
{
    protected override void OnFrame()
    {
        if (usedByAI)
            return;

        // The else puts the two start-up steps on successive frames, so the icon check runs only
        // after the d-pad was assigned on an earlier one.
        if (!dpadInitialized)
        {
            dpadInitialized = true;
            AssignDpadAtStart();
        }
        else if (!currentAbilityIconChecked)
        {
            currentAbilityIconChecked = true;
            if (useDpadPanel)
                CheckCurrentIconAtStart();
        }

        // With touch controls the pointer is followed while the wheel is shut too, because Follow
        // times the press that opens it.
        if (
            !abilityListManagerEnabled
            || !(selectingAbility || pauseManager.useTouchControls)
            || pauseManager.isGamePaused()
        )
            return;

        if (!touchPlatform)
            Follow(touchJoystick.convertMouseIntoFinger());
        else
            for (int i = 0; i < Input.Touches.Length; i++)
                if (!Follow(Input.Touches[i]))
                    break;
    }

    /// <summary>False when the pointer has lifted, which ends this frame's work.</summary>
    bool Follow(Touch touch)
    {
        currentTouchPosition = touch.Position;
        if (fingerPressingTouchPanel && !touching)
        {
            touching = true;
            initialTouchPosition = touch.Position.WithZ();
            lastTimeTouching = Time.Now;
        }

        // A moving finger counts as well as a resting one. With the default wait of 1, a press
        // begun at 10.0 opens the wheel on the first frame after 11.0; if the opening is refused,
        // a press still held tries again on the next frame.
        if (
            touching
            && touch.Phase is TouchPhase.Stationary or TouchPhase.Moved
            && !selectingAbility
            && Time.Now > lastTimeTouching + timeToShowAbilitySlotsWheel
        )
            selectAbilitySlots(true);

        if (touch.IsLifted)
        {
            // A wheel opened by key, without a press on the panel, stays open when the pointer
            // lifts.
            if (touching && selectingAbility)
                selectAbilitySlots(false);
            touching = fingerPressingTouchPanel = false;
            return false;
        }

        if (selectingAbility)
        {
            Point(touch.Position);
            touchPressHoldActive = false;
        }
        else if (touchPressHoldActive)
            inputUseDpadDirectionPressHold();
        return true;
    }

    void Point(Vec2 pointer)
    {
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        if (useWheelMenu)
        {
            var arrow = slotArrowRectTransform != null ? slotArrowRectTransform.AnchoredPosition : Vec2.Zero;
            currentArrowAngle = WheelMenu.ArrowAngle(pointer, arrow);
            slotArrow.Transform.LocalRotation = Quat.AngleAxis(currentArrowAngle, Vec3.Forward);
        }

        // At the default of 10, a pointer exactly 10 pixels off still chooses nothing. closestSlot
        // keeps its value here, so coming back to the centre does not undo the last choice.
        if (Vec2.Distance(initialTouchPosition.XY, pointer) <= distanceFromCenterToSelectAbility)
        {
            if (useWheelMenu)
                slotArrow.Active = false;
            touchPressHoldActive = false;
            return;
        }

        if (useWheelMenu)
        {
            slotArrow.Active = true;
            Lean(pointer);
        }
        var pointed = useWheelMenu ? NearestToArrow() : NearestOnGrid(pointer);
        if (pointed == null)
            return;
        closestSlot = pointed;
        if (pointed != previousClosestSlot)
            PointAt(pointed);

        var ability = Manager.abilityInfoList[pointed.abilityIndex];
        // The flag is cleared on closing, so the first slot pointed at after opening passes this
        // test even when its ability is already the current one.
        if (ability != Manager.currentAbilityInfo || !isFirstAbilitySelected)
        {
            isFirstAbilitySelected = true;
            if (!selectAbilityOnMenuClose)
                selectAbility(pointed);
        }
    }

    void Lean(Vec2 pointer)
    {
        mRot = WheelMenu.Lean(mRot, pointer, rotationHUDSpeed);
        var range = abilityWheelMenuRotationrange;
        // Laid on mStart and not on the present rotation, so the lean does not add up over frames.
        // With a range of (5, 3), an mRot of (1, 0.5) gives 1.5 degrees about x and -5 about y.
        completeAbilityWheel.Transform.LocalRotation = mStart * Quat.Euler(mRot.Y * range.Y, -mRot.X * range.X, 0);
    }

    /// <summary>The shown slot whose icon is nearest the arrow's tip; the first in order wins a tie.</summary>
    abilitySlotInfo NearestToArrow() =>
        WheelMenu.Nearest(
            abilitySlotInfoList,
            slotArrowIcon.Position,
            static slot => slot.slotActive ? slot.abilityIcon.Transform : null,
            out currentDistance
        );

    /// <summary>
    /// Only a smaller distance replaces the best, so the first of equally near slots wins. With no
    /// slot shown it returns null and leaves currentDistance at float.MaxValue.
    /// </summary>
    abilitySlotInfo NearestOnGrid(Vec2 pointer)
    {
        abilitySlotInfo nearest = null;
        float best = float.MaxValue;
        foreach (var slot in abilitySlotInfoList)
        {
            if (!slot.slotActive)
                continue;
            float distance = Vec2.Distance(slot.slotRectTransform.Transform.Position.XY, pointer);
            if (distance < best)
                (nearest, best) = (slot, distance);
        }
        currentDistance = best;
        return nearest;
    }

    void PointAt(abilitySlotInfo pointed)
    {
        if (changeCurrentSlotSize)
        {
            if (previousClosestSlot != null)
                changeSlotSize(previousClosestSlot, true, changeCurrentSlotMultiplier, true);
            changeSlotSize(pointed, false, changeCurrentSlotMultiplier, true);
        }
        // Replaced only now, because the shrinking above still needs the slot that was left.
        previousClosestSlot = pointed;
        if (pointed.Name != "" && currentAbilityNameText != null)
            currentAbilityNameText.Value = pointed.Name;
        if (useSoundOnSlot && mainAudioSource != null)
            mainAudioSource.PlayOneShot(soundEffect);
    }

    /// <summary>The manager may refuse it; the wheel still marks the slot.</summary>
    public void selectAbility(abilitySlotInfo slotInfo)
    {
        Manager.setCurrentAbilityByName(slotInfo.Name);
        foreach (var slot in abilitySlotInfoList)
            Show(slot.currentAbilitySelectedIcon, slot.abilityIndex == slotInfo.abilityIndex);
        if (useCurrentAbilityIcon && currentAbilityIcon != null)
        {
            setDpadIconInfo(currentAbilityIcon, slotInfo.abilityIndex);
            RefreshInputText();
            checkEventsOnAbilitiesAssignedOnDpad(true);
        }
    }

    /// <summary>
    /// Takes the first slot of exactly this name; a name that no slot has changes nothing.
    /// </summary>
    public void selectAbilityByName(string abilityName)
    {
        var slot = abilitySlotInfoList.Find(s => s.Name == abilityName);
        if (slot != null)
            selectAbility(slot);
    }

    public void changeSlotSize(
        abilitySlotInfo slotInfo,
        bool setRegularSize,
        float sizeMultiplier,
        bool smoothSizeChange
    )
    {
        if (slotInfo.innerSlot == null)
            return;
        // A multiplier of 1.2 gives (1.2, 1.2, 1.2); going back to regular size ignores it.
        var target = setRegularSize ? Vec3.One : Vec3.One * sizeMultiplier;
        Restart(
            ref slotInfo.sizeCoroutine,
            Blend.LocalScale(
                slotInfo.innerSlot.Transform,
                target,
                changeCurrentSlotMultiplier,
                smoothSizeChange,
                realTime: true
            )
        );
    }
}
