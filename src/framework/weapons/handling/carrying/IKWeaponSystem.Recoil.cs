/*
 * Turns a shot into a kick of the weapon and a random knock of the aim. startRecoil drops the wall
 * and run stances, then tries the first-person shoot animation or glides the weapon to a recoil
 * pose. That glide is given endRecoil as its callback, which glides the weapon back to its aiming
 * or resting pose, and the callback of the way back clears weaponOnRecoil. Settings come from the
 * info of the view that fired, while the aiming and crouching state picks the poses.
 */
namespace Tavrin.Weapons;

// What a shot does to the weapon and to the view.
public partial class IKWeaponSystem
{
    /// <summary>A jolt of the camera.</summary>
    public class weaponShotShakeInfo
    {
        public float shotForce;
        public float shakeSmooth;
        public float shakeDuration;
        public Vec3 shakePosition;
        public Vec3 shakeRotation;
    }

    public bool useShotShakeInFirstPerson;
    public bool useShotShakeInThirdPerson;

    /// <summary>Use the third-person shake in first person too.</summary>
    public bool sameValueBothViews;
    public weaponShotShakeInfo thirdPersonshotShakeInfo = new();
    public weaponShotShakeInfo firstPersonshotShakeInfo = new();

    /// <summary>Each shot knocks the aim by a random amount between the two components of these ranges.</summary>
    public bool useShotCameraNoise;
    public Vec2 verticalShotCameraNoiseAmount;
    public Vec2 horizontalShotCameraNoiseAmount;

    public bool weaponOnRecoil;

    public bool isWeaponOnRecoil() => weaponOnRecoil;

    /// <summary>
    /// Overwrites both flags at once, so a setup in which the views differ is lost.
    /// </summary>
    public void setUseShotShakeState(bool state) => useShotShakeInFirstPerson = useShotShakeInThirdPerson = state;

    public void checkWeaponCameraShake() => weaponSystemManager.checkWeaponCameraShake();

    public void setShotCameraNoise()
    {
        // The two axes are drawn independently, each from its own range: a horizontal range of
        // (-0.5, 0.5) knocks the aim to either side, a vertical one of (0, 1) to one side only.
        if (useShotCameraNoise)
            weaponsManager.setShotCameraNoise(
                Rng.Range(horizontalShotCameraNoiseAmount.X, horizontalShotCameraNoiseAmount.Y),
                Rng.Range(verticalShotCameraNoiseAmount.X, verticalShotCameraNoiseAmount.Y)
            );
    }

    public void setWeaponHasRecoilState(bool state) =>
        thirdPersonWeaponInfo.weaponHasRecoil = firstPersonWeaponInfo.weaponHasRecoil = state;

    public void startRecoilFromExternalFunction() => startRecoil(!InFirstPerson);

    public void startRecoil(bool isThirdPersonView)
    {
        // InfoOf asks for first person and this method is told of third, hence the negation.
        if (weaponsManager.pauseRecoilOnWeaponActive || !InfoOf(!isThirdPersonView).weaponHasRecoil)
            return;

        // The poses mean nothing to a weapon that hangs from an animated hand.
        if (isThirdPersonView && HangsFromHand)
            return;

        // Must come before disableOtherWeaponsStates, which clears surfaceDetected: LeaveSurface
        // would then return early and leave the cursor in its blocked state.
        LeaveSurface();
        disableOtherWeaponsStates();
        if (
            !isThirdPersonView
            && useWeaponAnimatorFirstPerson
            && (
                aiming
                    ? mainWeaponAnimatorSystem.useAnimationForRecoilWithAim
                    : mainWeaponAnimatorSystem.useAnimationForRecoilWithoutAim
            )
        )
            checkShootAnimatorState(true);
        // The glide is left out while the shoot animation is active, so that only one of them
        // plays the kick.
        if (!shootAnimatorActive)
            recoilMovementBack(isThirdPersonView);
    }

    public void endRecoil(bool isThirdPersonView) => recoilMovementForward(isThirdPersonView);

    /// <summary>
    /// Callbacks built on first use and then kept, so that rapid fire does not allocate a new one
    /// for each shot.
    /// </summary>
    Action endThirdPersonRecoil,
        endFirstPersonRecoil,
        recoilEnded;

    // A weapon on automatic kicks many times a second, so both halves of the kick glide on the same steps.
    void recoilMovementBack(bool thirdPerson)
    {
        var info = InfoOf(!thirdPerson);
        var pose = RecoilPose(thirdPerson);
        // Local copies, so that the random kick shifts the target of this shot alone and never
        // adds up in the pose itself.
        var (position, rotation) = (pose.LocalPosition, pose.LocalRotation);
        if (info.useExtraRandomRecoil)
            AddRandomKick(info, steadied: !thirdPerson && aiming, ref position, ref rotation);

        var end = thirdPerson
            ? endThirdPersonRecoil ??= () => endRecoil(true)
            : endFirstPersonRecoil ??= () => endRecoil(false);
        BeginGlide(position, rotation, info.recoilSpeed * 2, end, recoil: true);
    }

    void recoilMovementForward(bool thirdPerson)
    {
        // Chosen when the way back begins, so an aim taken or dropped during the kick decides
        // where the weapon returns to.
        var rest =
            thirdPerson ? ThirdPersonPoses.aimPosition
            : aiming ? FirstPersonAimPose
            : RestPose;
        BeginGlide(
            rest,
            InfoOf(!thirdPerson).endRecoilSpeed * 2,
            recoilEnded ??= () => weaponOnRecoil = false,
            recoil: true
        );
    }

    Transform RecoilPose(bool thirdPerson)
    {
        if (thirdPerson)
            return ThirdPersonPoses.aimRecoilPosition;
        // Aiming outranks crouching: the crouched recoil pose serves only a weapon that is not
        // aimed.
        if (aiming)
            return LooksThroughSight
                ? firstPersonWeaponInfo.sightRecoilPosition
                : firstPersonWeaponInfo.aimRecoilPosition;
        return crouchingActive ? FirstPersonPoses.crouchRecoilPosition : FirstPersonPoses.walkRecoilPosition;
    }

    /// <summary>Always backward and upward, and to either side.</summary>
    void AddRandomKick(IKWeaponInfo info, bool steadied, ref Vec3 position, ref Quat rotation)
    {
        if (info.useExtraRandomRecoilPosition)
        {
            // With a limit of 0.02 on each axis and an aiming percentage of 0.5, X falls within
            // -0.01 to 0.01, Y within 0 to 0.01 and Z within -0.01 to 0.
            var most = info.extraRandomRecoilPosition * (steadied ? currentSwayInfo.swayPositionPercentageAiming : 1);
            position += new Vec3(Rng.Range(-most.X, most.X), Rng.Range(0, most.Y), Rng.Range(-most.Z, 0));
        }
        if (info.useExtraRandomRecoilRotation)
        {
            // The kick is added to the Euler angles rather than composed as a rotation; its X part
            // is zero or negative, which is what tips the weapon upward.
            var most = info.extraRandomRecoilRotation * (steadied ? currentSwayInfo.swayRotationPercentageAiming : 1);
            rotation = Quat.Euler(
                rotation.EulerAngles
                    + new Vec3(Rng.Range(-most.X, 0), Rng.Range(-most.Y, most.Y), Rng.Range(-most.Z, most.Z))
            );
        }
    }
}
