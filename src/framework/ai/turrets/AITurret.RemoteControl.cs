using Tavrin.Devices;

namespace Tavrin.AI;

// A player at the controls.
public partial class AITurret
{
    /// <summary>The trigger is dead for this many seconds while a weapon comes out.</summary>
    const float DeployTime = 0.6f;

    public overrideInputManager overrideInput;

    /// <summary>Degrees a frame at full tilt.</summary>
    public float inputRotationSpeed = 5;

    /// <summary>The least and most pitch; positive is down.</summary>
    public Vec2 rangeAngleX;

    /// <summary>How quickly the head follows the eye, and the eye the stick.</summary>
    public float overrideRotationSpeed = 10,
        raycastPositionRotationSpeed = 10;

    /// <summary>A point far ahead of the eye.</summary>
    public Transform overridePositionToLook;

    public bool controlOverriden;
    public bool weaponsActive;
    public bool shootingWeapons;

    /// <summary>Yaw and pitch.</summary>
    Vec2 currentLookAngle;
    float lastTimeWeaponsActivated;

    public void startOverride() => overrideTurretControlState(true);

    public void stopOverride() => overrideTurretControlState(false);

    public void overrideTurretControlState(bool state)
    {
        controlOverriden = targetManager.paused = state;
        currentRotationSpeed = state ? overrideRotationSpeed : orignalRotationSpeed;
        if (state)
        {
            Stop(headUpright);
            var angles = rayCastPosition.Transform.EulerAngles;
            currentLookAngle = new(angles.Y, Maths.WrapAngle(angles.X));
            return;
        }

        shootingWeapons = false;
        LevelHead();
    }

    public void enableOrDisableWeapons(bool state)
    {
        weaponsActive = state;
        if (state)
            activateWeapon();
        else
            deactivateWeapon();
    }

    public void inputSetWeaponsState()
    {
        enableOrDisableWeapons(!weaponsActive);
        if (weaponsActive)
            lastTimeWeaponsActivated = Time.Now;
    }

    public void inputSetShootState(bool state)
    {
        if (!state || (weaponsActive && Time.Now > lastTimeWeaponsActivated + DeployTime))
            shootingWeapons = state;
    }

    public void inputSetNextOrPreviousWeapon(bool next)
    {
        if (next)
            chooseNextWeapon();
        else
            choosePreviousWeapon();
    }

    void ObeyRemoteControl()
    {
        if (shootingWeapons)
            shootWeapon(InSights(), overridePositionToLook, checkRay: false);

        var turn = (overrideInput != null ? overrideInput.getCustomMovementAxis() : Vec2.Zero) * inputRotationSpeed;
        currentLookAngle.X += turn.X;
        currentLookAngle.Y = Maths.Clamp(currentLookAngle.Y - turn.Y, rangeAngleX.X, rangeAngleX.Y);

        var eye = rayCastPosition.Transform;
        var look = Quat.Slerp(
            eye.Rotation,
            Quat.Euler(currentLookAngle.Y, currentLookAngle.X, 0),
            Time.Delta * raycastPositionRotationSpeed
        );
        eye.Rotation = look;
        lootAtTurretTarget(overridePositionToLook);

        // The head may carry the eye, and must not take it along.
        eye.Rotation = look;
    }
}
