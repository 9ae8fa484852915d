/*
 * Holds a character's weapon state as plain fields, beside queries and commands that other
 * components call. Each query here gives a fixed answer, false, 0 or a zero vector, and each
 * command returns without writing a field. The fields therefore change only by direct assignment:
 * a call of setAimWeaponState(true) leaves aimingInThirdPerson as it was.
 */
namespace Tavrin.Weapons;

public partial class playerWeaponsManager : Component
{
    public RectTransform cursorRectTransform;
    /// <summary>
    /// While this is true, laserAttachment.MayFollowCamera refuses, so the laser's emitter is not
    /// led to the point that the camera looks at.
    /// </summary>
    public bool editingWeaponAttachments;
    public bool playerRunningWithNewFov;
    public bool carryingWeaponInFirstPerson;
    public bool running;
    public bool carryingWeaponInThirdPerson;
    public Transform rightHandTransform;
    public Transform leftHandTransform;

    public bool isUsingWeapons() => false;

    public bool isAimingWeapons() => false;

    public bool isPlayerCarringWeapon() => false;

    public bool isCharacterShooting() => false;

    public bool checkIfWeaponStateIsBusy() => false;

    public void setWeaponsJumpStartPositionState(bool state) { }

    public void setWeaponsJumpEndPositionState(bool state) { }

    public void enableOrDisableIKOnHands(bool state) { }

    public void resetWeaponFiringAndAimingIfPlayerDisabled() { }

    public void setHoldShootWeaponState(bool state) { }

    public void setAimWeaponState(bool state) { }

    public void checkIfDisableCurrentWeapon() { }

    public void resetWeaponHandIKWeight() { }

    public void enableOrDisableIKOnWeaponsDuringAction(bool state) { }

    public void checkIfDrawSingleOrDualWeapon() { }

    public void enableOrDisableEnabledWeaponsMesh(bool state) { }

    public void enableOrDisableCurrentWeaponsMesh(bool state) { }

    public void initializePlayerWeaponsValues() { }

    public void setCurrentWeaponsParent(bool firstPerson) { }

    public void changeWeaponsCameraFov(bool zoomOn, float target, float speed) { }

    public void inputAimWeapon() { }

    /// <summary>
    /// Starts as an empty list and not as null, so a loop over it before a weapon is added runs
    /// zero times.
    /// </summary>
    public List<IKWeaponSystem> weaponsList = [];

    public bool aimingInThirdPerson;

    public bool reloadingWithAnimationActive;

    public bool drawWeaponWhenResurrect;

    public bool currentWeaponUsesHeadLookWhenAiming() => false;

    public float getCurrentWeaponHeadLookSpeed() => 0;

    public Vec3 getCurrentHeadLookTargetPosition() => Vec3.Zero;

    public bool checkIfWeaponsAvailable() => false;

    public void setWeaponsModeActive(bool state) { }

    public void setLastTimeFired() { }

    public void setDeadState(bool state) { }
}
