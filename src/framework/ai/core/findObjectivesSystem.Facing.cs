namespace Tavrin.AI;

// Turning the eye, which the camera rig and so the weapons follow, and side-stepping while facing the target.
public partial class findObjectivesSystem
{
    /// <summary>The eye: sight rays start here.</summary>
    public Transform rayCastPosition;
    public float lookAtTargetSpeed = 10;

    /// <summary>The character may keep facing its target while it moves.</summary>
    public bool strafeModeActive;

    /// <summary>In a fight it only does so with less than this left to walk.</summary>
    public float minDistanceToTargetToUseStrafeMode;

    /// <summary>The eye is held on the target, and does not look along the way.</summary>
    public bool lookingAtTargetPosition;

    bool strafeCurrentlyActive;
    bool strafeModeOnControllerActiveState;
    bool resetVerticalCameraRotationActive;
    float originalRayCastPosition;

    public void lootAtTarget(Transform objective)
    {
        if (objective != null)
            lootAtDirection(objective.Position - rayCastPosition.Position);
    }

    public void lootAtDirection(Vec3 direction) =>
        rayCastPosition.EaseToward(direction, AITransform.Up, lookAtTargetSpeed);

    public void lookAtCurrentPlaceToShoot() => lootAtTarget(placeToShoot);

    public void resetLookAtDirection() => rayCastPosition.Rotation = EasedToRest(rayCastPosition.Rotation);

    public void resetRayCastPositionLocalRotation() =>
        rayCastPosition.LocalRotation = EasedToRest(rayCastPosition.LocalRotation);

    /// <summary>Puts the eye at another height, for another body.</summary>
    public void setRayCastPositionOffsetValue(float offsetValue) =>
        rayCastPosition.LocalPosition = Vec3.Up * offsetValue;

    public void setOriginalRayCastPositionOffsetValue() => setRayCastPositionOffsetValue(originalRayCastPosition);

    public void setStrafeModeActive(bool state) => strafeModeActive = state;

    /// <param name="state">Whether a target is spotted.</param>
    public void checkStrafeMode(bool state)
    {
        bool going = AINavMeshManager.anyTargetToReach();
        if (strafeModeActive && going)
            StrafeOnTheWay(state);
        else if (strafeModeActive)
            HoldFacing();
        else if (strafeCurrentlyActive)
            StopStrafing(stopLooking: !going);
    }

    Quat EasedToRest(Quat rotation) => Quat.Slerp(rotation, Quat.Identity, lookAtTargetSpeed * Time.Delta);

    void LookWhereGoing() => lootAtDirection(AINavMeshManager.currentMovementDirection);

    void RestEye()
    {
        if (!resetVerticalCameraRotationActive)
            return;

        resetRayCastPositionLocalRotation();
        resetVerticalCameraRotationActive = Quat.Angle(rayCastPosition.LocalRotation, Quat.Identity) >= 0.2f;
    }

    void StrafeOnTheWay(bool spotted)
    {
        if (AINavMeshManager.followingTarget)
            BeginStrafing(spotted);
        if (!strafeCurrentlyActive)
            return;

        if (onSpotted)
            SetMotorStrafe(
                randomWalkPositionActive || getRemainingDistanceToTarget() < minDistanceToTargetToUseStrafeMode
            );
        else if (!partnerFound)
            SetMotorStrafe(true);
        else if (strafeModeOnControllerActiveState)
        {
            SetMotorStrafe(false);
            StopStrafing(stopLooking: true);
        }
    }

    /// <summary>The motor has to be strafing before the navigation may, which takes it a step.</summary>
    void BeginStrafing(bool spotted)
    {
        if (!playerControllerManager.strafeModeActive)
        {
            if (spotted && !strafeCurrentlyActive)
                SetMotorStrafe(true);
            return;
        }

        if (spotted || randomWalkPositionActive)
            lookAtCurrentPlaceToShoot();
        else
            LookWhereGoing();
        if (strafeCurrentlyActive)
            return;

        AINavMeshManager.lookAtTaget(true);
        AINavMeshManager.setStrafeModeActiveState(true);
        strafeCurrentlyActive = true;
    }

    void SetMotorStrafe(bool state)
    {
        if (strafeModeOnControllerActiveState != state)
            playerControllerManager.activateOrDeactivateStrafeMode(strafeModeOnControllerActiveState = state);
    }

    void HoldFacing()
    {
        if (!playerControllerManager.strafeModeActive)
            return;

        if (strafeCurrentlyActive)
        {
            AINavMeshManager.lookAtTaget(false);
            strafeCurrentlyActive = false;
            emptyTargetPositionTransform.Rotation = AITransform.Rotation;
        }
        lootAtDirection(emptyTargetPositionTransform.Forward);
    }

    void StopStrafing(bool stopLooking)
    {
        if (stopLooking)
            AINavMeshManager.lookAtTaget(false);
        AINavMeshManager.setStrafeModeActiveState(false);
        strafeCurrentlyActive = strafeModeOnControllerActiveState = false;
    }
}
