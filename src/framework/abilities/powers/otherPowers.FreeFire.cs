/*
 * Times out the third-person aim that a shot leaves behind and swings an arms pivot towards the
 * camera while it lasts. CheckFreeFireEnd compares the time since the last shot and hands over to
 * disableFreeFireModeAfterStopFiring, which lowers the keep flags and leaves the aim. FreeAimArms
 * reads checkToKeepPowersAfterAimingPowerFromShooting and weaponAimedFromFiringActive: with either
 * up it takes its angle from FreeAimAngle, otherwise it eases the pivot back to 0.
 * freeAimModeeActive records that FreeAimAngle has changed the motor and head tracking, so its
 * setup runs once per entry.
 */
namespace Tavrin.Abilities;

// Free fire: a shot raises an aim of its own that ends a while after the last one, and the arms keep the power hand
// pointed where the camera looks.
public partial class otherPowers
{
    public bool useFreeAimMode;
    public Transform armsPivotRotationTransform;
    /// <summary>
    /// Share of the remaining angle covered per second, not degrees per second; see the easing in
    /// FreeAimArms.
    /// </summary>
    public float armsPivotRotationSpeed = 10;

    /// <summary>Degrees.</summary>
    public float armsPivotClampRotation = 60;
    /// <summary>
    /// Applied before the clamp: at 1.5 a camera angle of 40 degrees already reaches the limit of
    /// 60.
    /// </summary>
    public float armsPivotRotationMultiplier = 1;

    /// <summary>Degrees short of straight behind, past which the arms no longer change side.</summary>
    public float freeAimModLookInOppositeDirectionExtraRange = 10;
    public int freeAimModePlayerStatusID = -1;

    /// <summary>Ends a free-fire aim once its time after the last shot has passed.</summary>
    void CheckFreeFireEnd()
    {
        bool keeping =
            checkToKeepPowersAfterAimingPowerFromShooting || checkToKeepPowersAfterAimingPowerFromShooting2_5d;
        // The wait counts from the latest shot, so each new one prolongs the aim: with a last shot
        // at 12 s and a wait of 3 s, it ends on the first check after 15 s.
        if (
            !firstPersonActive
            && aimingInThirdPerson
            && keeping
            && Time.Now > lastTimeFired + timeToStopAimAfterStopFiring
        )
            disableFreeFireModeAfterStopFiring();
    }

    public void disableFreeFireModeAfterStopFiring()
    {
        if (headTrackManager != null)
            headTrackManager.setOriginalCameraBodyWeightValue();
        // The camera is told only if the flag is still up, so this test must come before the flags
        // are cleared.
        if (checkToKeepPowersAfterAimingPowerFromShooting && playerCameraManager != null)
            playerCameraManager.setCheckToKeepAfterAimingFromShootingState(false);
        checkToKeepPowersAfterAimingPowerFromShooting = checkToKeepPowersAfterAimingPowerFromShooting2_5d = false;
        if (playerControllerManager != null)
            playerControllerManager.setCheckToKeepWeaponAfterAimingWeaponFromShootingState(false);
        aimModeInputPressed = false;
        useAimMode();
        if (freeAimModeeActive)
            disableFreeAimArmsState();
    }

    public void disableFreeFireModeState()
    {
        // Tested before the flag is lowered, or the camera would never hear that the aim has
        // ended.
        if (aimingPowerFromShooting && playerCameraManager != null)
            playerCameraManager.setAimingFromShootingState(false);
        aimingPowerFromShooting = false;
        if (checkToKeepPowersAfterAimingPowerFromShooting && playerCameraManager != null)
            playerCameraManager.setCheckToKeepAfterAimingFromShootingState(false);
        checkToKeepPowersAfterAimingPowerFromShooting = checkToKeepPowersAfterAimingPowerFromShooting2_5d = false;
        // With weaponAimedFromFiringActive and the keep flag both down, the next FreeAimArms in
        // third person releases the arms, which is not done here.
        usingFreeFireMode = weaponAimedFromFiringActive = false;
        if (playerControllerManager != null)
        {
            playerControllerManager.setCheckToKeepWeaponAfterAimingWeaponFromShootingState(false);
            playerControllerManager.setUsingFreeFireModeState(false);
        }
    }

    public void resetPowerFiringAndAimingIfPlayerDisabled()
    {
        if (!powersModeActive)
            return;
        disableFreeFireModeAfterStopFiring();
        aimOrKeepPowerInThirdPerson(false);
        weaponAimedFromFiringActive = false;
        disableFreeFireModeState();
        shooting = false;
        powerShoot(false);
        if (!firstPersonActive)
            deactivateAimMode();
        if (IKSystemManager != null)
            IKSystemManager.disableArmsState();
    }

    /// <summary>Keeps the power hand pointed where the camera looks while the body faces elsewhere.</summary>
    void FreeAimArms()
    {
        if (!useFreeAimMode)
            return;

        // Stays 0 in first person and outside free fire, so the pivot eases back to rest instead
        // of snapping.
        float target = 0;
        if (!firstPersonActive)
        {
            if (!checkToKeepPowersAfterAimingPowerFromShooting && !weaponAimedFromFiringActive)
            {
                if (freeAimModeeActive)
                    disableFreeAimArmsState();
            }
            else
                target = FreeAimAngle();
        }

        // A camera angle of 65 degrees with multiplier 1 is held at 60, and -65 at -60.
        float goal = Maths.Clamp(target * armsPivotRotationMultiplier, -armsPivotClampRotation, armsPivotClampRotation);
        // Covers a fraction of the gap: at speed 10 and a 0.02 s frame, a fifth of it. The clamp
        // to 1 makes a frame of 0.1 s or longer land on the goal rather than overshoot.
        currentArmsPivotRotation +=
            (goal - currentArmsPivotRotation) * Maths.Clamp(Time.Delta * armsPivotRotationSpeed, 0, 1);
        if (armsPivotRotationTransform != null)
            armsPivotRotationTransform.LocalEulerAngles = new Vec3(0, 0, currentArmsPivotRotation);
    }

    /// <summary>
    /// The angle that the arms should turn to in free fire, degrees; past 70 degrees either way the arms change side,
    /// unless the camera looks almost straight behind.
    /// </summary>
    float FreeAimAngle()
    {
        var motor = playerControllerManager;
        // Only on entry: a second pass would save freeAimModePlayerStatusID as the previous
        // status, and the real one could not be restored.
        if (!freeAimModeeActive)
        {
            if (motor != null)
            {
                motor.ignoreLookInCameraDirectionOnFreeFireActive = motor.ignoreLookInCameraDirection = true;
                motor.ignoreStrafeModeInputCheckActive = true;
                previousPlayerStatusID = motor.playerStatusID;
                motor.playerStatusID = freeAimModePlayerStatusID;
            }
            if (headTrackManager != null)
                headTrackManager.headTrackActiveWhileAiming = true;
            if (upperBodyRotationManager != null)
                upperBodyRotationManager.enableOrDisableIKUpperBody(false);
            freeAimModeeActive = true;
        }

        // Without a camera the body's own forward is used, which gives angle 0 and resting arms.
        var camera = mainCameraTransform != null ? mainCameraTransform.Forward : Transform.Forward;
        float angle = Vec3.SignedAngle(Transform.Forward, camera, Transform.Up);
        float size = MathF.Abs(angle);
        if (size <= 45)
        {
            UseHand(right: true);
            return angle;
        }
        // Between 45 and 70 degrees the hand in use is kept, so a camera hovering near either
        // limit does not make the hands flicker.
        if (size <= 70)
            return angle;

        // With an extra range of 10 this is 170. Looking right and turning on to -175 degrees
        // keeps the right side, while -160 changes to the left.
        float reach = 180 - freeAimModLookInOppositeDirectionExtraRange;
        if (checkToLookAtRight)
        {
            if (angle < 0 && size < reach)
            {
                (checkToLookAtLeft, checkToLookAtRight) = (true, false);
                UseHand(right: false);
            }
            else
                UseHand(right: true);
        }
        else if (angle > 0 && size < reach)
        {
            (checkToLookAtLeft, checkToLookAtRight) = (false, true);
            UseHand(right: true);
        }
        else
            UseHand(right: false);
        // The sign follows the chosen side, not the camera: -175 while still looking right returns
        // 175, so the arms do not swing across the body.
        return checkToLookAtLeft ? -size : size;
    }

    void UseHand(bool right)
    {
        // FreeAimAngle asks again on nearly every call, so setAimModeSide is called only when the
        // hand differs.
        var hand = right ? aimsettings.rightHand : aimsettings.leftHand;
        if (aimsettings.handActive != hand)
            setAimModeSide(right);
    }

    public void disableFreeAimArmsState()
    {
        var motor = playerControllerManager;
        if (motor != null)
            motor.ignoreLookInCameraDirectionOnFreeFireActive = motor.ignoreLookInCameraDirection = false;
        if (headTrackManager != null)
            headTrackManager.headTrackActiveWhileAiming = false;
        UseHand(right: true);
        // NoSavedStatus marks that nothing is held, so a repeated call cannot write an old status
        // over a newer one.
        if (previousPlayerStatusID != NoSavedStatus && motor != null)
        {
            motor.playerStatusID = previousPlayerStatusID;
            previousPlayerStatusID = NoSavedStatus;
        }
        freeAimModeeActive = false;
    }
}
