/*
 * Moves a third-person weapon between holster and hands as step sequences that Begin runs over
 * many frames. DrawOrKeep sets the flags and starts Draw, Keep or one of their direct variants.
 * Draw and Keep go by a character action when isUseDrawKeepWeaponAnimationActive allows it, and
 * otherwise along a spline or a list of waypoints. The carrying flag changes at once, but Draw
 * sets carryingWeapon only on arrival and EndKeep clears it last, while moving covers the time
 * between.
 */
namespace Tavrin.Weapons;

// Third person: the way between holster and hands, along a path, along a spline, or by a character action.
public partial class IKWeaponSystem
{
    /// <summary>Seconds that the supporting hand gets to let go before a keep action starts.</summary>
    const float LetGoSeconds = 0.5f;

    float DrawSpeed => thirdPersonWeaponInfo.drawWeaponMovementSpeed;

    public bool isUseDrawKeepWeaponAnimationActive() =>
        thirdPersonWeaponInfo.useDrawKeepWeaponAnimation
        && !weaponsManager.ignoreUseDrawKeepWeaponAnimation
        && !weaponsManager.usingDualWeapon;

    public void drawOrKeepWeaponThirdPerson(bool state) => DrawOrKeep(state, state ? Draw() : Keep());

    public void placeWeaponDirectlyOnDrawHand(bool state) => DrawOrKeep(state, state ? DrawDirectly() : KeepDirectly());

    /// <summary>
    /// The move is an iterator, so none of its body has run yet: the flags and the weapon's parent
    /// are set before its first step, and a keep that isn't needed never runs.
    /// </summary>
    void DrawOrKeep(bool draw, IEnumerable<Wait> move)
    {
        carrying = draw;
        actionActive = false;
        if (draw)
            setWeaponParent(true);

        // A keep is played only for a weapon that is out or on its way. The test of moving catches
        // a draw cut short, where carryingWeapon may still be false.
        if (draw || carryingWeapon || moving)
        {
            // A draw leaves the aim as it is, while a keep always ends it.
            aiming &= draw;
            Begin(move);
        }
        else
            stopWeaponMovement();
        LeaveStances();
    }

    IEnumerable<Wait> Draw()
    {
        moving = true;
        // Read once, so the travel and the closing steps agree even if the setting changes on the
        // way.
        bool byAction = isUseDrawKeepWeaponAnimationActive();
        if (!byAction)
            weaponTransform.SetParent(Transform);
        ShowIfHiddenWhenKept(true);
        weaponSystemManager.changeHUDPosition(true);
        resetElbowIKPositions();

        foreach (var wait in byAction ? DrawByAction() : TravelOut(ThirdPersonPoses))
            yield return wait;

        DrawHand.elbowInfo.targetValue = 1;
        moving = false;
        carryingWeapon = true;
        // The free hand joins only after a path or spline draw of a single weapon; DrawByAction
        // has already dealt with the hands.
        if (!isUsingDualWeapon() && !byAction)
            weaponsManager.grabWeaponWithNoDrawHand();
        if (usingWeaponAsOneHandWield)
            MarkHandsInPosition(true);
        if (RestsInHand)
            HangFromHand();
    }

    IEnumerable<Wait> Keep()
    {
        moving = true;
        // The hand has to take hold before the weapon leaves it for this transform, as the weapon
        // is about to travel on its own.
        if (RestsInHand || HangsFromHand)
            DrawHand.Seize();
        weaponTransform.SetParent(Transform);
        RelaxElbows();

        // Only the path and spline ways need the slide into the holster; KeepByAction puts the
        // weapon there itself.
        foreach (
            var wait in isUseDrawKeepWeaponAnimationActive()
                ? KeepByAction()
                : TravelBack(ThirdPersonPoses).Concat(SlideIntoHolster())
        )
            yield return wait;

        // Hiding waits until the weapon has arrived, or it would vanish on the way.
        ShowIfHiddenWhenKept(false);
        EndKeep();
    }

    void EndKeep()
    {
        moving = carryingWeapon = false;
        setWeaponParent(false);
        IKPausedOnHandsActive = false;
    }

    List<Transform> DrawPath(WeaponPoses poses) => RestsInHand ? poses.deactivateIKDrawPath : poses.keepPath;

    /// <summary>
    /// The spline needs an extra glide to the walk pose, whereas the waypoint path ends at its last
    /// waypoint. SelectMany is lazy, so each waypoint is begun only after the one before is
    /// finished.
    /// </summary>
    IEnumerable<Wait> TravelOut(WeaponPoses poses) =>
        poses.useBezierCurve
            ? Follow(poses.spline, poses.bezierDuration, poses.lookDirectionSpeed)
                .Concat(Settle(poses.walkPosition, DrawSpeed))
            : DrawPath(poses).SelectMany(waypoint => Settle(waypoint, DrawSpeed));

    /// <summary>
    /// Waypoints A, B, C of the draw are visited as C, B, A. Enumerable.Reverse is called by name
    /// because List's own Reverse would reorder the stored path in place. A spline is first joined
    /// at its end, then followed backwards.
    /// </summary>
    IEnumerable<Wait> TravelBack(WeaponPoses poses) =>
        poses.useBezierCurve
            ? Settle(poses.spline.GetLookTransform(1), DrawSpeed)
                .Concat(Follow(poses.spline, poses.bezierDuration, poses.lookDirectionSpeed, backwards: true))
            : Enumerable.Reverse(DrawPath(poses)).SelectMany(waypoint => Settle(waypoint, DrawSpeed));

    IEnumerable<Wait> SlideIntoHolster()
    {
        // The weapon joins the holster's parent before gliding, so it keeps up with the body while
        // it closes in.
        weaponTransform.SetParent(Settings.weaponParent);
        var holster = LastHeldPoses.keepPosition;
        foreach (var wait in Settle(holster, DrawSpeed))
            yield return wait;
        SnapTo(holster);

        // The hand targets drop only now that the weapon is in place; earlier, the hands would let
        // go during the slide.
        SetHandTargets(0, 0);
        DrawHand.handInPositionToAim = false;
        DrawHand.Park();
        weaponConfiguredAsDualWeaponPreviously = false;
        checkWeaponSidePosition();
    }

    IEnumerable<Wait> DrawByAction()
    {
        var info = thirdPersonWeaponInfo;
        activateCustomAction(info.drawWeaponActionName);
        yield return Wait.Seconds(info.delayToPlaceWeaponOnHandOnDrawAnimation);

        weaponsManager.stopFreeFireOnDrawWeaponWithAnimation();
        // The weapon changes over to the hand partway through the action, after the configured
        // delay. The loop below then holds back the hand setup until the action is over.
        weaponTransform.SetParent(MountOf(DrawHand));
        adjustWeaponPositionToDeactivateIKOnHands();
        while (weaponsManager.isActionActiveInPlayer())
            yield return Wait.Frame;

        foreach (var hand in Hands)
        {
            hand.Park();
            hand.transformFollowByHand = hand.position;
        }
        if (checkIfDeactivateIKIfNotAimingActive())
            Driver.quickDrawWeaponState(info);
        else
        {
            weaponTransform.SetParent(Transform);
            Driver.setDisableWeaponsState(false);
            Driver.setUsingWeaponsState(true);
            SetHandTargets(1, 1);
            foreach (var wait in Glide(ThirdPersonPoses.walkPosition, info.runMovementSpeed))
                yield return wait;
        }
        MarkHandsInPosition(true);
    }

    IEnumerable<Wait> KeepByAction()
    {
        var info = thirdPersonWeaponInfo;
        Driver.setDisableWeaponsState(true);
        // The pause for letting go is skipped for a weapon set not to use hand IK outside aiming,
        // or set to quick draw and keep.
        if (!isDeactivateIKIfNotAimingActive() && !info.useQuickDrawKeepWeapon)
        {
            HoldWithDrawHandOnly();
            yield return Wait.Seconds(LetGoSeconds);
        }

        HangFromHand();
        activateCustomAction(info.keepWeaponActionName);
        yield return Wait.Seconds(info.delayToPlaceWeaponOnKeepAnimation);

        // The weapon is holstered while the action may still be playing, and the hands are marked
        // out of position only once it ends.
        PutInHolster(info.keepPosition);
        while (weaponsManager.isActionActiveInPlayer())
            yield return Wait.Frame;
        MarkHandsInPosition(false);
    }

    IEnumerable<Wait> DrawDirectly()
    {
        moving = true;
        quickDrawWeaponThirdPerson();
        if (!checkIfDeactivateIKIfNotAimingActive())
        {
            // It starts from wherever the animation has the hand.
            DropIntoHand();
            // The hand seizes the weapon where the animation left it, and only then does the
            // weapon change parent and glide to the walk pose.
            DrawHand.Seize();
            weaponTransform.SetParent(Transform);
            foreach (var wait in Settle(ThirdPersonPoses.walkPosition, DrawSpeed))
                yield return wait;

            DrawHand.elbowInfo.targetValue = 1;
            if (!isUsingDualWeapon())
                weaponsManager.grabWeaponWithNoDrawHand();
        }
        else if (usingDualWeapon)
            Driver.quickDrawWeaponStateDualWeapon(thirdPersonWeaponInfo, usingRightHandDualWeapon);
        else
            Driver.quickDrawWeaponState(thirdPersonWeaponInfo);
        moving = false;
    }

    IEnumerable<Wait> KeepDirectly()
    {
        moving = true;
        HangFromHand();
        RelaxElbows();
        // Waits at least one frame, then until the hands have let go or the driver stops using
        // weapons, whichever comes first.
        do yield return Wait.Frame;
        while (!HandsHaveLetGo && Driver.usingWeapons);
        quickKeepWeaponThirdPerson();
        EndKeep();
    }

    void ShowIfHiddenWhenKept(bool shown)
    {
        // Without this setting the mesh is left alone both ways, so a draw doesn't show a weapon
        // hidden for another reason.
        if (hideWeaponIfKeptInThirdPerson)
            enableOrDisableWeaponMesh(shown);
    }
}
