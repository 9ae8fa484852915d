namespace Tavrin.Weapons;

// The weapons know only their manager. This is what they ask of the character's motor, and it of them.
public partial class playerWeaponsManager
{
    public objectTransformData mainObjectTransformData;

    public void setWeaponSway()
    {
        bool still = pauseCurrentWeaponSwayMovementInputActive || isObstacleToAvoidMovementFound();
        bool shaken = headBobManager != null && headBobManager.externalShakingActive;
        foreach (var weapon in InHand)
            weapon.setWeaponSway(
                playerCameraManager.horizontalInput,
                playerCameraManager.verticalInput,
                still ? 0 : playerManager.verticalInput,
                still ? 0 : playerManager.horizontalInput,
                running,
                Shooting(TriggerOf(weapon)),
                isPlayerOnGroundForWeapons(),
                shaken,
                playerManager.usingDevice,
                isThirdPersonView,
                canMove
            );
    }

    public void setActionActiveState(bool state)
    {
        foreach (var weapon in InHand)
            weapon.setActionActiveState(state);
    }

    public bool isPlayerCrouching() => playerManager.crouching;

    public bool isPlayerMoving() => playerManager.isPlayerMoving(0);

    public bool isObstacleToAvoidMovementFound() => playerManager.obstacleToAvoidMovementFound;

    public bool isActionActiveInPlayer() => playerManager.actionActive;

    /// <summary>An action holds the character, other than an animated reload, which a change of weapon breaks off.</summary>
    public bool isActionActiveOtherThanReload() => playerManager.actionActive && !reloadingWithAnimationActive;

    /// <summary>
    /// Nothing that the character is doing holds its weapons: it is free to move and in no action, or in one that
    /// leaves the weapon raised and firing, as a flinch or a stagger from a hit does, however it holds the feet.
    /// </summary>
    public bool weaponsFreeToFire() =>
        !playerManager.actionActive && canMove
        || playerManager.mainPlayerActionSystem != null
            && playerManager.mainPlayerActionSystem.actionKeepsFirearmsInUse()
            && !playerIsDead;

    public bool isPlayerOnGroundForWeapons() =>
        playerOnGround || playerManager.ladderFound || playerManager.wallRunningActive;

    public void activateCrouch() => playerManager.crouch();

    public void activateCustomAction(string actionName) => playerManager.activateCustomAction(actionName);

    public void setVisibleToAIState(bool state) => playerManager.visibleToAI = state;

    public void externalForce(Vec3 direction) => playerManager.externalForce(direction);

    public Vec3 getCurrentNormal() => playerManager.getCurrentNormal();

    public SceneObject getPlayerGameObject() => playerManager.Object;

    public Transform getPlayerManagersParentGameObject() => playerManager.getPlayerManagersParentGameObject().Transform;

    public objectTransformData getMainObjectTransformData() => mainObjectTransformData;

    public void setPlayerControllerCurrentIdleIDValue(int newValue) => playerManager.currentIdleID = newValue;

    public void setPlayerControllerMovementValues(bool useNewCarrySpeed, float newCarrySpeed)
    {
        if (useNewCarrySpeed)
            SetSpeed(newCarrySpeed, original: false);
    }

    public void setPlayerControllerCanRunValue(bool canRun) => SetCanRun(canRun, original: false);

    public void setPlayerControllerMovementOriginalValues()
    {
        SetSpeed(0, original: true);
        SetCanRun(false, original: true);
    }

    void SetSpeed(float speed, bool original)
    {
        if (isFirstPersonActive())
            playerManager.setNoAnimatorGeneralMovementSpeed(speed, original);
        else
            playerManager.setAnimatorGeneralMovementSpeed(speed, original);
    }

    void SetCanRun(bool canRun, bool original)
    {
        if (isFirstPersonActive())
            playerManager.setNoAnimatorCanRunState(canRun, original);
        else
            playerManager.setAnimatorCanRunState(canRun, original);
    }
}
