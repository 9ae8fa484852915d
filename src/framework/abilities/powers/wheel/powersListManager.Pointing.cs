/*
 * Turns touches, or the mouse converted into a finger, into wheel and editing actions. Each frame
 * OnFrame hands the touches to Follow, which by phase starts, moves or ends a drag, opens the
 * wheel after a long press and closes it on release. While the wheel is open, Point turns the
 * arrow and picks the nearest slot; while editing, StartDrag, Lift, FinishDrag and DropOn carry a
 * copied icon to its new place. The drag steps share buttonToMove and currentPowerSlotSelected,
 * which last from StartDrag to the end of FinishDrag.
 */
using Tavrin.Core;

namespace Tavrin.Abilities;

// Following the pointers: holding the panel opens the wheel, pointing chooses, and in editing, dragging arranges.
public partial class powersListManager
{
    protected override void OnFrame()
    {
        // With both screens shut, only touch controls need watching, since a long press on the
        // panel can open the wheel.
        if (usedByAI || (!selectingPower && !editingPowers && !pauseManager.useTouchControls))
            return;

        var touches = Input.Touches;
        for (int i = 0; i < touches.Length; i++)
            Follow(touches[i]);
        if (!touchPlatform)
            Follow(touchJoystick.convertMouseIntoFinger());

        // A lone tap expires after doubleTapTime, so a later one cannot pair with it.
        if (tapCount >= 1 && Time.Now > lastButtonTime + doubleTapTime)
            tapCount = 0;
    }

    void Follow(Touch touch)
    {
        currentTouchPosition = touch.Position;
        if (touch.Phase == TouchPhase.Began)
        {
            touching = true;
            // Only a touch that begins while setTouchingMenuPanelState has marked the panel as
            // pressed starts the hold timer.
            if (fingerPressingTouchPanel)
            {
                touchingScreenCenter = true;
                initialTouchPosition = touch.Position.WithZ();
                lastTimeTouching = Time.Now;
            }
            if (editingPowers)
                StartDrag(touch.Position);
        }

        // The "or" belongs to the pattern, so the editing and button tests apply to both phases.
        if (touch.Phase is TouchPhase.Stationary or TouchPhase.Moved && editingPowers && buttonToMove != null)
            buttonToMoveRectTransform.MoveWithinScreenTo(touch.Position);

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            touching = touchingScreenCenter = false;
            if (editingPowers && buttonToMove != null)
                FinishDrag(touch.Position);
            // Releasing closes the wheel; touching is already false, so the hold test below cannot
            // reopen it in the same call.
            if (selectingPower)
                selectPowersSlots();
            fingerPressingTouchPanel = false;
        }

        if (selectingPower)
            Point(touch.Position);
        else if (slotArrow != null && slotArrow.Active && !editingPowers)
            slotArrow.Active = false;

        if (
            touching
            && touchingScreenCenter
            && fingerPressingTouchPanel
            && !selectingPower
            && Time.Now > lastTimeTouching + holdTapTime
        )
            selectPowersSlots();
    }

    void Point(Vec2 pointer)
    {
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        var arrow = slotArrowRectTransform != null ? slotArrowRectTransform.AnchoredPosition : Vec2.Zero;
        currentArrowAngle = WheelMenu.ArrowAngle(pointer, arrow);
        if (slotArrow != null)
            slotArrow.Transform.LocalRotation = Quat.AngleAxis(currentArrowAngle, Vec3.Forward);
        // Inside this distance the arrow's angle is updated but no slot is chosen, so a wheel
        // opened and released without moving leaves the current power alone.
        if (Vec2.Distance(initialTouchPosition.XY, pointer) <= distanceFromCenterToSelectPower)
            return;

        slotArrow.Show(true);
        Lean(pointer);
        var pointed = NearestToArrow();
        if (pointed == null)
            return;
        closestSlot = pointed;
        if (pointed != previousClosestSlot)
            PointAt(pointed);

        if (!pointed.slotWithPowerAssigned)
            return;
        // isFirstPowerSelected is cleared when the wheel closes, so the first pointing of each
        // opening selects even the current power; after that only a different power does. With
        // selectPowerOnMenuClose the choice waits in closestSlot.
        if (pointed.powerInfo != powersManager.currentPower || !isFirstPowerSelected)
        {
            isFirstPowerSelected = true;
            if (!selectPowerOnMenuClose)
                selectPower(pointed);
        }
    }

    void Lean(Vec2 pointer)
    {
        mRot = WheelMenu.Lean(mRot, pointer, rotationHUDSpeed);
        // mRot.X turns the wheel about the vertical and mRot.Y about the horizontal. With range
        // (5, 3), an mRot of (1, 0) gives -5 degrees about the vertical, applied on top of the
        // resting pose in mStart.
        completePowersWheel.Transform.LocalRotation = mStart * Quat.Euler(mRot.Y * range.Y, -mRot.X * range.X, 0);
    }

    /// <summary>The shown slot whose icon is nearest the arrow's tip; the first in order wins a tie.</summary>
    powerSlotInfo NearestToArrow() =>
        slotArrowIcon == null
            ? null
            : WheelMenu.Nearest(
                powerSlotInfoList,
                slotArrowIcon.Position,
                static slot => slot.slotActive && slot.powerIconSlot != null ? slot.powerIconSlot.Transform : null,
                out currentDistance
            );

    void PointAt(powerSlotInfo pointed)
    {
        // Point calls this only when the pointed slot changes, so the sound plays once per change.
        // The old slot must shrink before previousClosestSlot is overwritten.
        if (changeCurrentSlotSize)
        {
            if (previousClosestSlot != null)
                changeSlotSize(previousClosestSlot, true, changeCurrentSlotMultiplier, true);
            changeSlotSize(pointed, false, changeCurrentSlotMultiplier, true);
        }
        previousClosestSlot = pointed;
        if (pointed.Name != "" && currentPowerNameText != null)
            currentPowerNameText.Value = pointed.Name;
        if (useSoundOnSlot && mainAudioSource != null)
            mainAudioSource.PlayOneShot(soundEffect);
    }

    // Dragging in the editing screen

    void StartDrag(Vec2 pointer)
    {
        // Takes the first hit that is a shown, filled wheel slot or a visible list entry. If there
        // is none, buttonToMove stays null and Follow skips the rest of the drag.
        captureRaycastResults.Clear();
        Ui.Raycast(pointer, captureRaycastResults);
        slotDraggedFromWheel = false;
        foreach (var hit in captureRaycastResults)
        {
            var slot = powerSlotInfoList.Find(s =>
                s.slotActive && s.slotWithPowerAssigned && s.powerIconSlot != null && s.powerIconSlot == hit.Target
            );
            if (slot != null)
            {
                // Copied before the icon is blanked below, so the copy is taken from the slot as
                // it was shown.
                Lift(hit.Target);
                if (slot.powerIcon != null)
                    slot.powerIcon.Texture = null;
                slotSelected = hit.Target;
                currentPowerSlotSelected = slot;
                slotDraggedFromWheel = true;
                return;
            }

            // One dragged copy, of the first list entry under the pointer.
            foreach (var element in powersListElements)
            {
                var entry = element.Get<powerSlotElement>().slotInfo;
                if (entry.powerIconSlot == null || entry.powerIconSlot != hit.Target || !element.Active)
                    continue;
                Lift(hit.Target);
                currentPowerSlotSelected = entry;
                return;
            }
        }
    }

    void Lift(SceneObject source)
    {
        buttonToMove = source.Copy(powersSlotsMenu.Transform.Parent);
        buttonToMove.Name = playerAbilitiesUIEditorSystem.CarriedSlotName;
        buttonToMove.Transform.SetPose(source.Transform.Position, Quat.Identity);
        buttonToMoveRectTransform = RectTransform.Of(buttonToMove);
    }

    void FinishDrag(Vec2 pointer)
    {
        captureRaycastResults.Clear();
        Ui.Raycast(pointer, captureRaycastResults);
        slotFound = null;
        currentPowerSlotFound = null;
        slotDroppedOnWheel = false;
        foreach (var hit in captureRaycastResults)
        {
            // The carried copy can lie under the pointer too and must not count as the drop
            // target.
            if (hit.Target == buttonToMove)
                continue;
            var slot = powerSlotInfoList.Find(s => s.slotActive && s.powerIconSlot == hit.Target);
            if (slot == null)
                continue;
            (slotFound, currentPowerSlotFound, slotDroppedOnWheel) = (hit.Target, slot, true);
            break;
        }

        // Three outcomes: a slot was found and DropOn decides; a power from the wheel was dropped
        // elsewhere and is taken off; or a list entry was dropped elsewhere and nothing changes.
        var dragged = currentPowerSlotSelected.powerInfo;
        if (currentPowerSlotFound != null)
            DropOn(currentPowerSlotFound, dragged);
        else if (slotDraggedFromWheel)
        {
            powersManager.changePowerState(dragged, -1, false, -1);
            assignPowerToSlot(new otherPowers.Powers(), currentPowerSlotSelected, false);
            updateCurrentSelectedPowerSlotIcon(powersManager.currentPower);
        }

        // A null buttonToMove marks the drag as over. currentPowerSlotSelected is cleared only now
        // because DropOn reads it.
        buttonToMove.Destroy();
        buttonToMove = null;
        buttonToMoveRectTransform = null;
        currentPowerSlotSelected = null;
        slotSelected = slotFound = null;
    }

    void DropOn(powerSlotInfo target, otherPowers.Powers dragged)
    {
        // A list power whose name is already on a slot is refused, which keeps one power from
        // taking two slots; a wheel power is only moving, so the test would wrongly stop it.
        if (!slotDraggedFromWheel && checkDuplicatedSlot(dragged.Name))
            return;

        // Read before assignPowerToSlot overwrites target.powerInfo; otherwise the displaced power
        // could not be reported to the powers manager.
        bool occupied = target.slotWithPowerAssigned;
        previousPower = occupied ? target.powerInfo : null;
        bool ownSlot = slotDraggedFromWheel && target == currentPowerSlotSelected;
        assignPowerToSlot(dragged, target, true);
        var current = powersManager.currentPower;
        if (slotDraggedFromWheel)
        {
            // Dragging from slot 2 onto filled slot 5 reports the power of 5 as removed, leaves
            // the dragged one with key 5 and blanks slot 2. Dropping back on slot 2 only restores
            // its display.
            if (!ownSlot)
            {
                if (occupied)
                    powersManager.changePowerState(previousPower, -1, false, -1);
                assignPowerToSlot(new otherPowers.Powers(), currentPowerSlotSelected, false);
            }
        }
        else if (!occupied)
            powersManager.changePowerState(dragged, target.numberKey, true, 1);
        else
        {
            // The newcomer also takes over the selection, whichever power was current before.
            powersManager.changePowerState(previousPower, -1, false, -1);
            powersManager.changePowerState(dragged, target.numberKey, true, 1);
            current = dragged;
        }
        if (current != null)
            updateCurrentSelectedPowerSlotIcon(current);
    }
}
