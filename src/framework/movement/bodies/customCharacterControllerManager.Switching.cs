/*
 * Puts a character into another body and takes it out again. Spawn copies an entry's prefab and
 * stores the body found in it; Enter hands that body's animator, movement, camera, combat, ragdoll
 * and AI settings to the character's systems; Leave puts the character's own back. Both finish in
 * SetCommonState, which flips the shared switches, raises the enter or exit event and, on leaving,
 * may restore the player mode. Spawn must come before Enter for an entry, and a setting added to
 * Enter usually needs its counterpart in Leave.
 */
using Tavrin.Characters;
using Tavrin.Melee;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Movement;

// What changes on the character when it takes a body, and what comes back when it leaves it.
public partial class customCharacterControllerManager
{
    void Spawn(characterControllerStateInfo entry)
    {
        var copy = entry.customCharacterPrefab.Copy(Vec3.Zero, Quat.Identity, Transform);
        // Zeroes the pose relative to this transform, so the body sits on its parent whatever the
        // world pose given to the copy.
        copy.Transform.LocalPosition = Vec3.Zero;
        copy.Transform.LocalRotation = Quat.Identity;
        copy.Name = entry.customCharacterPrefab.Name;
        entry.customCharacterInstantiatedObject = copy;

        var body = copy.GetInChildren<customCharacterControllerBase>(includeInactive: true);
        // Stored even when null: Enter and Leave test it and return, so an entry whose prefab
        // holds no body changes nothing on the character.
        entry.customCharacterController = body;
        if (body == null)
            return;

        // Raised before the animator and the links below are set, so listeners cannot count on
        // them yet.
        body.eventOnInstantiateCustomCharacterObject.Raise();
        body.mainAnimator = mainAnimator;

        if (copy.GetInChildren<genericRagdollBuilder>(includeInactive: true) is { } ragdoll)
        {
            ragdoll.mainRagdollActivator = ragdollActivator;
            ragdoll.updateRagdollActivatorParts(false);
        }
        if (copy.GetInChildren<followObjectPositionSystem>(includeInactive: true) is { } follower)
            follower.setObjectToFollow(playerController.Transform);
        // The link runs both ways and needs both ends: the slicer learns the character's surface,
        // and the surface learns the slicer's object. If either is absent, neither is touched.
        if (
            copy.GetInChildren<simpleSliceSystem>(includeInactive: true) is { } slicing
            && playerController.Get<surfaceToSlice>() is { } surface
        )
        {
            slicing.mainSurfaceToSlice = surface;
            surface.setMainSimpleSliceSystem(slicing.Object);
        }
    }

    void Enter(characterControllerStateInfo entry)
    {
        var body = entry.customCharacterController;
        if (body == null)
            return;

        var motor = playerController;
        currentCustomCharacterControllerBase = body;
        body.setCharacterControllerActiveState(true);
        // Clears the flag on the body itself, ahead of the tests below. Such a body then takes the
        // camera branch, if it has camera states, and skips the AI one.
        if (ignoreSetAIValues)
            body.setAIValues = false;
        motor.setCustomCharacterControllerActiveState(true, body);

        if (body.characterGameObject is { } model)
        {
            // Parented first, because the local rotation set below is measured against the new
            // parent. The position is a world one, so the offset is added along world axes and
            // does not turn with the character.
            model.Transform.SetParent(customCharacterControllerParent ?? motor.Transform);
            model.Transform.Position = motor.Transform.Position + body.charactetPositionOffset;
            model.Transform.LocalRotation = Quat.Euler(body.characterRotationOffset);
            // The character's main animator takes over this body's controller and skeleton below,
            // so the model's own must not pose it as well.
            if (model.Get<Animator>() is { Enabled: true } own)
                own.Enabled = false;
        }

        // Records the mode only when none is held, and before the state check and the body's own
        // mode below can replace it. SetCommonState reads it on the way out.
        if (string.IsNullOrEmpty(previousCharacterModeName) && playerStatesManager != null)
            previousCharacterModeName = playerStatesManager.getCurrentPlayersModeName();
        playerStatesManager?.checkPlayerStates();

        entry.eventOnStateStart.Raise();
        if (entry.useEventToSendCharacterObjectOnStateChange)
            entry.eventToSendCharacterObjectOnStart.Raise(body.characterGameObject);

        playerStatesManager?.setPlayerModeByName(body.playerModeName);
        if (mainAnimator != null)
        {
            mainAnimator.Controller = body.originalAnimatorController;
            mainAnimator.Skeleton = body.originalAvatar;
        }
        body.updateOnGroundValue(motor.playerOnGround);
        body.ShapeCapsuleOf(motor);

        motor.setPlaceToShootPositionOffset(body.placeToShootOffset);
        motor.setUseRootMotionActiveState(body.useRootMotion);
        // Fixed speeds matter only without root motion, where the clips do not move the character;
        // Leave resets them in either case.
        if (!body.useRootMotion)
            motor.setNoRootMotionValues(
                body.noRootWalkMovementSpeed,
                body.noRootRunMovementSpeed,
                body.noRootSprintMovementSpeed,
                body.noRootCrouchMovementSpeed,
                body.noRootWalkStrafeMovementSpeed,
                body.noRootRunStrafeMovementSpeed
            );

        // Hides the character's own meshes and lets the body's list stand in for them; Leave
        // reverses both switches.
        motor.setCharacterMeshGameObjectState(false);
        motor.setExternalCharacterMeshList(body.characterMeshesList);
        motor.setUsingExternalCharacterMeshListState(true);

        // Skipped for bodies that set AI values. The default names have to be read before the
        // setters below replace them, since Leave restores the camera from the saved pair.
        if (body.setNewCameraStates && !body.setAIValues && playerCamera != null)
        {
            // A body left on the way here has already put the character's own names back.
            (originalCameraStateThirdPerson, originalCameraStateFirstPerson) = (
                playerCamera.getDefaultThirdPersonStateName(),
                playerCamera.getDefaultFirstPersonStateName()
            );
            playerCamera.setCameraState(
                playerCamera.isFirstPersonActive() ? body.newCameraStateFirstPerson : body.newCameraStateThirdPerson
            );
            playerCamera.setDefaultThirdPersonStateName(body.newCameraStateThirdPerson);
            playerCamera.setDefaultFirstPersonStateName(body.newCameraStateFirstPerson);
        }

        motor.setCurrentCustomActionCategoryID(body.customActionCategoryID);
        motor.setCharacterRadius(body.characterRadius);
        if (closeCombatSystem != null)
        {
            closeCombatSystem.setCombatTypeID(body.combatTypeID);
            closeCombatSystem.setNewParentForDamageTriggers(body.parentForCombatDamageTriggers);
        }
        ragdollActivator?.setCurrentRagdollInfo(body.customRagdollInfoName);

        // Blocking is off for as long as an AI character wears the body, and Leave turns it on
        // again.
        if (body.setAIValues)
        {
            if (AICloseCombatSystemBrain != null)
            {
                AICloseCombatSystemBrain.setMinRandomTimeBetweenAttacks(body.minRandomTimeBetweenAttacks);
                AICloseCombatSystemBrain.setMaxRandomTimeBetweenAttacks(body.maxRandomTimeBetweenAttacks);
                AICloseCombatSystemBrain.setBlockEnabledState(false);
            }
            if (findObjectivesSystem != null)
            {
                findObjectivesSystem.minDistanceToEnemyUsingCloseCombat = body.newMinDistanceToEnemyUsingCloseCombat;
                findObjectivesSystem.setNewMinDistanceToCloseCombat(body.newMinDistanceToCloseCombat);
                findObjectivesSystem.setCloseCombatAttackMode();
                findObjectivesSystem.setRayCastPositionOffsetValue(body.raycastPositionOffset);
            }
            // Zero means the body asks for no change, so the bar stays where it is; Leave makes
            // the same test before resetting it.
            if (body.healthBarOffset != 0)
                healthManagement?.updateSliderOffset(body.healthBarOffset);
        }

        // The entry outranks the body: with the override on and its value false, stealth is set to
        // false even if the body asks to be hidden.
        if (entry.overrideHiddenFromAIAttacksValue)
            motor.setStealthModeActiveState(entry.hiddenFromAIAttacksValue);
        else if (body.hiddenFromAIAttacks)
            motor.setStealthModeActiveState(true);

        // Comes last, so that listeners to the enter event find the body fully in place.
        SetCommonState(true);
    }

    /// <summary>
    /// Undoes Enter for the same entry. It tests the body's flags again to know what to put back,
    /// so changing them while the body is worn makes the two disagree.
    /// </summary>
    void Leave(characterControllerStateInfo entry)
    {
        var body = entry.customCharacterController;
        if (body == null)
            return;

        var motor = playerController;
        body.setCharacterControllerActiveState(false);
        if (ignoreSetAIValues)
            body.setAIValues = false;
        body.updateOnGroundValue(motor.playerOnGround);

        if (mainAnimator != null)
        {
            mainAnimator.Controller = originalAnimatorController;
            mainAnimator.Skeleton = originalAvatar;
        }
        motor.setCustomCharacterControllerActiveState(false, null);
        // Only detaches the model. It is not destroyed here, and the entry keeps its body, so
        // Enter can take it up again.
        body.characterGameObject?.Transform.SetParent(null);

        motor.setOriginalPlayerColliderCapsuleScale();
        // The capsule's scale goes back in every case, its direction and radius only for a body
        // that sets capsule values.
        if (body.setCapsuleColliderValues)
        {
            motor.setPlayerCapsuleColliderDirection(1);
            motor.setOriginalPlayerCapsuleColliderRadius();
        }
        motor.setPlaceToShootPositionOffset(0);
        motor.setOriginalUseRootMotionActiveState();
        motor.setOriginalNoRootMotionValues();

        motor.setUsingExternalCharacterMeshListState(false);
        motor.setCharacterMeshGameObjectState(true);

        // Same condition as in Enter, so the saved names are used only where they were saved.
        if (body.setNewCameraStates && !body.setAIValues && playerCamera != null)
        {
            playerCamera.setCameraState(
                playerCamera.isFirstPersonActive() ? originalCameraStateFirstPerson : originalCameraStateThirdPerson
            );
            playerCamera.setDefaultThirdPersonStateName(originalCameraStateThirdPerson);
            playerCamera.setDefaultFirstPersonStateName(originalCameraStateFirstPerson);
        }

        motor.setCurrentCustomActionCategoryID(0);
        motor.setCharacterRadius(0);
        if (closeCombatSystem != null)
        {
            closeCombatSystem.setCombatTypeID(0);
            closeCombatSystem.setOriginalParentForDamageTriggers();
        }
        ragdollActivator?.setCurrentRagdollInfo("");

        if (body.setAIValues)
        {
            if (AICloseCombatSystemBrain != null)
            {
                AICloseCombatSystemBrain.setOriginalMaxRandomTimeBetweenAttacks();
                AICloseCombatSystemBrain.setOriginalMinRandomTimeBetweenAttacks();
                AICloseCombatSystemBrain.setBlockEnabledState(true);
            }
            findObjectivesSystem?.setOriginalRayCastPositionOffsetValue();
            if (body.healthBarOffset != 0)
                healthManagement?.updateOriginalSliderOffset();
        }

        // Covers both stealth branches of Enter, and turns stealth off whatever value the override
        // carried.
        if (body.hiddenFromAIAttacks || entry.overrideHiddenFromAIAttacksValue)
            motor.setStealthModeActiveState(false);

        // Cleared before SetCommonState raises the exit event, so listeners already see no current
        // body.
        currentCustomCharacterControllerBase = null;
        SetCommonState(false);
    }

    /// <summary>
    /// Shared end of Enter and Leave. The character's own mesh events and IK run opposite to the
    /// flag, while footsteps and the generic model state follow it.
    /// </summary>
    void SetCommonState(bool active)
    {
        var motor = playerController;
        ragdollActivator?.setPauseAnimatorStatesToGetUpState(active);

        // Weapon meshes are shown again on leaving; entering does not touch them here.
        if (!active)
            playerWeaponsManager?.enableOrDisableWeaponsMesh(true);
        motor.setCharacterMeshesListToDisableOnEventState(!active);
        motor.enableOrDisableIKSystemManagerState(!active);
        motor.setFootStepManagerState(active);

        // Set before the event below, so that listeners read the new state.
        customCharacterControllerActive = active;
        motor.setUsingGenericModelActiveState(active);
        if (useEventsOnStateChange)
            (active ? eventOnCustomCharacterEnter : eventOnCustomCharacterExit).Raise();

        // Runs only on leaving, after the exit event, and needs a recorded mode even when a fixed
        // one is to be used. With "A" recorded and "B" as the new regular mode, the character ends
        // in "B" if the switch for a new mode is on, and in "A" if not.
        if (!active && setCharacterModeOnRegularState && !string.IsNullOrEmpty(previousCharacterModeName))
        {
            string mode = setNewCharacterModeOnRegularState
                ? newCharacterModeOnRegularState
                : previousCharacterModeName;
            // Setting the mode is skipped when the character is already in it, so the change is
            // not run twice.
            if (playerStatesManager != null && playerStatesManager.getCurrentPlayersModeName() != mode)
                playerStatesManager.setPlayerModeByName(mode);
            // Emptied so that the next Enter records the mode afresh instead of keeping this one.
            previousCharacterModeName = "";
        }
    }
}
