/*
 * Feels for nearby surfaces with rays and eases each hand between a rest pose and the surface
 * found. OnStep decides whether the hands are busy, then moves every hand's stored pose and
 * weight; updateOnAnimatorIKState, called from the IKSystem pass, only clamps those poses and
 * hands them to the animator. The two share isBusy and the current values in handsToSurfaceInfo.
 * Busy hands drop at once, unless smoothBusyDisableActive asks for a fade.
 */
namespace Tavrin.Characters;

/// <summary>Rests a character's free hands on walls and tables within reach.</summary>
public class handsOnSurfaceIKSystem : OnAnimatorIKComponent
{
    /// <summary>Below this weight a hand counts as hanging free.</summary>
    const float LooseWeight = 0.01f;
    /// <summary>
    /// How far the elbow hangs below the midpoint between shoulder and surface.
    /// </summary>
    const float ElbowSag = 0.1f;

    public bool adjustHandsToSurfacesEnabled = true;
    public LayerMask layerToAdjustHandsToSurfaces;
    public List<handsToSurfaceInfo> handsToSurfaceInfoList = [];

    /// <summary>Seconds after landing, and after standing up, in which the hands stay down.</summary>
    public float waitTimeAfterGroundToCheckSurface = 1.5f,
        waitTimeAfterCrouchToCheckSurface = 1.5f;
    public float movementSpeedLerpSpeed = 2;
    public float weightLerpSpeed = 6;

    /// <summary>How far a hand's target may stray from the body's middle, along each axis.</summary>
    public float maxHandsDistance = 3;
    public float minMovingInputToUseWalkSpeed = 0.5f;
    /// <summary>
    /// A hand must be above this weight before it takes its walking speed, so one still reaching
    /// out keeps its ordinary speed.
    /// </summary>
    public float minIKWeightToUseWalkSpeed = 0.4f;
    public float minIKValue = 0.001f;

    public Animator animator;
    public IKSystem IKManager;
    public playerController playerControllerManager;
    public Transform playerTransform;

    public bool adjustHandsPaused;

    /// <summary>The hands fade off their surfaces instead of dropping. Clears itself when they have.</summary>
    public bool smoothBusyDisableActive;

    bool isBusy;
    /// <summary>
    /// Stamped on every step spent in the air, so after landing it holds the last airborne moment.
    /// With a wait of 1.5, a landing at 10.0 lets the hands reach out from about 11.5.
    /// </summary>
    float lastTimeOnGround;
    float lastTimeCrouch;
    float currentMovementSpeed;
    float originalWeightLerpSpeed;

    readonly record struct HandPose(Vec3 Position, Quat Rotation, Vec3 Elbow);

    /// <summary>
    /// Surfaces are felt for only while this holds. Losing it does not drop the hands: Follow gets
    /// no surface and fades them to rest.
    /// </summary>
    bool IsSteady =>
        playerControllerManager
            is { playerOnGround: true, movingOnPlatformActive: false, crouching: false, isDead: false }
        && Time.Now >= lastTimeOnGround + waitTimeAfterGroundToCheckSurface
        && Time.Now >= lastTimeCrouch + waitTimeAfterCrouchToCheckSurface;

    /// <summary>
    /// Keeps the configured speed for setOriginalWeightLerpSpeed to restore after a temporary
    /// change.
    /// </summary>
    protected override void OnStart() => originalWeightLerpSpeed = weightLerpSpeed;

    protected override void OnStep()
    {
        if (!adjustHandsToSurfacesEnabled)
            return;

        var motor = playerControllerManager;
        isBusy = IKManager.usingHands || adjustHandsPaused || NeedsHands(motor);
        // Both stamps are set before the loop, since IsSteady reads them there.
        if (!motor.playerOnGround)
            lastTimeOnGround = Time.Now;
        if (motor.crouching)
            lastTimeCrouch = Time.Now;

        bool allLoose = true;
        foreach (var hand in handsToSurfaceInfoList)
        {
            // Busy hands are reset outright. During a smooth release they go through Follow with
            // no surface instead, and no rays are cast, so a hand cannot catch a new surface
            // halfway through the fade.
            if (isBusy && !smoothBusyDisableActive)
                LetGo(hand);
            else
                Follow(hand, IsSteady && !smoothBusyDisableActive ? FeelForSurface(hand) : null);
            // Comparing with exactly zero works because LetGo sets the weight to zero once it
            // falls below LooseWeight.
            allLoose &= hand.currentHandWeight == 0;
        }
        // The fade ends only when all the hands are loose; one hand still fading keeps it going
        // for the others.
        smoothBusyDisableActive &= !allLoose;
    }

    public override void updateOnAnimatorIKState()
    {
        if (!adjustHandsToSurfacesEnabled || (isBusy && !smoothBusyDisableActive))
            return;

        // The box is centred one unit above the character's position. Its size is twice the limit,
        // so a limit of 3 allows 3 units either way on each axis.
        var reach = Bounds.Around(playerTransform.Position + playerTransform.Up, Vec3.One * maxHandsDistance * 2);
        foreach (var hand in handsToSurfaceInfoList)
        {
            // A position that is not finite would stay so through every later Lerp, so it is
            // seeded again from the animator's own goal before the clamp.
            if (!hand.currentHandPosition.IsFinite)
                hand.currentHandPosition = animator.GetIKPosition(
                    hand.isRightHand ? IKGoal.RightHand : IKGoal.LeftHand
                );
            hand.currentHandPosition = reach.ClosestPoint(hand.currentHandPosition);

            // Skipped hands set no goal or elbow hint here, though their stored position has
            // already been clamped.
            if (hand.currentHandWeight <= minIKValue)
                continue;

            animator.Reach(hand.IKGoal, hand.currentHandPosition, hand.currentHandRotation, hand.currentHandWeight);
            animator.Bend(hand.IKHint, hand.currentElbowPosition, hand.currentHandWeight);
        }
    }

    public void setAdjustHandsToSurfacesEnabledState(bool state) => adjustHandsToSurfacesEnabled = state;

    public void setAdjustHandsPausedState(bool state) => adjustHandsPaused = state;

    public void setSmoothBusyDisableActiveState(bool state) => smoothBusyDisableActive = state;

    public void setWeightLerpSpeedValue(float value) => weightLerpSpeed = value;

    public void setOriginalWeightLerpSpeed() => weightLerpSpeed = originalWeightLerpSpeed;

    static bool NeedsHands(playerController motor) =>
        motor.firstPersonActive
        || motor.usingCloseCombatActive
        || motor.usingJetpack
        || motor.flyModeActive
        || motor.swimModeActive
        || motor.isPlayerOnFFOrZeroGravityModeOn();

    HandPose AtRest(handsToSurfaceInfo hand) =>
        new(hand.noSurfaceHandPosition.Position, playerTransform.Rotation, hand.noSurfaceElbowPosition.Position);

    /// <summary>
    /// Also puts the stored pose back at rest, so that the next reach starts beside the body and
    /// not where the hand last touched.
    /// </summary>
    void LetGo(handsToSurfaceInfo hand)
    {
        hand.currentHandWeight = 0;
        (hand.currentHandPosition, hand.currentHandRotation, hand.currentElbowPosition) = AtRest(hand);
    }

    /// <summary>
    /// Averages the hits of the hand's enabled rays into one pose, or returns null when none hits
    /// or the surface is too near.
    /// </summary>
    HandPose? FeelForSurface(handsToSurfaceInfo hand)
    {
        var (point, normal, direction, hits) = (Vec3.Zero, Vec3.Zero, Vec3.Zero, 0);
        foreach (var ray in hand.raycastTransformList)
        {
            var (origin, along) = (ray.raycastTransform.Position, ray.raycastTransform.Forward);
            if (
                ray.raycastEnabled
                && Physics.Raycast(
                    origin,
                    along,
                    out var hit,
                    ray.rayCastDistance,
                    layerToAdjustHandsToSurfaces,
                    triggers: false
                )
            )
                (point, normal, direction, hits) = (
                    point + hit.Point,
                    normal + hit.Normal,
                    direction + along,
                    hits + 1
                );
        }
        if (hits == 0)
            return null;

        var (shoulder, up) = (hand.raycastTransform.Position, playerTransform.Up);
        // Both sums are divided by the hit count, giving the mean point shifted along the mean
        // ray. Two parallel rays with an offset of -0.1 put the wrist 0.1 short of their mean hit
        // point.
        var wrist = (point + direction * hand.handSurfaceOffset) / hits;
        if (hand.useMinDistance && Vec3.Distance(shoulder, wrist) < hand.minDistance)
            return null;

        // That turn is for a hand held palm down, and a hand goal at rest has its palm inward.
        var palmDown = Quat.Euler(0, 0, hand.isRightHand ? 90 : -90);
        // Read from the right: the palm turn, then facing along the rays, then tilting up onto the
        // surface normal. On a wall met head-on the last step swings the forward direction from
        // into the wall to straight up, so the fingers point upward.
        var rotation = Quat.FromTo(up, normal) * Quat.LookRotation(direction, up) * palmDown;
        return new HandPose(wrist, rotation, (point / hits + shoulder) / 2 - up * ElbowSag);
    }

    /// <summary>
    /// Eases the hand toward the surface, or toward rest when it is null. Each step covers a share
    /// of the remaining gap: at a step of 0.02 and a weight speed of 6 that is 0.12, so the weight
    /// climbs 0, 0.12, 0.2256.
    /// </summary>
    void Follow(handsToSurfaceInfo hand, HandPose? surface)
    {
        float step = Time.Delta;
        // Tested against the weight from before this step, as the weight is eased last.
        bool trailing =
            surface != null
            && hand.currentHandWeight > minIKWeightToUseWalkSpeed
            && playerControllerManager.isPlayerMoving(minMovingInputToUseWalkSpeed);
        float speed = trailing ? hand.walkingMovementSpeed : hand.movementSpeed;
        // The speed itself is eased, so switching between standing and walking does not jerk the
        // hand.
        currentMovementSpeed = Maths.Lerp(currentMovementSpeed, speed, step * movementSpeedLerpSpeed);

        var target = surface ?? AtRest(hand);
        hand.currentHandPosition = Vec3.Lerp(hand.currentHandPosition, target.Position, step * currentMovementSpeed);
        hand.currentElbowPosition = Vec3.Lerp(hand.currentElbowPosition, target.Elbow, step * currentMovementSpeed);
        hand.currentHandRotation = Quat.Lerp(hand.currentHandRotation, target.Rotation, step * hand.rotationSpeed);
        hand.currentHandWeight = Maths.Lerp(hand.currentHandWeight, surface != null ? 1 : 0, step * weightLerpSpeed);

        // Easing toward zero only gets closer to it, so the last bit is cut off here. OnStep
        // relies on this exact zero to end a smooth release.
        if (surface == null && hand.currentHandWeight < LooseWeight)
            LetGo(hand);
    }
}
