/*
 * Takes, follows and drops one partner at a time, and boards or leaves a vehicle as the partner
 * does. ConsiderAsPartner decides whether a character qualifies and TakePartner fills in the
 * partner fields, which removePartner clears together while also telling AINavMeshManager.
 * checkPartnerState handles vehicles and a dead partner, and LeavePartnerIfDue applies the limits
 * of distance and time; both have to be called repeatedly to take effect. While a partner's
 * vehicle is being followed or ridden, the fighting ranges are widened by its radius until
 * removeStateOnVehicle resets them.
 */
using Tavrin.Characters;
using Tavrin.Vehicles;

namespace Tavrin.AI;

// Following a partner, also into a vehicle.
public partial class findObjectivesSystem
{
    /// <summary>The first member of <see cref="factionToFollowAsPartner"/> to come into view becomes the partner.</summary>
    public bool followPartnerOnTrigger = true;
    public string factionToFollowAsPartner = "Player";
    public bool useEventOnPartnerFound;
    public EventList eventOnPartnerFound = new();

    public bool removePartnerIfTooFarFromAI;
    /// <summary>
    /// An upper limit, used while removePartnerIfTooFarFromAI is on: with 20, a partner 21 away is
    /// dropped.
    /// </summary>
    public float minDistanceToRemovePartner;
    public bool removePartnerIfDead;
    public bool removePartnerAfterDelay;
    /// <summary>
    /// Counted from the moment the partner was taken; staying close does not extend it.
    /// </summary>
    public float delayToRemoveCurrentPartner;

    public SceneObject partner;
    public bool partnerFound;
    public bool characterOnVehicle;

    playerController playerControllerPartner;
    float lastTimePartnerFound;
    SceneObject currentVehicle;
    vehicleHUDManager currentVehicleHUDManagerToGetOn;

    public bool isPartnerFound() => partnerFound;

    public void setFollowPartnerOnTriggerState(bool state) => followPartnerOnTrigger = state;

    public void setRemovePartnerAfterDelayState(bool state) => removePartnerAfterDelay = state;

    public void setDelayToRemoveCurrentPartnerValue(float newValue) => delayToRemoveCurrentPartner = newValue;

    public void addPlayerAsPartner(SceneObject objectToCheck)
    {
        // Has to be on before the check, because ConsiderAsPartner takes nobody without it. The
        // object still goes through the usual tests of layer and faction, so it may be refused,
        // and the flag stays on either way.
        followPartnerOnTrigger = true;
        checkObject(objectToCheck);
    }

    /// <summary>Drops the partner, and takes no new one.</summary>
    public void removeCurrentPartner()
    {
        followPartnerOnTrigger = false;
        removePartner();
    }

    public void removePartner()
    {
        // Leaves followPartnerOnTrigger and the vehicle state alone: a new partner can be taken at
        // once, and a caller that wants the character out of the vehicle calls getOffFromVehicle
        // as well.
        partnerFound = false;
        AINavMeshManager.removePartner();
        (partner, playerControllerPartner, lastTimePartnerFound) = (null, null, 0);
    }

    public void checkPartnerState()
    {
        // A partner without a playerController is still followed, but gets neither the vehicle
        // handling nor the check for death.
        if (!partnerFound || playerControllerPartner == null)
            return;

        if (!AINavMeshManager.waiting)
        {
            // A fight brings the character out even while the partner keeps driving.
            if (!playerControllerPartner.driving || AINavMeshManager.attacking)
                getOffFromVehicle();
            else if (!characterOnVehicle)
                MakeForPartnersVehicle();
        }

        if (removePartnerIfDead && playerControllerPartner.isDead)
            removePartner();
    }

    public void getOffFromVehicle()
    {
        if (!characterOnVehicle)
            return;

        // Leaving the seat and resuming the AI depend on this, but the state below is cleared
        // regardless, so characterOnVehicle cannot stay set.
        if (playerControllerManager.canGetOnVehicles)
        {
            usingDevicesManager.useDevice();
            AINavMeshManager.pauseAI(false);
        }
        removeStateOnVehicle();
    }

    public void removeStateOnVehicle()
    {
        (currentVehicle, characterOnVehicle) = (null, false);
        // Zero puts the ranges back to their originals. With currentVehicle cleared as well,
        // MakeForPartnersVehicle looks the vehicle up afresh and widens them again if the partner
        // is still driving.
        WidenRanges(0);
    }

    bool IsOfPartnerFaction(SceneObject character) =>
        factionManager.checkIfCharacterBelongsToFaction(factionToFollowAsPartner, character);

    void ConsiderAsPartner(SceneObject character)
    {
        if (partnerFound || !IsOfPartnerFaction(character))
            return;

        // The character may be a driver found through a vehicle, so it gets a faction test of its
        // own. Hostility comes before partnership, and it leaves the list of non-enemies before it
        // joins the enemies.
        if (checkCharacterFaction(character, damageReceived: false))
        {
            removeNotEnemy(character);
            addEnemy(character);
        }
        else if (followPartnerOnTrigger)
            TakePartner(character);
    }

    void TakePartner(SceneObject character)
    {
        if (useEventOnPartnerFound && !onSpotted)
            eventOnPartnerFound.Raise();

        (partner, playerControllerPartner) = (character, character.Get<playerController>());
        // During a fight the navigation is only told who the partner is; the target type is left
        // as the fight set it.
        if (onSpotted)
            AINavMeshManager.setPartnerFoundInfo(character.Transform);
        else
        {
            AINavMeshManager.partnerFound(character.Transform);
            AINavMeshManager.setTargetType(isFriendly: true, isObject: false);
        }
        (partnerFound, lastTimePartnerFound) = (true, Time.Now);
    }

    void LeavePartnerIfDue()
    {
        if (!partnerFound)
            return;

        // A partner whose object is gone counts as too far, even with the distance limit off.
        bool tooFar =
            partner == null
            || (removePartnerIfTooFarFromAI && DistanceTo(partner.Transform.Position) > minDistanceToRemovePartner);
        if (tooFar)
            PartWays();
        // Taken at 100 with a delay of 30, the partner is left once the clock passes 130.
        if (removePartnerAfterDelay && Time.Now > lastTimePartnerFound + delayToRemoveCurrentPartner)
        {
            PartWays();
            // Gives wandering back to a character that started out with it; it cannot switch
            // wandering off.
            wanderEnabled |= originalWanderEnabled;
        }

        void PartWays()
        {
            removePartner();
            checkIfResumeAfterRemovingPartner();
        }
    }

    void MakeForPartnersVehicle()
    {
        // The lookup and the widening are done once per vehicle, not on each call.
        if (currentVehicle != playerControllerPartner.currentVehicle)
        {
            currentVehicle = playerControllerPartner.currentVehicle;
            currentVehicleHUDManagerToGetOn = currentVehicle != null ? currentVehicle.Get<vehicleHUDManager>() : null;
            if (currentVehicleHUDManagerToGetOn != null)
                WidenRanges(currentVehicleHUDManagerToGetOn.vehicleRadius);
            addNotEnemey(partner);
        }

        bool hasSeat = currentVehicleHUDManagerToGetOn != null && !currentVehicleHUDManagerToGetOn.isVehicleFull();
        bool canBoard = playerControllerManager.canGetOnVehicles && usingDevicesManager != null;
        // Tried again on each call until the character has stopped following, a seat is free and
        // it is able to board.
        if (AINavMeshManager.followingTarget || !hasSeat || !canBoard)
            return;

        // Stops checkPartnerState from coming here again while the character is aboard.
        characterOnVehicle = true;
        AINavMeshManager.pauseAI(true);
        usingDevicesManager.addDeviceToList(currentVehicle);
        usingDevicesManager.getclosestDevice(false, false);
        usingDevicesManager.setCurrentVehicle(currentVehicle);
        usingDevicesManager.useCurrentDevice(currentVehicle);
    }
}
