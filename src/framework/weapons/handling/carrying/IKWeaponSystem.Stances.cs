/*
 * Chooses the pose of a drawn weapon from what the character is doing and glides the weapon there.
 * updateWeaponState polls the player and the surroundings, and the third- and first-person updates
 * call a transition method when the wanted stance differs from the recorded one. Each transition
 * records its flag first, then adjusts cursor and sway where needed, then starts the movement.
 * Recoil, melee and sway share these flags. To leave the stances altogether,
 * resetOtherWeaponsStates has to run before disableOtherWeaponsStates, because it reads the flags
 * that the latter clears.
 */
namespace Tavrin.Weapons;

// The poses that a drawn weapon takes by itself: at a wall, on the run, in a jump, in a crouch.
public partial class IKWeaponSystem
{
    /// <summary>Seconds after a shot before a first-person weapon pulls back from a wall again.</summary>
    public float timeToCheckSurfaceCollision = 0.4f;

    /// <summary>Seconds after a shot before the weapon is lowered for running again.</summary>
    public float timeToCheckRunPosition = 0.4f;

    /// <summary>
    /// Also true in first person when the manager asks for the lowered carrying pose, with no
    /// surface in reach.
    /// </summary>
    public bool surfaceDetected;
    public bool weaponInRunPosition;
    /// <summary>
    /// Kept by disableOtherWeaponsStates, unlike the wall and run flags, because RestPose needs it
    /// to find the pose to return to.
    /// </summary>
    public bool crouchingActive;

    /// <summary>The running field of view is applied.</summary>
    public bool playerRunning;

    /// <summary>This weapon hid the reticle.</summary>
    public bool cursorHidden;

    /// <summary>
    /// The two jump requests stay pending until FollowJump finds the character in the air, or on
    /// the ground, and uses them up.
    /// </summary>
    public bool playerOnJumpStart;
    public bool playerOnJumpEnd;
    /// <summary>
    /// True from the start of either jump phase until EndJump; it keeps the first-person run pose
    /// off meanwhile.
    /// </summary>
    bool jumpingOnProcess;
    bool weaponInJumpStart;
    bool weaponInJumpEnd;

    /// <summary>Where the weapon is held when nothing else is going on.</summary>
    Transform RestPose => InFirstPerson && crouchingActive ? ViewPoses.crouchPosition : ViewPoses.walkPosition;

    bool Sprinting => weaponsManager.isPlayerMoving() && weaponsManager.running;

    public void updateWeaponState()
    {
        if (currentWeapon)
        {
            if (!weaponSystemManager.isWeaponUpdateActive())
                weaponSystemManager.activateWeaponUpdate();
            // No stance is taken while weapons are moving or a swing is under way, as its glide
            // would compete with that movement.
            if (!weaponsManager.weaponsAreMoving() && !meleeAtacking)
            {
                UpdateThirdPersonStance();
                UpdateFirstPersonStance();
            }
        }
        if (!moving)
            disablingDualWeapon = false;
    }

    void UpdateThirdPersonStance()
    {
        if (actionActive || weaponsManager.reloadingWithAnimationActive)
            return;

        var info = thirdPersonWeaponInfo;
        // The wall matters only to an aimed weapon here and the run pose only to a carried one, so
        // at most one of them is checked in a step.
        if (weaponSystemManager.aimingInThirdPerson)
        {
            if (
                info.checkSurfaceCollision
                && !weaponsManager.ignoreCheckSurfaceCollisionThirdPerson
                && !aimingWeaponInProcess
            )
                SetBlocked(FeelsSurface());
        }
        else if (
            info.useRunPosition
            && weaponSystemManager.carryingWeaponInThirdPerson
            && IsAtEase
            && !checkIfDeactivateIKIfNotAimingActive()
            && HasNotFiredFor(timeToCheckRunPosition)
        )
            walkOrRunWeaponPosition(
                weaponsManager.isPlayerMoving() && !weaponsManager.isObstacleToAvoidMovementFound()
            );
    }

    void UpdateFirstPersonStance()
    {
        if (!weaponSystemManager.carryingWeaponInFirstPerson || !IsAtEase)
            return;

        var info = firstPersonWeaponInfo;
        // A weapon already in its run pose skips the wall check, and a recent shot holds it off so
        // that the weapon does not pull back between shots.
        if (
            info.checkSurfaceCollision
            && !weaponInRunPosition
            && !weaponsManager.ignoreCheckSurfaceCollisionFirstPerson
            && HasNotFiredFor(timeToCheckSurfaceCollision)
        )
            SetBlocked(weaponsManager.carryWeaponInLowerPositionActive || FeelsSurface());

        bool grounded = weaponsManager.isPlayerOnGroundForWeapons();
        if (HasNotFiredFor(timeToCheckRunPosition))
        {
            // The ground is required as well, so a sprint that leaves it ends the run pose.
            if (info.useRunPosition && !jumpingOnProcess)
                walkOrRunWeaponPosition(Sprinting && grounded);
            // Asks the manager only while the applied state and the actual sprint disagree.
            if (info.useNewFovOnRun && playerRunning != Sprinting)
                weaponsManager.setPlayerRunningState(Sprinting, this);
        }
        if (info.useJumpPositions)
            FollowJump(grounded);
        // The two values differ at this point, so negating the recorded one gives the player's
        // actual state.
        if (info.useCrouchPosition && crouchingActive != weaponsManager.isPlayerCrouching())
            setCrouchStatetWeaponPosition(!crouchingActive);
    }

    bool IsAtEase => carryingWeapon && !moving && !aiming && !editingAttachments;

    /// <summary>
    /// With a shot at 10.0 and a delay of 0.4, this turns true just after 10.4.
    /// </summary>
    bool HasNotFiredFor(float seconds) => Time.Now > weaponsManager.lastTimeFired + seconds;

    bool FeelsSurface()
    {
        var ray = ViewPoses.surfaceCollisionRayPosition;
        // A trigger collider cannot start a block but can sustain one: it counts only once
        // surfaceDetected is set.
        return Physics.Raycast(ray.Position, ray.Forward, out var hit, ViewPoses.collisionRayDistance, layer)
            && (!hit.Collider.IsTrigger || surfaceDetected);
    }

    void SetBlocked(bool blocked)
    {
        // Passes on changes only, because each call of walkOrSurfaceCollision begins a new glide.
        if (blocked != surfaceDetected)
            walkOrSurfaceCollision(blocked);
    }

    void FollowJump(bool grounded)
    {
        // Waits for the character to have left the ground, since the request can arrive while it
        // still stands there. Using up the request keeps the pose from being taken twice.
        if (playerOnJumpStart && !grounded && !weaponInJumpStart)
        {
            setJumpStatetWeaponPosition(true, false);
            playerOnJumpStart = false;
        }
        if (playerOnJumpEnd && grounded && !weaponInJumpEnd)
        {
            setJumpStatetWeaponPosition(false, true);
            playerOnJumpEnd = false;
        }
    }

    public void walkOrSurfaceCollision(bool state)
    {
        if (!currentWeapon)
            return;

        // Set before the cursor is updated, because setWeaponRegularCursorState reads it.
        surfaceDetected = state;
        bool lowered =
            InFirstPerson
            && firstPersonWeaponInfo.lowerWeaponPosition != null
            && weaponsManager.carryWeaponInLowerPositionActive;
        var blockedPose = lowered ? ViewPoses.lowerWeaponPosition : ViewPoses.surfaceCollisionPosition;
        // In third person the weapon goes back to its aiming pose, since the stance update checks
        // for walls there only while aiming.
        var freePose = InFirstPerson ? RestPose : ViewPoses.aimPosition;

        setWeaponRegularCursorState(InFirstPerson);
        if (!InFirstPerson && !isUsingDualWeapon())
            weaponsManager.checkSetExtraRotationCoroutine(!state);
        BeginGlide(state ? blockedPose : freePose, ViewInfo.collisionMovementSpeed);
    }

    public void walkOrRunWeaponPosition(bool state)
    {
        // The stance updates may call this on every step; only a change of state gets past here.
        if (!currentWeapon || state == weaponInRunPosition)
            return;

        weaponInRunPosition = state;
        surfaceDetected = meleeAtacking = false;
        // Reads weaponInRunPosition, so it has to follow the assignment; it also switches between
        // walking and running sway.
        checkCursorState(InFirstPerson);
        stopWeaponMovement();

        if (InFirstPerson && useWeaponAnimatorFirstPerson)
        {
            if (state)
                mainWeaponAnimatorSystem.setRunState(true);
            else
                mainWeaponAnimatorSystem.setWalkState(true);
            // The animator plays the change by itself unless it is set to have the glide on top.
            if (!mainWeaponAnimatorSystem.useWalkRunExtraMovement)
                return;
        }
        BeginGlide(state ? ViewPoses.runPosition : RestPose, ViewInfo.runMovementSpeed);
    }

    public void setJumpStatetWeaponPosition(bool isJumpStart, bool isJumpEnd)
    {
        if (!currentWeapon)
            return;

        meleeAtacking = weaponInRunPosition = false;
        (weaponInJumpStart, weaponInJumpEnd, jumpingOnProcess) = (isJumpStart, isJumpEnd, true);
        // Anything but a jump start is treated as a landing, whatever isJumpEnd says.
        if (isJumpStart)
            BeginGlide(ViewPoses.jumpStartPosition, ViewInfo.jumpStartMovementSpeed);
        else
            Begin(Land());
    }

    IEnumerable<Wait> Land()
    {
        foreach (var wait in Glide(ViewPoses.jumpEndPosition, ViewInfo.jumpEndtMovementSpeed))
            yield return wait;
        yield return Wait.Seconds(ViewInfo.delayAtJumpEnd);
        // Lifts the hold on the run pose before the final glide. RestPose is read only after the
        // delay, so a crouch begun during the landing is respected.
        EndJump();
        BeginGlide(RestPose, ViewInfo.resetJumpMovementSped);
    }

    void EndJump() => jumpingOnProcess = weaponInJumpStart = weaponInJumpEnd = false;

    public void setCrouchStatetWeaponPosition(bool state)
    {
        if (!currentWeapon)
            return;

        // Counts as movement, which puts off the idle breathing.
        setLastTimeMoved();
        crouchingActive = state;
        meleeAtacking = weaponInRunPosition = false;
        // At a wall only the flag changes; in first person RestPose then yields the matching pose
        // once the wall is gone.
        if (!surfaceDetected)
            BeginGlide(state ? ViewPoses.crouchPosition : ViewPoses.walkPosition, ViewInfo.crouchMovementSpeed);
    }

    /// <summary>Undoes what the stances did to the character: field of view, reticle, jump requests.</summary>
    public void resetOtherWeaponsStates()
    {
        // Has to be read before EndJump clears it, or the manager would not be told to drop its
        // jump state.
        if (jumpingOnProcess)
            weaponsManager.disableWeaponJumpState();
        if (playerRunning)
            weaponsManager.resetPlayerRunningState();
        EndJump();
        if (cursorHidden)
            weaponsManager.enableOrDisableGeneralWeaponCursor(true);
        weaponsManager.checkIfAnyReticleActive();
    }

    /// <summary>Forgets every stance, so that each is taken anew if it still applies.</summary>
    public void disableOtherWeaponsStates()
    {
        // With playerRunning cleared, a sprint that still goes on makes the first-person update
        // request the running field of view again.
        surfaceDetected = weaponInRunPosition = playerRunning = cursorHidden = meleeAtacking = false;
        setCurrentSwayInfo(true);

        // A landing cut short by a shot or an aim would otherwise never end.
        if (weaponInJumpEnd)
            EndJump();
    }

    void LeaveStances()
    {
        // This order matters: the reset undoes only what the flags say was done, and the next call
        // clears them.
        resetOtherWeaponsStates();
        disableOtherWeaponsStates();
        setPlayerControllerMovementValues();
    }

    void LeaveSurface()
    {
        if (!surfaceDetected)
            return;
        surfaceDetected = false;
        setWeaponRegularCursorState(InFirstPerson);
    }

    public void setWeaponRegularCursorState(bool firstPersonActive)
    {
        // With two weapons in first person, one blocked weapon leaves the cursor as it is; it
        // changes only when both are blocked.
        if (firstPersonActive && isUsingDualWeapon() && surfaceDetected && !weaponsManager.BothWeaponsBlocked)
            return;

        // With hideCursorOnCollision on, a wall hides the cursor and cursorHidden remembers it.
        // With it off, the cursor stays on, cursorHidden is left alone, and only the
        // unable-to-shoot mark shows the block.
        bool hides = InfoOf(firstPersonActive).hideCursorOnCollision;
        weaponsManager.enableOrDisableGeneralWeaponCursor(!(hides && surfaceDetected));
        if (hides)
            cursorHidden = surfaceDetected;
        weaponsManager.enableOrDisableWeaponCursorUnableToShoot(surfaceDetected);
        weaponsManager.checkIfAnyReticleActive();
    }

    public void checkCursorState(bool firstPersonActive)
    {
        if (InfoOf(firstPersonActive).hideCursorOnRun)
        {
            weaponsManager.enableOrDisableGeneralWeaponCursor(!weaponInRunPosition);
            cursorHidden = weaponInRunPosition;
        }
        // One view with sway is enough to reselect, since setCurrentSwayInfo itself checks whether
        // the set for the current view is in use.
        if (thirdPersonWeaponInfo.useSwayInfo || firstPersonWeaponInfo.useSwayInfo)
            setCurrentSwayInfo(!weaponInRunPosition);
        weaponsManager.checkIfAnyReticleActive();
    }

    IKWeaponInfo InfoOf(bool firstPerson) => firstPerson ? firstPersonWeaponInfo : thirdPersonWeaponInfo;

    /// <summary>
    /// A wall forbids firing only while aiming in third person; in first person the shot goes ahead
    /// and startRecoil takes the weapon off the wall.
    /// </summary>
    public bool weaponCanFire() => !(surfaceDetected && weaponSystemManager.aimingInThirdPerson);

    public bool isWeaponSurfaceDetected() => surfaceDetected;

    public bool isWeaponInRunPosition() => weaponInRunPosition;

    public bool useRunPositionOnFirstPerson() => firstPersonWeaponInfo.useRunPosition;

    public bool useRunPositionOnThirdPerson() => thirdPersonWeaponInfo.useRunPosition;

    public bool useNewFovOnRunOnFirstPerson() => firstPersonWeaponInfo.useNewFovOnRun;

    public bool useNewFovOnRunOnThirdPerson() => thirdPersonWeaponInfo.useNewFovOnRun;

    public bool isPlayerRunning() => playerRunning;

    /// <summary>
    /// Only records the state; it does not change the field of view itself.
    /// </summary>
    public void setPlayerRunningState(bool state) => playerRunning = state;

    public bool weaponUseJumpPositions() => ViewInfo.useJumpPositions;

    public void setPlayerOnJumpStartState(bool state) => playerOnJumpStart = state;

    public void setPlayerOnJumpEndState(bool state) => playerOnJumpEnd = state;

    public bool isWeaponItJumpStart() => weaponInJumpStart;

    public bool isWeaponItJumpEnd() => weaponInJumpEnd;

    public bool isjumpingOnProcess() => jumpingOnProcess;

    public bool isCursorHidden() => cursorHidden;

    public void setCursorHiddenState(bool state) => cursorHidden = state;
}
