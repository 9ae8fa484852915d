using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

// Holding the throw input marks the enemies in view; the weapon then visits them in turn and comes back.
public partial class meleeCombatThrowReturnWeaponSystem
{
    /// <summary>Animator values while the throw is held: a flag, and an integer set to the ID (0 for no hold pose).</summary>
    public string actionActiveAnimatorName = "Action Active";
    public string holdThrowMeleeWeaponAnimatorName = "Action ID";
    public int holdThrowMeleeWeaponAnimatorID;
    public bool useStrafeOnHoldThrowWeapon;

    /// <summary>A third-person camera state while the throw is held, and whether to go back to the last one afterwards.</summary>
    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";
    public bool returnToPreviuosViewOnEnd = true;

    /// <summary>The screen icon on marked enemies.</summary>
    public string locatedEnemyIconName = "Melee Located Enemy Icon";
    public bool useSoundOnTargetLocatedOnHoldThrowWeapon;
    public AudioClip soundOnTargetLocatedOnHoldThrowWeapon;
    public bool useEventsOnHoldThrowWeapon;
    public EventList eventOnStartHoldThrowWeapon = new();

    /// <summary>Raised when a marked chain is launched.</summary>
    public EventList eventOnEndHoldThrowWeapon = new();
    public bool useEventOnTargetLocatedOnHoldThrowWeapon;
    public EventList eventOnTargetLocatedOnHoldThrowWeapon = new();
    public Cameras.playerCamera mainPlayerCamera;
    public AudioSource mainAudioSource;

    /// <summary>The marked enemy that the weapon flies to now.</summary>
    public Transform currentObjectToFollowFromHoldThrowWeapon;

    /// <summary>Marked and not yet visited, in marking order; and every one marked in this hold, for the icons.</summary>
    public List<Transform> locatedEnemies = [];
    public List<Transform> temporalLocatedEnemies = [];

    /// <summary>Empty while none is kept.</summary>
    public string previousCameraState = "";
    public bool strafeStateOnHoldWeaponActive;
    public bool previousStrafeState;
    public RayHit locateTargetHit;

    /// <summary>A hold that marks enemies is under way.</summary>
    public bool locateObjectstToTrackOnHoldEnabled;
    public float lastTimeThrowObjectInputPressed;

    /// <summary>A chain of marked enemies is being flown, and its next flight set up.</summary>
    public bool targetListToTrackActive;
    public bool settingNextTargetFromListToTrack;
    public SceneObject currentObjectOnUpdateTargets;
    public SceneObject previousObjectOnUpdateTargets;

    /// <summary>Seconds of holding before marking starts, and before a release launches a chain.</summary>
    const float HoldTime = 0.5f;

    /// <summary>Metres from a marked enemy at which the weapon has arrived, and of the ray that may find it first.</summary>
    const float ArrivalDistance = 1;
    const float ArrivalRayLength = 1.5f;

    /// <summary>How far past the thrower the marking ray starts again.</summary>
    const float PastSelf = 0.2f;

    Routine locateTargetsCoroutine;

    public void inputPressDownThrowObject() => setPressDownOrUpOnThrowObject(true);

    public void inputPressUpThrowObject() => setPressDownOrUpOnThrowObject(false);

    /// <param name="state">True for a press, false for a release.</param>
    public void setPressDownOrUpOnThrowObject(bool state)
    {
        var weapon = currentMeleeWeapon;
        if (!InputAllowed || weapon == null)
            return;

        if (!weapon.holdToThrowObjectEnabled && state)
        {
            inputThrowOrReturnObject();
            return;
        }

        if (objectThrown)
        {
            // The input while the weapon is out calls it back, and ends any hold or chain.
            inputThrowOrReturnObject();
            removeLocatedEnemiesIcons();
            (Melee.meleeAttackInputPaused, Melee.blockInputPaused) = (false, false);
            locateObjectstToTrackOnHoldEnabled = targetListToTrackActive = settingNextTargetFromListToTrack = false;
            (objectToFollow, objectToFollowFound) = (null, false);
            stopUpdateLocateTargetsCoroutine();
            return;
        }

        if (state)
            BeginHold(weapon);
        else
            EndHold();
    }

    void BeginHold(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        (lastTimeThrowObjectInputPressed, locateObjectstToTrackOnHoldEnabled) = (Time.Now, false);
        if (!weapon.locateObjectstToTrackOnHoldEnabled)
            return;

        locateObjectstToTrackOnHoldEnabled = true;
        Restart(ref locateTargetsCoroutine, updateLocateTargetsCoroutine());
        SetHoldPose(true);
        if (useStrafeOnHoldThrowWeapon)
        {
            mainPlayerController.activateOrDeactivateStrafeMode(true);
            strafeStateOnHoldWeaponActive = true;
            previousStrafeState = mainPlayerController.strafeModeActive;
        }
        if (setNewCameraStateOnThirdPerson && !mainPlayerController.firstPersonActive && mainPlayerCamera != null)
        {
            previousCameraState = mainPlayerCamera.currentStateName;
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(newCameraStateOnThirdPerson);
        }
        checkEventsOnHoldThrowWeapon(true);
        (Melee.meleeAttackInputPaused, Melee.blockInputPaused) = (true, true);
    }

    void EndHold()
    {
        if (Time.Now >= lastTimeThrowObjectInputPressed + HoldTime)
        {
            if (locateObjectstToTrackOnHoldEnabled && locatedEnemies.Count > 0)
            {
                targetListToTrackActive = true;
                FollowNext();
                checkEventsOnHoldThrowWeapon(false);
            }
            else
                locateObjectstToTrackOnHoldEnabled = false;
            disableStatesFromHoldThrowWeapon();
        }
        else if (locateObjectstToTrackOnHoldEnabled)
        {
            // A quick release throws at once; what its press set up for a hold is undone first.
            locateObjectstToTrackOnHoldEnabled = false;
            disableStatesFromHoldThrowWeapon();
        }

        inputThrowOrReturnObject();
        stopUpdateLocateTargetsCoroutine();
    }

    /// <summary>The next marked enemy leaves the list and becomes what the weapon flies to.</summary>
    void FollowNext()
    {
        currentObjectToFollowFromHoldThrowWeapon = locatedEnemies[0];
        locatedEnemies.RemoveAt(0);
        var target = currentObjectToFollowFromHoldThrowWeapon;
        objectToFollow = applyDamage.getPlaceToShoot(target.Object).Or(target);
        objectToFollowFound = true;
    }

    /// <summary>Marks, once per physics step after the first half second, the enemy that the camera looks at.</summary>
    IEnumerator<Wait> updateLocateTargetsCoroutine()
    {
        while (true)
        {
            yield return Wait.Step;
            if (Time.Now > lastTimeThrowObjectInputPressed + HoldTime && currentMeleeWeapon != null)
                LocateTarget(currentMeleeWeapon);
        }
    }

    public void stopUpdateLocateTargetsCoroutine() => Stop(locateTargetsCoroutine);

    void LocateTarget(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var (origin, forward) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        float reach = weapon.maxRaycastDistanceToLocateObjectToTrack;
        var mask = weapon.layerToLocateObjectsToTrack;
        if (!Physics.Raycast(origin, forward, out locateTargetHit, reach, mask))
        {
            currentObjectOnUpdateTargets = previousObjectOnUpdateTargets = null;
            return;
        }
        if (
            IsSelf(locateTargetHit.Object)
            && !Physics.Raycast(locateTargetHit.Point + forward * PastSelf, forward, out locateTargetHit, reach, mask)
        )
            return;

        currentObjectOnUpdateTargets = locateTargetHit.Object;
        if (currentObjectOnUpdateTargets == previousObjectOnUpdateTargets)
            return;

        previousObjectOnUpdateTargets = currentObjectOnUpdateTargets;
        var candidate = applyDamage.getCharacterOrVehicle(currentObjectOnUpdateTargets);
        if (candidate == null && currentObjectOnUpdateTargets.TryGet(out meleeAttackSurfaceInfo _))
            candidate = currentObjectOnUpdateTargets;
        if (
            candidate == null
            || candidate == playerControllerGameObject
            || locatedEnemies.Contains(candidate.Transform)
        )
            return;

        locatedEnemies.Add(candidate.Transform);
        temporalLocatedEnemies.Add(candidate.Transform);
        TVR_Utils.addElementToPlayerScreenObjectivesManager(
            playerControllerGameObject,
            candidate,
            locatedEnemyIconName
        );
        if (useSoundOnTargetLocatedOnHoldThrowWeapon)
            playSound(soundOnTargetLocatedOnHoldThrowWeapon);
        if (useEventOnTargetLocatedOnHoldThrowWeapon)
            eventOnTargetLocatedOnHoldThrowWeapon.Raise();
        Trace("new object detected " + candidate.Name);
    }

    public void checkEventsOnHoldThrowWeapon(bool state)
    {
        if (useEventsOnHoldThrowWeapon)
            (state ? eventOnStartHoldThrowWeapon : eventOnEndHoldThrowWeapon).Raise();
    }

    /// <summary>Undoes what holding the throw changed on the animator, the motor, the camera and the inputs.</summary>
    public void disableStatesFromHoldThrowWeapon()
    {
        SetHoldPose(false);
        if (useStrafeOnHoldThrowWeapon && strafeStateOnHoldWeaponActive)
        {
            mainPlayerController.activateOrDeactivateStrafeMode(previousStrafeState);
            strafeStateOnHoldWeaponActive = false;
        }
        if (
            setNewCameraStateOnThirdPerson
            && !mainPlayerController.firstPersonActive
            && mainPlayerCamera != null
            && previousCameraState != ""
        )
        {
            if (returnToPreviuosViewOnEnd && previousCameraState != newCameraStateOnThirdPerson)
                mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
            previousCameraState = "";
        }
        (Melee.meleeAttackInputPaused, Melee.blockInputPaused) = (false, false);
    }

    void SetHoldPose(bool held)
    {
        var animator = Melee.mainAnimator;
        if (holdThrowMeleeWeaponAnimatorID == 0 || animator == null)
            return;

        animator.SetInt(holdThrowMeleeWeaponAnimatorName, held ? holdThrowMeleeWeaponAnimatorID : 0);
        animator.SetBool(actionActiveAnimatorName, held);
    }

    public void removeLocatedEnemiesIcons()
    {
        Log.Info("remove located enemies icons", this);
        TVR_Utils.removeElementListToPlayerScreenObjectivesManager(playerControllerGameObject, temporalLocatedEnemies);
        locatedEnemies.Clear();
        temporalLocatedEnemies.Clear();
    }

    /// <summary>Abandons a hold that marks enemies.</summary>
    public void cancelHoldToThrowMeleeWeapon()
    {
        if (!locateObjectstToTrackOnHoldEnabled)
            return;

        locateObjectstToTrackOnHoldEnabled = targetListToTrackActive = settingNextTargetFromListToTrack = false;
        (objectToFollow, objectToFollowFound) = (null, false);
        removeLocatedEnemiesIcons();
        disableStatesFromHoldThrowWeapon();
        stopUpdateLocateTargetsCoroutine();
    }

    /// <summary>
    /// Whether a chained flight is at its enemy: close to it, or with it just ahead, or struck by the blade. An enemy
    /// that is gone counts as visited.
    /// </summary>
    bool ChainTargetReached(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var target = currentObjectToFollowFromHoldThrowWeapon;
        if (target == null || objectToFollow == null)
            return true;

        var (item, pivot, trigger) = (currentGrabbedObjectTransform, objectRotationPoint, currentHitCombat);
        var way = (objectToFollow.Position - item.Position).Normalized;
        bool near = Vec3.Distance(item.Position, objectToFollow.Position) < ArrivalDistance;
        bool ahead =
            Physics.Raycast(pivot.Position, way, out var hit, ArrivalRayLength, weapon.layerToLocateObjectsToTrack)
            && hit.Transform.IsWithin(target);
        if (near || ahead)
        {
            trigger.checkObjectDetected(target.Object, false);
            if (weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeapon)
            {
                float multiplier = weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeaponMultiplier;
                trigger.setCustomForceDirection(way);
                trigger.setCustomForceAmount(multiplier);
                target.Object.Send(
                    weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeaponMessageNameToSend,
                    Push(way, multiplier)
                );
            }
            return true;
        }

        var struck = trigger.getLastSurfaceDetected();
        return struck != null && struck == target.Object && !IsSelf(struck)
            || detectedObjectsOnThrow.Contains(target.Object);
    }

    /// <summary>After a chained flight: on to the next marked enemy, or back to the hand after the last.</summary>
    void ContinueChain()
    {
        if (!targetListToTrackActive)
            return;

        locatedEnemies.RemoveAll(static enemy => enemy == null);
        var visited = currentObjectToFollowFromHoldThrowWeapon;
        if (visited != null)
            TVR_Utils.removeElementToPlayerScreenObjectivesManager(playerControllerGameObject, visited.Object);

        if (locatedEnemies.Count == 0)
        {
            targetListToTrackActive = false;
            removeLocatedEnemiesIcons();
            Restart(ref returnCoroutine, returnObjectCoroutine(currentMeleeWeapon));
            return;
        }

        settingNextTargetFromListToTrack = true;
        FollowNext();
        Restart(ref throwCoroutine, throwObjectCoroutine(currentMeleeWeapon));
    }
}
