/*
 * Turns the chest side-on for the aimed weapon and the weapon back by the same angle.
 * getCurrentWeaponRotation comes first, to store the weapon and its goal angle; TurnUpperBody then
 * starts a timed turn toward it. Each step goes through SetExtraRotation, which keeps the field,
 * the weapon and the body in step. The rest hands rotation points, head look values and hand
 * states on to the body and the weapons.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Weapons;

// The chest and the head follow the aim, and the hands are held to the weapons or let go.
public partial class playerWeaponsManager
{
    /// <summary>Degrees that the chest is turned side-on just now.</summary>
    public float extraRotation;

    float targetRotation;
    SceneObject currentWeaponGameObject;
    Routine changeExtraRotation;

    /// <summary>
    /// A null weapon leaves the former weapon and goal in place. On a change the former object is
    /// set straight, since later steps turn only the new one.
    /// </summary>
    public void getCurrentWeaponRotation(IKWeaponSystem weapon)
    {
        if (weapon == null)
            return;
        if (currentWeaponGameObject != null && currentWeaponGameObject != weapon.Object)
            currentWeaponGameObject.Transform.LocalRotation = Quat.Identity;
        currentWeaponGameObject = weapon.Object;
        // With extraRotation 30 the goal is 30 for a weapon held alone in two hands, and 0 for a
        // pair or one-handed use.
        targetRotation = PairInUseOrComing || weapon.usingWeaponAsOneHandWield ? 0 : weapon.extraRotation;
    }

    public void resetCurrentWeaponRotation(IKWeaponSystem weapon) => weapon.Transform.LocalRotation = Quat.Identity;

    void TurnUpperBody(bool state)
    {
        if (pauseUpperBodyRotationSystemActive)
            return;
        checkSetExtraRotationCoroutine(state);
        upperBodyRotationManager.enableOrDisableIKUpperBody(state);
        upperBodyRotationManager.setCurrentBodyRotation(extraRotation);
    }

    public void enableOrDisableIKUpperBodyExternally(bool state)
    {
        TurnUpperBody(state);
        if (state && !pauseUpperBodyRotationSystemActive)
            upperBodyRotationManager.setUsingWeaponRotationPointState(true);
    }

    /// <summary>
    /// Each step blends from the angle reached so far, so the turn runs ahead of an even one: from
    /// 0 to 30, t = 0.5 gives 15, then t = 0.6 gives 24 rather than 18.
    /// </summary>
    public void checkSetExtraRotationCoroutine(bool state)
    {
        stopSetExtraRotationCoroutine();
        // A turn out needs a goal other than 0; a turn back also starts when only a leftover angle
        // must be cleared.
        if (targetRotation != 0 || (!state && extraRotation != 0))
        {
            extraRotationTurnsOut = state;
            Restart(
                ref changeExtraRotation,
                (extraRotationTurn ??= new()).Over(
                    1,
                    turnExtraRotation ??= t =>
                        SetExtraRotation(Maths.Lerp(extraRotation, extraRotationTurnsOut ? targetRotation : 0, t))
                )
            );
        }
    }

    // A weapon meets walls and leaves them often, so the turn and its call are kept.
    Blend.Timed extraRotationTurn;
    /// <summary>
    /// A field because the kept lambda reads it at each step; a captured parameter would stay at
    /// the first call's value.
    /// </summary>
    bool extraRotationTurnsOut;
    Action<float> turnExtraRotation;

    public void stopSetExtraRotationCoroutine() => Stop(changeExtraRotation);

    void SetExtraRotation(float degrees)
    {
        extraRotation = degrees;
        if (currentWeaponGameObject != null)
            currentWeaponGameObject.Transform.LocalRotation = Quat.Euler(0, -degrees, 0);
        upperBodyRotationManager.setCurrentBodyRotation(degrees);
    }

    void HandOverRotationPoints()
    {
        var body = upperBodyRotationManager;
        foreach (var weapon in InHand)
        {
            // A weapon without third-person info, or not set to use its rotation point, is
            // skipped, yet both states after the loop are still set.
            if (weapon.thirdPersonWeaponInfo is not { useWeaponRotationPoint: true } info)
                continue;
            if (!usingDualWeapon)
                body.setCurrentWeaponRotationPoint(info.weaponRotationPoint, info.rotationPointInfo, 1);
            else if (weapon == currentRightIKWeapon)
                body.setCurrentRightWeaponRotationPoint(info.weaponRotationPoint, info.rotationPointInfo, 1);
            else
                body.setCurrentLeftWeaponRotationPoint(info.weaponRotationPoint, info.rotationPointInfo, 1);
        }
        body.setUsingDualWeaponState(usingDualWeapon);
        body.setUsingWeaponRotationPointState(true);
    }

    public bool currentWeaponUsesHeadLookWhenAiming() => Leading != null && Leading.headLookWhenAiming;

    public float getCurrentWeaponHeadLookSpeed() => Leading != null ? Leading.headLookSpeed : 0;

    public Vec3 getCurrentHeadLookTargetPosition() =>
        Leading != null ? Leading.currentHeadLookTarget.Position : Vec3.Zero;

    public IKSystem getIKSystem() => IKManager;

    public void resetWeaponHandIKWeight() => IKManager.resetWeaponHandIKWeight();

    public void enableOrDisableIKOnHands(bool state)
    {
        foreach (var weapon in InHand)
            weapon.enableOrDisableIKOnHands(state);
    }

    public void enableOrDisableIKOnWeaponsDuringAction(bool state)
    {
        foreach (var weapon in InHand)
            weapon.enableOrDisableIKOnWeaponsDuringAction(state);
    }

    public void checkShakeUpperBodyRotationCoroutine(float extraAngleValue, float speedValue) =>
        upperBodyRotationManager.checkShakeUpperBodyRotationCoroutine(extraAngleValue, speedValue);

    /// <summary>
    /// The hand alone decides the sign: -4 becomes 4 for the right weapon and stays -4 for the
    /// left.
    /// </summary>
    public void checkDualWeaponShakeUpperBodyRotationCoroutine(
        float extraAngleValue,
        float speedValue,
        bool isRightWeapon
    ) => checkShakeUpperBodyRotationCoroutine(MathF.Abs(extraAngleValue) * (isRightWeapon ? 1 : -1), speedValue);
}
