/*
 * Runs the attachment editor from opening to closing. openOrCloseWeaponAttachmentEditor moves the
 * weapon and view in one of three ways: already in first person, switched to it for the editor, or
 * third person with a moving camera. A routine then calls updateSystem each frame; it waits until
 * weapon and view have arrived, shows the panels once, and reads number keys and hovering touches.
 * Keys and buttons both end in checkPressedAttachmentButton, which calls setAttachmentState.
 * movingCamera tells the other steps that the camera is under way, and
 * cancelWeaponAttachmentEditor ends everything without moves.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The in-game editor: the weapon comes before the camera, a panel by each place offers its options, and the place's
// number key or a touch on a button chooses.
public partial class weaponAttachmentSystem
{
    /// <summary>Seconds after opening before descriptions show under the pointer.</summary>
    const float HoverDelay = 0.5f;

    /// <summary>
    /// One list used again for each touch; Ui.Raycast fills it and OptionUnder reads it straight
    /// after.
    /// </summary>
    readonly List<PointerHit> captureRaycastResults = [];

    /// <summary>
    /// True if the player was in first person at opening, or is put there for the editor. In both
    /// cases no third-person camera move is made.
    /// </summary>
    bool OpenedInFirstPerson => currentlyOnFirstPerson || setFirstPersonForAttachmentEditor;

    public void openOrCloseWeaponAttachmentEditor(bool state)
    {
        // Set before anything else, because the camera routine reads it to tell the way out from
        // the way back.
        editingAttachments = state;
        if (state)
            lastTimeAttachmentsActive = Time.Now;
        // Stops the routine of an earlier opening, so that two never read the same key press.
        stopUpdateCoroutine();
        attachmentHoverInfoPanelGameObject.Show(false);
        // Taken at opening and left alone at closing, so Close undoes the way the editor was
        // opened even if the view has changed since.
        if (state)
            currentlyOnFirstPerson = previouslyOnFirstPerson = weaponsManager.isFirstPersonActive();
        setFirstPersonForAttachmentEditor = weaponsManager.setFirstPersonForAttachmentEditor;

        if (state)
            Open();
        else
            Close();

        weaponsManager.openOrCloseWeaponAttachmentEditor(state, disableHUDWhenEditingAttachments);
        if (state)
        {
            instantiateAttachmentIcons();
            // Asks updateSystem to show the panels when everything has arrived. Raised after the
            // icons are made, as the panels need them.
            chechAttachmentPlaces = true;
        }
        else
            currentWeaponAttachmentsMenu.Show(false);
        weaponSystem.enableHUD(!state);
        // Started last, when the state it reads is complete.
        if (state)
            updateCoroutine = Run(updateSystemCoroutine());
    }

    void Open()
    {
        // In first person just the weapon moves. When the view is switched first, the weapon's
        // move waits for updateSystem to see the camera arrive.
        if (currentlyOnFirstPerson)
            IKWeaponManager.enableOrDisableEditAttachment(true);
        else if (setFirstPersonForAttachmentEditor)
            weaponsManager.setChangeTypeOfViewState();
        else
        {
            MovePose(true);
            weaponsManager.changeCameraStateInPauseManager(false);
            // Must be read before the next call, which hangs the camera from another parent; this
            // is the way back for closing and cancelling.
            cameraParentTransform = mainCameraTransform.Parent;
            adjustThirdPersonCamera();
        }
        playSound(startEditWeaponSound);
    }

    void Close()
    {
        if (previouslyOnFirstPerson)
            IKWeaponManager.enableOrDisableEditAttachment(false);
        else if (setFirstPersonForAttachmentEditor)
        {
            // The edit pose is ended before the view is switched back to the one the player had.
            IKWeaponManager.stopEditAttachment();
            weaponsManager.setChangeTypeOfViewState();
        }
        else
        {
            MovePose(false);
            adjustThirdPersonCamera();
        }
        // The eye on its way back from the weapon, in front of him, is the editor's until it is home, as one that comes
        // back from a screen: given back at once, the view turned with the mouse from there, looking away from him.
        if (!movingCamera)
            weaponsManager.changeCameraStateInPauseManager(true);
        // Lets the next opening start the weapon's move again after its switch to first person.
        movingToFirstPerson = false;
        playSound(stopEditWeaponSound);
    }

    /// <summary>
    /// Asks the same question as the camera routine, so weapon and camera either both glide or both
    /// jump.
    /// </summary>
    void MovePose(bool state)
    {
        if (canUseSmoothTransition())
            IKWeaponManager.enableOrDisableEditAttachment(state);
        else
            IKWeaponManager.quickEnableOrDisableEditAttachment(state);
    }

    public bool canUseSmoothTransition()
    {
        bool free = weaponsManager.playerCameraManager.isCameraTypeFree();
        // Each camera type has its own switch: with a free camera and just the locked switch on,
        // the result is false and the move is a jump.
        return (useSmoothTransitionFreeCamera && free) || (useSmoothTransitionLockedCamera && !free);
    }

    public void setAdjustThirdPersonCameraActiveState(bool state) => adjustThirdPersonCameraActive = state;

    public void adjustThirdPersonCamera()
    {
        // Restart replaces a move still under way, so closing during the way out does not leave
        // two routines pulling at the camera. With the switch off the camera stays where it is.
        if (adjustThirdPersonCameraActive)
            Restart(ref mainCameraMovement, adjustThirdPersonCameraCoroutine());
    }

    /// <summary>Every frame, not every physics step: a key goes down for one frame, which may hold no step.</summary>
    public IEnumerator<Wait> updateSystemCoroutine()
    {
        while (true)
        {
            // Waits before the first update, so a key pressed in the frame of opening is not also
            // read as a choice.
            yield return Wait.Frame;
            updateSystem();
        }
    }

    public void stopUpdateCoroutine() => Stop(updateCoroutine);

    public void updateSystem()
    {
        if (!weaponsManagerFound)
            return;
        // The flag stays up until the panels are shown, so each frame tries again while the weapon
        // or camera is moving.
        if (chechAttachmentPlaces && !IKWeaponManager.moving)
        {
            if (OpenedInFirstPerson)
            {
                if (weaponsManager.isCameraPlacedInFirstPerson())
                {
                    // The view was switched for the editor and has just arrived: start the
                    // weapon's move now and leave the flag up. movingToFirstPerson keeps this from
                    // running twice, and a later frame shows the panels once the weapon stands
                    // still.
                    if (!currentlyOnFirstPerson && !movingToFirstPerson)
                    {
                        IKWeaponManager.enableOrDisableEditAttachment(editingAttachments);
                        weaponSystem.enableHUD(!editingAttachments);
                        movingToFirstPerson = true;
                        return;
                    }
                    activateAttachmentUIPanels();
                    chechAttachmentPlaces = false;
                    // In first person the player's control of the camera is taken away here, after
                    // the arrival; in third person Open has already done so.
                    weaponsManager.changeCameraStateInPauseManager(!editingAttachments);
                }
            }
            else if (!movingCamera)
            {
                // In third person both must have come to rest, the weapon by the test above and
                // the camera by movingCamera, or the panels would be placed against a view still
                // changing.
                activateAttachmentUIPanels();
                chechAttachmentPlaces = false;
            }
        }
        updateEditingAttachmentState();
    }

    public void updateEditingAttachmentState()
    {
        if (!editingAttachments)
            return;
        // Index 0 is key 1 and index 8 is key 9, so places past the ninth have no key and need a
        // touch.
        if (canChangeAttachmentWithNumberKeys)
            for (int i = 0; i < currentAmountAttachments && i < 9; i++)
                if (Input.WentDown(Key.Alpha1 + i))
                    CyclePlace(i);

        // Opened at 10.0 seconds, descriptions may show after 10.5, and not while the weapon is
        // moving.
        if (
            showCurrentAttachmentHoverInfo
            && Time.Now > lastTimeAttachmentsActive + HoverDelay
            && !IKWeaponManager.moving
        )
            ShowHoverInfo();
    }

    /// <summary>The next owned option after the chosen one; past the last, none.</summary>
    void CyclePlace(int placeIndex)
    {
        if (placeIndex >= attachmentInfoList.Count)
            return;
        var place = attachmentInfoList[placeIndex];
        if (!place.attachmentPlaceEnabled || place.attachmentIconManager is not { } icon)
            return;

        var options = place.attachmentPlaceInfoList;
        // The stored index counts from one, so read as a list index it already points at the next
        // option. With three owned: none chosen (0) gives the first, the second chosen (2) gives
        // options[2], the third, and 3 is past the end and gives none.
        int next = place.currentAttachmentSelectedIndex;
        while (next < options.Count && !options[next].attachmentEnabled)
            next++;
        var button = next < options.Count ? options[next].attachmentSlotManager : icon.notAttachmentButton;
        // Goes the way of a touch, so a key gets the same checks and moves the same selection
        // marks.
        checkPressedAttachmentButton(button.slotButton);
    }

    void ShowHoverInfo()
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            var touch = Touches.At(i);
            // A touch that has just begun or ended describes nothing; it has to rest or move on
            // the button.
            if (touch.Phase is not (TouchPhase.Stationary or TouchPhase.Moved))
                continue;
            Ui.Raycast(touch.Position, captureRaycastResults);
            var hovered = OptionUnder(captureRaycastResults);
            if (hovered == null)
            {
                attachmentHoverInfoPanelGameObject.Show(false);
                currentHoverAttachmentInfo = null;
                continue;
            }
            // Still the same option: the panel already shows the right text, or is rightly hidden.
            if (hovered == currentHoverAttachmentInfo)
                continue;
            // Remembered even when the option has no description, so the panel is not hidden again
            // each frame.
            currentHoverAttachmentInfo = hovered;
            if (!hovered.useAttachmentHoverInfo)
            {
                attachmentHoverInfoPanelGameObject.Show(false);
                continue;
            }
            var panel = attachmentHoverInfoPanelGameObject;
            // Moves the panel to the last place among its siblings: of 6 children, index 5.
            panel.SiblingIndex = panel.Parent.Children.Count - 1;
            panel.Object.Active = true;
            panel.Position = hovered.attachmentSlotManager.attachmentHoverInfoPanelPosition.Position;
            attachmentHoverInfoText.Value = hovered.attachmentHoverInfo;
        }
    }

    /// <summary>
    /// Takes the hits in the order of the list and returns the first that is an option's button, or
    /// null if none is. Hits on other things are passed over.
    /// </summary>
    attachmentInfo OptionUnder(List<PointerHit> hits)
    {
        foreach (var hit in hits)
        foreach (var place in attachmentInfoList)
        {
            if (!place.attachmentPlaceEnabled)
                continue;
            foreach (var option in place.attachmentPlaceInfoList)
                if (
                    option.attachmentSlotManager != null
                    && option.attachmentSlotManager.slotButton.Object == hit.Target
                )
                    return option;
        }
        return null;
    }

    /// <summary>A touch on an option's button, or on a place's no-attachment button.</summary>
    public void checkPressedAttachmentButton(Button pressedButton)
    {
        foreach (var place in attachmentInfoList)
        {
            if (!place.attachmentPlaceEnabled || place.attachmentIconManager is not { } icon)
                continue;
            // Pressing the button of what is already in force ends the method here, so no sound is
            // played and no event raised again. For the no-attachment button that means index 0.
            bool noneChosen = place.currentAttachmentSelectedIndex == 0;
            if (
                (icon.notAttachmentButton.slotButton == pressedButton && noneChosen)
                || place.attachmentPlaceInfoList.Exists(option =>
                    option.attachmentEnabled
                    && option.currentlyActive
                    && option.attachmentSlotManager?.slotButton == pressedButton
                )
            )
            {
                if (showDebugPrint)
                    Log.Info("attachment already active, cancel setup", this);
                return;
            }
        }

        for (int p = 0; p < attachmentInfoList.Count; p++)
        {
            var place = attachmentInfoList[p];
            if (!place.attachmentPlaceEnabled || place.attachmentIconManager is not { } icon)
                continue;
            var options = place.attachmentPlaceInfoList;
            // Gives -1 when the button belongs to no owned option of this place; the place is then
            // skipped unless its no-attachment button was pressed.
            int pressed = options.FindIndex(o =>
                o.attachmentEnabled && o.attachmentSlotManager?.slotButton == pressedButton
            );
            bool none = icon.notAttachmentButton.slotButton == pressedButton;
            if (pressed < 0 && !none)
                continue;

            // The index is that of the pressed option. When clearing, it is the first owned one,
            // and Math.Max turns the -1 of a place with nothing owned into 0.
            if (pressed >= 0)
                setAttachmentState(true, p, pressed, options[pressed].Name);
            else
                setAttachmentState(false, p, Math.Max(0, options.FindIndex(static o => o.attachmentEnabled)), "");

            icon.notAttachmentButton.attachmentSelectedIcon.Show(none);
            // All marks go out before the pressed one is lit, so one mark is left in the place
            // whichever was lit before.
            foreach (var option in options)
                if (option.attachmentEnabled && option.attachmentSlotManager != null)
                    option.attachmentSlotManager.attachmentSelectedIcon.Show(false);
            if (pressed >= 0)
                options[pressed].attachmentSlotManager.attachmentSelectedIcon.Show(true);
            // A button belongs to one place, so the search ends with the first that has it.
            return;
        }
    }

    /// <summary>Closes at once, with no moves, and gives the camera back to the character.</summary>
    public void cancelWeaponAttachmentEditor()
    {
        if (!editingAttachments)
            return;
        // Stopped first, so that no update runs on a half-closed editor.
        stopUpdateCoroutine();
        editingAttachments = false;
        IKWeaponManager.stopEditAttachment();
        weaponsManager.cancelWeaponAttachmentEditor(disableHUDWhenEditingAttachments);
        currentWeaponAttachmentsMenu.Show(false);
        // Must stop before the camera is put back, or the routine would go on writing its local
        // pose under the old parent.
        Stop(mainCameraMovement);

        // Only a camera that the editor took away goes back, and under the parent it had.
        if (cameraParentTransform != null && mainCameraTransform.Parent != cameraParentTransform)
        {
            mainCameraTransform.SetParent(cameraParentTransform);
            // A zero pose under its parent puts the camera exactly at the parent's place.
            mainCameraTransform.SetLocalPose(Vec3.Zero, Quat.Identity);
        }
        // The stopped routine can no longer lower this flag itself.
        movingCamera = false;
    }

    /// <summary>
    /// Hangs the camera from its goal and eases its local pose to zero, so it follows the goal even
    /// if that moves meanwhile. Opening and closing use the same routine and differ in the parent.
    /// </summary>
    IEnumerator<Wait> adjustThirdPersonCameraCoroutine()
    {
        // The move counts as done within 0.2 degrees and 0.01 units of the goal, or at the latest
        // one second after its planned time, so it cannot hang on a tiny remainder.
        const float nearDegrees = 0.2f,
            nearDistance = 0.01f,
            patience = 1;

        SetMovingCamera(true);
        (mainCameraTargetPosition, mainCameraTargetRotation) = (Vec3.Zero, Quat.Identity);
        var parent = editingAttachments
            ? IKWeaponManager.getThirdPersonAttachmentCameraPosition()
            : cameraParentTransform;
        var camera = mainCameraTransform;
        camera.SetParent(parent);
        if (!canUseSmoothTransition())
        {
            // A jump leaves movingCamera down, and Close then gives the camera back itself; the
            // end of this routine is not reached.
            camera.SetLocalPose(mainCameraTargetPosition, mainCameraTargetRotation);
            SetMovingCamera(false);
            yield break;
        }

        // Planned seconds from distance and speed: 1 unit at a speed of 2 gives 0.5, and so a
        // limit of 1.5.
        float duration = Vec3.Distance(camera.Position, parent.Position) / thirdPersonCameraMovementSpeed;
        float t = 0;
        for (float elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            elapsed += Time.Delta;
            // Blends from where the camera is now, not from its start, with a growing share, so it
            // arrives ahead of the planned time. At 0.5 seconds and frames of 0.05, t is 0.1, 0.2,
            // 0.3 and the distance left is 0.9, 0.72, 0.504 of the whole.
            camera.SetLocalPose(
                Vec3.Lerp(camera.LocalPosition, mainCameraTargetPosition, t),
                Quat.Lerp(camera.LocalRotation, mainCameraTargetRotation, t)
            );
            bool reached =
                (
                    Quat.Angle(camera.LocalRotation, mainCameraTargetRotation) < nearDegrees
                    && Vec3.Distance(camera.LocalPosition, mainCameraTargetPosition) < nearDistance
                )
                || elapsed > duration + patience;
            // Waits once more after arriving, so the final pose lasts a frame before the move is
            // declared over.
            yield return Wait.Frame;
            if (reached)
                break;
        }
        SetMovingCamera(false);
        // On the way back Close left the camera with the editor, so it is given back here, at
        // home. After opening the editor keeps it.
        if (!editingAttachments)
            weaponsManager.changeCameraStateInPauseManager(true);
    }

    void SetMovingCamera(bool state)
    {
        movingCamera = state;
        // With a weapon in each hand one camera serves both, so the partner is told as well and
        // holds back its panels until the move is over.
        if (usingDualWeapon && secondaryWeaponAttachmentSystem != null)
            secondaryWeaponAttachmentSystem.movingCamera = state;
    }
}
