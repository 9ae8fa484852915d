using Tavrin.Abilities;

namespace Tavrin.AI;

/// <summary>
/// Fights with powers as the firearms brain fights with guns: aims within the aim distance, fires at a rate, and
/// walks and rolls between attacks. It has nothing to draw, change or pick up.
/// </summary>
public class AIPowersSystemBrain : CombatBrain
{
    /// <summary>Having begun to aim, it goes on until the target is this much beyond the aim distance.</summary>
    const float AimMargin = 1.5f;

    public bool systemEnabled = true;

    /// <summary>Seconds between shots outside direct attacks.</summary>
    public float attackRate = 0.17f;
    public otherPowers mainOtherPowers;

    public bool systemActive;
    public bool aimingPower;
    public bool cancelCheckAttackState;
    public float lastTimeAttackAtDistance;
    public float currentPathDistanceToTarget;
    public float minDistanceToAim;
    public float minDistanceToShoot;

    findObjectivesSystem Mind => mainFindObjectivesSystem;
    otherPowers Powers => mainOtherPowers;

    public void setSystemActiveState(bool state)
    {
        if (!systemEnabled)
            return;
        systemActive = state;
        checkEventsOnCombatStateChange(state);
    }

    public void checkEventsOnCombatStateChange(bool state) => AnnounceCombatState(state);

    public void updateAI()
    {
        if (systemActive && !AIPaused)
            EndWalkIfDone();
    }

    public void updateBehavior()
    {
        if (!systemActive || AIPaused)
            return;

        if (behaviorStatesPaused)
        {
            KeepWatching();
            return;
        }
        // A caster who keeps on the move in a fight casts as he goes, as a gunman fires: one who held back for every
        // step aside hardly ever cast at all.
        if (Manoeuvre(fightsOnTheMove: true))
            return;

        cancelCheckAttackState = false;
        if (Mind.attackTargetDirectly)
        {
            FaceTarget();
            if (!aimingPower)
                setAimState(true);
            if (Mind.checkIfMinimumAngleToAttack() && Powers.powersFreeToFire())
                shootTarget();
            return;
        }

        currentPathDistanceToTarget = Mind.currentPathDistanceToTarget;
        minDistanceToAim = Mind.minDistanceToAim;
        minDistanceToShoot = Mind.minDistanceToShoot;
        WatchByDistance();
        checkAttackState();
    }

    void WatchByDistance()
    {
        if (mainAINavmeshManager.useHalfMinDistance)
        {
            LoseSight();
            return;
        }
        if (currentPathDistanceToTarget <= minDistanceToAim)
        {
            if (!aimingPower)
                setAimState(true);
            FaceTarget();
        }
        else if (currentPathDistanceToTarget < minDistanceToAim + AimMargin)
        {
            if (Mind.lookingAtTargetPosition)
                FaceTarget();
        }
        else
            LoseSight();
    }

    void LoseSight()
    {
        setAimState(false);
        Mind.lookingAtTargetPosition = false;
        cancelCheckAttackState = true;
    }

    /// <summary>While paused, the eye stays on a near target without aiming.</summary>
    void KeepWatching()
    {
        if (Mind.attackTargetDirectly)
        {
            FaceTarget();
            return;
        }
        float beyond = Mind.currentPathDistanceToTarget - Mind.minDistanceToAim;
        if (mainAINavmeshManager.useHalfMinDistance || beyond >= AimMargin)
            Mind.lookingAtTargetPosition = false;
        else if (beyond <= 0 || Mind.lookingAtTargetPosition)
            FaceTarget();
    }

    void FaceTarget()
    {
        Mind.lookingAtTargetPosition = true;
        Mind.lookAtCurrentPlaceToShoot();
    }

    public void checkAttackState()
    {
        if (!attackEnabled || !insideMinDistanceToAttack || attackStatePaused || !canUseAttackActive)
            return;
        if (!aimingPower && !cancelCheckAttackState)
            setAimState(true);
        // A hit that makes the caster flinch or stagger leaves his hand raised, and he casts through it.
        if (Time.Now <= lastTimeAttackAtDistance + attackRate || !Powers.powersFreeToFire())
            return;

        if (aimingPower && currentPathDistanceToTarget <= minDistanceToShoot && Mind.checkIfMinimumAngleToAttack())
            shootTarget();
        lastTimeAttackAtDistance = Time.Now;
    }

    public void setAimState(bool state)
    {
        if (showDebugPrint)
            Log.Info("setting aim active state " + (state ? "True" : "False"));
        // The aim input toggles, and the mind may have forgotten an aim that the powers still hold: each way is
        // only asked for when the powers are not in it already.
        if (state && !aimingPower)
        {
            if (!Powers.isAimingPower())
                Powers.inputSetAimPowerState(true);
            lastTimeAttackAtDistance = Time.Now;
        }
        else if (!state && aimingPower)
        {
            if (Powers.isAimingPower())
                Powers.inputSetAimPowerState(false);
            Powers.inputHoldOrReleaseShootPower(false);
        }
        aimingPower = state;
    }

    public void startAimPower() => setAimState(true);

    public void stopAimPower() => setAimState(false);

    public void stopAim()
    {
        if (aimingPower)
            setAimState(false);
    }

    /// <summary>Presses fire and holds it, until aiming stops.</summary>
    public void shootTarget()
    {
        Powers.inputHoldOrReleaseShootPower(true);
        Powers.inputHoldShootPower();
    }

    public void startShootPower() => Powers.inputHoldOrReleaseShootPower(true);

    public void stopShootPower() => Powers.inputHoldOrReleaseShootPower(false);

    public void holdShootPower() => Powers.inputHoldShootPower();

    public void updateAttackState(bool state) => canUseAttackActive = state;

    public void updateInsideMinDistance(bool state)
    {
        insideMinDistanceToAttack = state || Mind.attackAlwaysOnPlace;
        if (!insideMinDistanceToAttack)
            stopAim();
    }

    public void resetBehaviorStates()
    {
        resetStates();
        stopAim();
        insideMinDistanceToAttack = false;
    }

    public void resetAttackState() => aimingPower = false;

    public void setBehaviorStatesPausedState(bool state)
    {
        behaviorStatesPaused = state;
        if (state)
            aimingPower = false;
    }

    public void disableOnSpottedState() { }
}

/// <summary>Lets the mind fight with powers.</summary>
public class powersAIBehavior : AIBehaviorInfo
{
    public AIPowersSystemBrain mainAIPowersSystemBrain;

    AIPowersSystemBrain Brain => behaviorEnabled ? mainAIPowersSystemBrain : null;

    public override void updateAI() => Brain?.updateAI();

    public override void updateAIBehaviorState() => Brain?.updateBehavior();

    public override void updateAIAttackState(bool state) => Brain?.updateAttackState(state);

    public override void updateInsideRangeDistance(bool state) => Brain?.updateInsideMinDistance(state);

    public override void resetBehaviorStates() => Brain?.resetBehaviorStates();

    public override void resetAttackState() => Brain?.resetAttackState();

    public override void stopAim()
    {
        if (Brain is { aimingPower: true } brain)
            brain.setAimState(false);
    }

    public override void disableOnSpottedState() { }

    public override void setBehaviorStatesPausedState(bool state) =>
        mainAIPowersSystemBrain.setBehaviorStatesPausedState(state);

    public override void setSystemActiveState(bool state)
    {
        if (mainAIPowersSystemBrain.systemEnabled)
            mainAIPowersSystemBrain.setSystemActiveState(state);
    }

    public override bool carryingWeapon() => false;
}
