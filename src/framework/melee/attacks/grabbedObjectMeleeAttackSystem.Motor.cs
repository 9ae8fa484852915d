/*
 * Passes strafing, crouching and bone requests from the weapon code on to mainPlayerController,
 * and switches strafing as a lock-on target comes and goes. Both lock-on methods touch strafing
 * only for a carried weapon whose kind has activateStrafeModeOnLockOnTargetActive, and both end by
 * refreshing a shield block, since its pose depends on which way the character faces.
 */
namespace Tavrin.Melee;

// What the held weapon asks of the motor: strafing and crouching clips, the bones, whether the character is busy,
// and facing a locked-on target.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>
    /// Changes the motor only; SetStrafeMode also passes the mode to the AI through
    /// setStrafeModeOnAISystemState.
    /// </summary>
    public void setStrafeModeState(bool state, int strafeID)
    {
        mainPlayerController.activateOrDeactivateStrafeMode(state);
        mainPlayerController.setCurrentStrafeIDValue(strafeID);
    }

    public void setCurrentCrouchIDValue(int id) => mainPlayerController.setCurrentCrouchIDValue(id);

    public bool isStrafeModeActive() => mainPlayerController.isStrafeModeActive();

    public int getCurrentStrafeID() => mainPlayerController.getCurrentStrafeIDValue();

    public int getCurrentCrouchID() => mainPlayerController.getCurrentCrouchIDValue();

    public bool isActionActive() => mainPlayerController.actionActive;

    public void setStrafeModeOnAISystemState(bool state)
    {
        if (mainFindObjectivesSystem != null)
            mainFindObjectivesSystem.setStrafeModeActive(state);
    }

    public bool playerIsBusy() => mainPlayerController.playerIsBusy();

    public Transform getCharacterHumanBone(HumanBone bone) => mainPlayerController.getCharacterHumanBone(bone);

    /// <summary>A lock-on target taken: strafing follows whether the character looks at it.</summary>
    public void checkLookAtTargetActiveState()
    {
        if (!carryingObject || currentGrabbedWeaponInfo is not { activateStrafeModeOnLockOnTargetActive: true })
        {
            updateBlockShieldState();
            return;
        }

        var motor = mainPlayerController;
        bool looking = motor.isPlayerLookingAtTarget();
        var camera = motor.getPlayerCameraManager();
        // With a camera that is not free and has no target located, strafing can only be switched
        // off: looking true ends it, looking false leaves the mode as it is. In the other cases
        // the mode becomes whatever looking is.
        if (!camera.isCameraTypeFree() && !camera.istargetToLookLocated())
        {
            if (looking)
                SetStrafeMode(false);
        }
        else
            SetStrafeMode(looking);
        updateBlockShieldState();
    }

    public void checkLookAtTargetDeactivateState()
    {
        if (carryingObject && currentGrabbedWeaponInfo is { activateStrafeModeOnLockOnTargetActive: true })
            SetStrafeMode(false);
        updateBlockShieldState();
    }

    void SetStrafeMode(bool state)
    {
        mainPlayerController.activateOrDeactivateStrafeMode(state);
        setStrafeModeOnAISystemState(state);
    }
}
