using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// The firing units with which a character's melee weapons shoot, one per range ID. The weapon in hand says where its
/// shots leave from; the character strafes, crouches and looks along its aim while a held fire lasts.
/// </summary>
public partial class meleeWeaponRangeAttacksManager : Component
{
    public bool rangeAttacksActive;

    /// <summary>Look weight of head and body during held fire; 0 leaves it alone.</summary>
    public float aimingActiveBodyWeight = 0.5f;
    public bool showDebugPrint;

    /// <summary>The range ID of the held weapon's first attack, taken when range attacks are switched on.</summary>
    public int currentRangeWeaponID;

    /// <summary>Position of the current attack in the held weapon's list.</summary>
    public int currentRangeWeaponInfo;
    public bool aimingActive;
    public List<rangeWeaponSystemInfo> rangeWeaponSystemInfoList = [];

    public bool useEventsOnAim;
    public EventList eventOnStartAiming = new();
    public EventList eventOnStopAiming = new();

    /// <summary>Switching range attacks off raises the stop-aiming event too.</summary>
    public bool callEventsOnDisableRangeAttacksState;

    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public playerCamera mainPlayerCamera;
    public playerController mainPlayerController;
    public headTrack mainHeadTrack;

    public meleeWeaponRangeAttacksSystem currentMeleeWeaponRangeAttacksSystem;
    public rangeWeaponSystemInfo currentRangeWeaponSystemInfo;
    public simpleWeaponSystem currentSimpleWeaponSystem;
    public bool currentSimpleWeaponSystemAssigned;
    public bool firingCurrentSimpleWeaponSystem;

    public void setMeleeWeaponRangeAttackManagerActiveState(bool state)
    {
        if (state == rangeAttacksActive)
            return;

        rangeAttacksActive = state;
        if (state)
        {
            var held = mainGrabbedObjectMeleeAttackSystem.currentGrabbedObjectTransform;
            if (held == null)
                return;

            currentMeleeWeaponRangeAttacksSystem = held.Object.Get<meleeWeaponRangeAttacksSystem>();
            if (WeaponAttacks is not [var first, ..])
                return;

            currentRangeWeaponInfo = 0;
            currentRangeWeaponID = first.rangeWeaponID;
            setCurrentRangeWeaponSystemByID(currentRangeWeaponID);
            currentSimpleWeaponSystem?.setCustomprojectilePosition(first.projectilePosition);
            return;
        }

        if (aimingActive || firingCurrentSimpleWeaponSystem)
            forceStopFireCurrentRangeWeapon();
        if (currentSimpleWeaponSystem != null)
            currentSimpleWeaponSystem.Enabled = false;
        aimingActive = false;
        if (callEventsOnDisableRangeAttacksState)
            checkEventsOnStateChange(false);
    }

    /// <summary>
    /// Makes every unit of this ID current and enabled, the last of them the one that fires, and disables the rest.
    /// With none of this ID, all end disabled and the unit that fired before stays named.
    /// </summary>
    public void setCurrentRangeWeaponSystemByID(int rangeWeaponID)
    {
        foreach (var info in rangeWeaponSystemInfoList)
        {
            if (info.rangeWeaponID == rangeWeaponID)
            {
                info.isCurrentWeapon = true;
                currentRangeWeaponSystemInfo = info;
                info.mainSimpleWeaponSystem.Enabled = true;
                currentSimpleWeaponSystem = info.mainSimpleWeaponSystem;
                currentSimpleWeaponSystemAssigned = true;
                continue;
            }

            if (info.isCurrentWeapon)
                info.mainSimpleWeaponSystem.Enabled = false;
            info.isCurrentWeapon = false;
        }
    }

    /// <summary>One shot of the current unit.</summary>
    public void fireCurrentRangeWeapon()
    {
        if (!rangeAttacksActive || CurrentAttack is not { } attack || currentSimpleWeaponSystem == null)
            return;

        attack.eventOnRangeWeapon.RaiseIf(attack.useEventOnRangeWeapon);
        currentSimpleWeaponSystem.inputShootWeaponOnPressDown();
        currentSimpleWeaponSystem.inputShootWeaponOnPressUp();
    }

    public void fireCurrentRangeWeaponByAttackRangeID(int newRangeID)
    {
        if (rangeAttacksActive && SelectAttack(newRangeID, held: false))
            fireCurrentRangeWeapon();
    }

    public void startFireCurrentRangeWeaponByAttackRangeID(int newRangeID)
    {
        if (rangeAttacksActive && SelectAttack(newRangeID, held: true))
            startFireCurrentRangeWeapon();
    }

    /// <summary>Starts a held fire: the unit fires every step, and the character strafes, crouches and aims as set.</summary>
    public void startFireCurrentRangeWeapon()
    {
        if (!rangeAttacksActive || CurrentAttack is not { } attack || currentSimpleWeaponSystem == null)
            return;

        attack.eventOnRangeWeapon.RaiseIf(attack.useEventOnRangeWeapon);
        currentSimpleWeaponSystem.inputHoldOrReleaseShootWeapon(true);
        firingCurrentSimpleWeaponSystem = true;
        Trace("Star fire current range weapon");

        var unit = currentRangeWeaponSystemInfo;
        var melee = mainGrabbedObjectMeleeAttackSystem;
        if (unit.useStrafeMode && unit.previousStrafeID == -1)
        {
            (unit.previousStrafeMode, unit.previousStrafeID) = (melee.isStrafeModeActive(), melee.getCurrentStrafeID());
            melee.setStrafeModeState(true, unit.strafeIDUsed);
        }
        if (unit.setNewCrouchID && unit.previousCrouchID == -1)
        {
            unit.previousCrouchID = melee.getCurrentCrouchID();
            melee.setCurrentCrouchIDValue(unit.crouchIDUsed);
        }

        mainPlayerController.enableOrDisableAiminig(true);
        mainHeadTrack.setHeadTrackActiveWhileAimingState(true);
        if (aimingActiveBodyWeight != 0)
            mainHeadTrack.setCameraBodyWeightValue(aimingActiveBodyWeight);
    }

    public void stopFireCurrentRangeWeapon()
    {
        if (rangeAttacksActive)
            forceStopFireCurrentRangeWeapon();
    }

    /// <summary>Ends a held fire and gives the character back the strafe, crouch and look it had before.</summary>
    public void forceStopFireCurrentRangeWeapon()
    {
        if (!currentSimpleWeaponSystemAssigned || !firingCurrentSimpleWeaponSystem)
            return;

        currentSimpleWeaponSystem.inputHoldOrReleaseShootWeapon(false);
        firingCurrentSimpleWeaponSystem = false;
        Trace("Stop fire current range weapon");

        var unit = currentRangeWeaponSystemInfo;
        var melee = mainGrabbedObjectMeleeAttackSystem;
        if (unit.useStrafeMode)
        {
            if (unit.previousStrafeID == -1)
                melee.setStrafeModeState(false, 0);
            else
                melee.setStrafeModeState(unit.previousStrafeMode, unit.previousStrafeID);
            (unit.previousStrafeMode, unit.previousStrafeID) = (false, -1);
        }
        if (unit.setNewCrouchID)
        {
            melee.setCurrentCrouchIDValue(unit.previousCrouchID == -1 ? 0 : unit.previousCrouchID);
            unit.previousCrouchID = -1;
        }

        mainPlayerController.enableOrDisableAiminig(false);
        mainHeadTrack.setHeadTrackActiveWhileAimingState(false);
        if (aimingActiveBodyWeight != 0)
            mainHeadTrack.setOriginalCameraBodyWeightValue();
    }

    List<rangeWeaponInfo> WeaponAttacks => currentMeleeWeaponRangeAttacksSystem?.rangeWeaponInfoList;

    /// <summary>The held weapon's attack at <see cref="currentRangeWeaponInfo"/>; null without a weapon that shoots.</summary>
    rangeWeaponInfo CurrentAttack =>
        WeaponAttacks is { Count: > 0 } attacks && currentRangeWeaponInfo < attacks.Count
            ? attacks[currentRangeWeaponInfo]
            : null;

    /// <summary>Selects the unit of this ID and the held weapon's first attack of it; false when the weapon has none.</summary>
    bool SelectAttack(int rangeID, bool held)
    {
        if (WeaponAttacks is not { Count: > 0 } attacks)
            return false;

        setCurrentRangeWeaponSystemByID(rangeID);
        if (held)
            Trace("Start Fire Current Range Weapon By Attack Range ID " + rangeID);
        int index = attacks.FindIndex(attack => attack.rangeWeaponID == rangeID);
        if (index < 0)
            return false;

        currentRangeWeaponInfo = index;
        currentSimpleWeaponSystem?.setCustomprojectilePosition(attacks[index].projectilePosition);
        if (held)
            Trace("Range ID detected " + rangeID);
        return true;
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
