namespace Tavrin.Characters;

// Leaving the ground, meeting it again, and what that may cost.
public partial class playerController
{
    const int FallReactionID = -2;

    public bool fallDamageEnabled;

    /// <summary>Off, a fall raises its event and does no harm.</summary>
    public bool applyFallDamageEnabled = true;
    public float maxTimeInAirBeforeGettingDamage = 4;

    /// <summary>Damage for each unit of landing speed times seconds in the air.</summary>
    public float fallingDamageMultiplier = 0.2f;
    public float minPlayerVelocityToApplyDamageThirdPerson = 15;
    public float minPlayerVelocityToApplyDamageFirstPerson = 10;
    public bool ignoreShieldOnFallDamage;
    public int damageTypeIDOnFallDamage = -1;
    public bool callEventOnFallDamage;
    public float minTimeOnAirToUseEvent;
    public bool callEventOnlyIfPlayerAlive;
    public EventList eventOnFallDamage = new();

    public bool fallDamageCheckPaused;
    public bool fallDamageCheckOnHealthPaused;
    public bool checkFallStatePaused;

    /// <summary>When the current fall began.</summary>
    public float lastTimeFalling;

    /// <summary>When the character last landed.</summary>
    public float lastTimeGround;

    /// <summary>The speed of the body on the step it met the ground.</summary>
    public float currentFallSpeed;

    /// <summary>The speed of the body on its last step in the air.</summary>
    public float lastFrameAirVelocity;

    /// <summary>Whether the last landing came fast enough to count as a fall.</summary>
    public bool checkFallState;

    /// <summary>When the fall that last counted began.</summary>
    public float currentLastTimeFalling;

    public void setFallDamageCheckPausedState(bool state) => fallDamageCheckPaused = state;

    public void setFallDamageCheckOnHealthPausedState(bool state) => fallDamageCheckOnHealthPaused = state;

    public void setCheckFallStatePausedState(bool state) => checkFallStatePaused = state;

    public void setLastTimeFalling() => lastTimeFalling = Time.Now;

    public float getLastTimeFalling() => lastTimeFalling;

    void TakeOff()
    {
        gravityManager.onGroundOrOnAir(false);
        onGroundChecked = false;
        setLastTimeFalling();
        currentJumpLeg = 0;
        if (weaponsManager != null)
            weaponsManager.setWeaponsJumpStartPositionState(true);

        if (isPlayerOnFFOrZeroGravityModeOn())
        {
            setCheckOnGrundStatePausedFFOrZGState(true);
            setFootStepManagerState(true);
        }
        if (customCharacterControllerActive)
            currentCustomCharacterControllerBase.updateOnGroundValue(false);
    }

    void Land()
    {
        gravityManager.onGroundOrOnAir(true);
        onGroundChecked = true;
        SetHeadBobState(headbobState.Jump_End);
        SetFootStepState(footStepState.Air_Landing);
        jumpsAmount = 0;
        if (weaponsManager != null)
            weaponsManager.setWeaponsJumpEndPositionState(true);

        CheckForHardLanding();
        BreakFall();
        if (isPlayerOnFFOrZeroGravityModeOn())
            setFootStepManagerState(false);

        lastTimeGround = Time.Now;
        if (wallRunningActive)
            setWallRunningActiveState(false);

        SettleCrouchAfterAir();
        checkingDisableRootMotionTemporaly = disableRootMotionTemporalyOnLandThirdPerson && !firstPersonActive;
        jumpButtonHoldActive = false;
        if (customCharacterControllerActive)
            currentCustomCharacterControllerBase.updateOnGroundValue(true);
        StandUpAfterAutoJump();
    }

    /// <summary>
    /// The ground's pull covers what is left of the way down. With the fall's speed on top, a high jump would sink the
    /// feet into the floor for a moment. After the fall is judged, so that its speed still counts.
    /// </summary>
    void BreakFall()
    {
        currentVelocity -= Transform.Up * MathF.Min(Upward(currentVelocity), 0);
        mainRigidbody.Velocity -= Transform.Up * MathF.Min(getVerticalSpeed(), 0);
    }

    void CheckForHardLanding()
    {
        if (isDead || !canRagdollMove || !fallDamageEnabled || gravityPowerActive || fallDamageCheckPaused)
            return;
        if (gravityManager != null && gravityManager.LandsUnhurt())
            return;

        currentFallSpeed = mainRigidbody.Velocity.Length;
        float harmless = firstPersonActive
            ? minPlayerVelocityToApplyDamageFirstPerson
            : minPlayerVelocityToApplyDamageThirdPerson;

        // A fast body may have hit the ground, and slowed, before the ground ray saw it: its last speed in the air
        // tells that it fell.
        checkFallState = !checkFallStatePaused && (currentFallSpeed > harmless || lastFrameAirVelocity > harmless);
        if (!checkFallState)
            return;

        currentLastTimeFalling = lastTimeFalling;
        float seconds = Time.Now - currentLastTimeFalling;
        if (applyFallDamageEnabled && !fallDamageCheckOnHealthPaused && seconds > maxTimeInAirBeforeGettingDamage)
            TakeFallDamage(currentFallSpeed * seconds * fallingDamageMultiplier);
        if (callEventOnFallDamage && !(isDead && callEventOnlyIfPlayerAlive) && seconds > minTimeOnAirToUseEvent)
            eventOnFallDamage.Raise();
    }

    void TakeFallDamage(float damage)
    {
        if (healthManager == null)
            return;

        bool shielded = !ignoreShieldOnFallDamage && healthManager.isUseShieldActive();
        float most = healthManager.getCurrentHealthAmount() + (shielded ? healthManager.getCurrentShieldAmount() : 0);
        damage = MathF.Min(damage, most);
        if (damage <= 0)
            return;

        healthManager.setDamageWithHealthManagement(
            damage,
            -mainRigidbody.Velocity.Normalized,
            Transform.Position + Transform.Up,
            attacker: Object,
            projectile: Object,
            damageConstant: false,
            searchClosestWeakSpot: false,
            ignoreShield: ignoreShieldOnFallDamage,
            ignoreDamageInScreen: false,
            damageCanBeBlocked: false,
            canActivateReactionSystemTemporally: false,
            FallReactionID,
            damageTypeIDOnFallDamage
        );
    }
}
