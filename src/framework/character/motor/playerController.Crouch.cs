/*
 * Lowers and raises the character, on request, under low obstacles and around jumps. Requests pass
 * through crouch(), which may end or start a slide, refuse, or call ToggleCrouch;
 * setCrouchComponentsState then brings camera, aim point and capsule into line. Jumps work in two
 * stages: StandUpForJump and StopCrouchForJump raise the body and leave a flag, and
 * SettleCrouchAfterAir and StandUpAfterAutoJump later use that flag to end the crouch.
 */
namespace Tavrin.Characters;

public partial class playerController
{
    public float capsuleHeightOnCrouch = 1;
    public bool canCrouchWhenUsingWeaponsOnThirdPerson = true;
    public bool stopCrouchOnJumpEnabled;
    public bool getUpIfJumpOnCrouchInThirdPerson;
    public bool getUpIfJumpOnCrouchInFirstPerson;

    /// <summary>Duck where a ray ahead is clear and a second, higher one is blocked.</summary>
    public bool useAutoCrouch;
    public LayerMask layerToCrouch;
    public float raycastDistanceToAutoCrouch;
    public Transform autoCrouchRayPosition;

    /// <summary>From the first ray to the second, in world space.</summary>
    public Vec3 secondRaycastOffset;

    /// <summary>
    /// Can still be true in a jump after the capsule has gone back to full height, so it does not
    /// tell the capsule's size.
    /// </summary>
    public bool crouching;

    /// <summary>The capsule stood up for a jump; in third person the crouching pose ends on landing.</summary>
    bool disableCrouchState;

    /// <summary>A jump from a crouch stood the character up; it lands standing.</summary>
    public bool stopCrouchFromAutoJumpActive;

    public void inputCrouch()
    {
        if (!AcceptsActions || usingSubMenu || playerMenuActive)
            return;

        // In third person a busy weapon blocks going down but not standing up, because an existing
        // crouch passes the test first.
        if (firstPersonActive || crouching || !isPlayerUsingWeapons() || !weaponsManager.checkIfWeaponStateIsBusy())
            crouch();
    }

    /// <summary>Crouches or stands up; at a sprint, slides.</summary>
    public void crouch()
    {
        // The order of the cases matters. Ending a slide comes first, so it works even when
        // gravity power or a raised weapon would refuse everything below.
        if (slidindOnThirdPersonActive && useCrouchSlidingOnThirdPersonEnabled)
            SlideInThirdPerson(false);
        else if (gravityPowerActive || !checkWeaponsState())
            return;
        else if (!playerOnGround)
            ToggleSlideInAir();
        else if (CanSlide && useCrouchSlidingOnThirdPersonEnabled && !firstPersonActive && !crouching)
            SlideInThirdPerson(true);
        else
            ToggleCrouch();
    }

    public bool isCrouching() => crouching;

    public void setCrouchState(bool state)
    {
        // A request rather than an assignment: crouch() may refuse it, start a slide, or stay down
        // for lack of headroom, so read isCrouching afterwards.
        if (crouching != state)
            crouch();
    }

    /// <summary>Crouches if there is no room to stand.</summary>
    public void checkIfActivateCrouchState()
    {
        // Harmless if already crouched under a low ceiling, since ToggleCrouch then finds no room
        // and keeps crouching true.
        if (!playerCanGetUpFromCrouch())
            crouch();
    }

    public bool playerCanGetUpFromCrouch()
    {
        // Uses the standing size, as the capsule may be shrunk now. With height 1.8 and radius
        // 0.3, a sphere of radius 0.15 starts with its centre 0.15 above the feet and sweeps 1.65,
        // so its top reaches 1.95. Half the radius keeps the sweep off walls that the character
        // merely stands beside.
        float radius = originalRadius * 0.5f;
        var origin = Transform.Position + Transform.Up * radius;
        return !Physics.SphereCast(
            origin,
            radius,
            Transform.Up,
            out _,
            originalHeight - radius,
            layer,
            triggers: false
        );
    }

    /// <summary>Lowers or raises the camera, the point that enemies aim at, and the capsule.</summary>
    public void setCrouchComponentsState(bool state)
    {
        playerCameraManager.crouch(state);
        LowerAimPoint(state);
        scaleCapsule(state);
        setLastTimeMoved();
    }

    /// <summary>Whether weapons and powers leave the character free to crouch or stand.</summary>
    public bool checkWeaponsState()
    {
        bool aimsWeapon = weaponsManager != null && weaponsManager.isAimingWeapons();
        bool hampered = isPlayerUsingWeapons() && !canCrouchWhenUsingWeaponsOnThirdPerson;
        return firstPersonActive || !(aimingPowers || aimsWeapon || hampered);
    }

    void ToggleCrouch()
    {
        // From standing this gives true without a headroom test. From a crouch it gives false only
        // if there is room, and otherwise stays true.
        crouching = !crouching || !playerCanGetUpFromCrouch();
        SetWeaponHandsIK(!crouching);
        setCrouchComponentsState(crouching);

        if (!firstPersonActive || !CanSlide)
            return;
        if (crouching)
            StartSlide();
        else
            stopCrouchSliding();
    }

    void SetWeaponHandsIK(bool state)
    {
        if (!firstPersonActive && weaponsManager != null)
            weaponsManager.enableOrDisableIKOnHands(state);
    }

    void LowerAimPoint(bool state)
    {
        if (healthManager != null)
            healthManager.changePlaceToShootPosition(state);
    }

    void CrouchUnderLowObstacle()
    {
        if (!useAutoCrouch || crouching)
            return;

        var low = autoCrouchRayPosition.Position;
        // The second ray is cast only if the first finds nothing. A hit on the first means the way
        // is blocked at that height, where ducking would not help.
        if (!Blocked(low) && Blocked(low + secondRaycastOffset))
            crouch();

        bool Blocked(Vec3 from) =>
            Physics.Raycast(
                from,
                Transform.Forward,
                out _,
                raycastDistanceToAutoCrouch,
                layerToCrouch,
                triggers: false
            );
    }

    void StandUpForJump()
    {
        disableCrouchState = firstPersonActive ? getUpIfJumpOnCrouchInFirstPerson : getUpIfJumpOnCrouchInThirdPerson;
        if (disableCrouchState && crouching)
        {
            setCrouchComponentsState(false);
            // In first person the crouch ends here. In third person the flag stays until
            // SettleCrouchAfterAir clears it.
            crouching &= !firstPersonActive;
        }
    }

    void StopCrouchForJump()
    {
        if (stopCrouchOnJumpEnabled && crouching && playerCanGetUpFromCrouch())
        {
            // crouching is left true on purpose of the two-stage change; StandUpAfterAutoJump
            // clears it together with this flag.
            stopCrouchFromAutoJumpActive = true;
            SetWeaponHandsIK(true);
            setCrouchComponentsState(false);
            if (firstPersonActive && CanSlide)
                stopCrouchSliding();
        }
    }

    void SettleCrouchAfterAir()
    {
        // A crouch asked for in the air wins over the pending stand-up and becomes an ordinary
        // crouch, with both air flags cleared.
        if (crouchingOnAir && !crouching)
            (crouching, crouchingOnAir, crouchSlidingOnAirActive) = (true, false, false);
        else if (disableCrouchState && !firstPersonActive)
            (crouching, disableCrouchState) = (false, false);
    }

    void StandUpAfterAutoJump()
    {
        if (stopCrouchFromAutoJumpActive)
            (crouching, stopCrouchFromAutoJumpActive) = (false, false);
    }
}
