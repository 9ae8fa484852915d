/*
 * Casts rays from knee height to find the ground under each foot, then plants the feet there and
 * sinks the hips by the depth of the lowest ground. The work is split over two callbacks that
 * share currentHipsOffset. The IK pass finds the surfaces, eases the offset and sets foot goals
 * that are too high by that offset; OnLateFrame then moves the hips down by it. OnLateFrame also
 * decides whether the next pass may run. Heights are measured along the player's own up axis, from
 * playerTransform's origin, so the code works at any orientation.
 */
namespace Tavrin.Characters;

/// <summary>Plants the feet on uneven ground, and lowers the hips so that the lower foot can reach it.</summary>
public class IKFootSystem : OnAnimatorIKComponent
{
    /// <summary>Feet whose ground differs by less than this are left to the animation while standing.</summary>
    const float LevelTolerance = 0.02f;

    public class legInfo
    {
        public string Name = "";
        public IKGoal IKGoal;
        public Transform lowerLeg;
        public Transform foot;
        public Transform toes;
        public float IKWeight;

        // The heights of the ankle and the knee at rest.
        internal float offset;
        internal float maxLegLength;

        internal bool surfaceFound;
        internal Vec3 surfacePoint;
        internal Vec3 surfaceNormal;
    }

    public bool IKFootSystemEnabled = true;
    public LayerMask layerMask;
    /// <summary>
    /// Weight per second while a foot plants or lifts: at 10 it plants fully in 0.1 seconds, and at
    /// 2 it lifts free in 0.5.
    /// </summary>
    public float IKWeightEnabledSpeed = 10;
    public float IKWeightDisabledSpeed = 2;

    /// <summary>The slack between a sole and the ground within which the foot counts as standing on it.</summary>
    public float extraFootOffset = 0.005f;
    /// <summary>
    /// The share of the remaining gap closed per second: at 1.2, a step of 0.02 seconds closes 2.4
    /// percent of it.
    /// </summary>
    public float hipsMovementSpeed = 1.2f;

    /// <summary>The most and the least that the hips sink, standing and moving.</summary>
    public float hipsPositionUpClampAmount = 0.2f,
        hipsPositionDownClampAmount = -0.2f,
        hipsPositionUpMovingClampAmount = 0.2f,
        hipsPositionDownMovingClampAmount = -0.2f;
    public float minIKValue = 0.001f;

    /// <summary>Exactly two.</summary>
    public List<legInfo> legInfoList = [];
    public playerController playerControllerManager;
    public Animator mainAnimator;
    public Transform playerTransform;
    public Transform hips;

    /// <summary>Fades the feet and the hips back to the animation.</summary>
    public bool IKFootPaused;

    bool canUseIkFoot;
    bool initialPositionAssigned;
    /// <summary>
    /// Set by a pass and cleared by the late frame, so that a pass lowers the hips once at most.
    /// </summary>
    bool hipsAwaitLowering;
    /// <summary>
    /// Positive values are downward, along the player's up axis.
    /// </summary>
    float currentHipsOffset;

    protected override void OnStart()
    {
        // Takes the pose at start as the rest pose: these heights later tell how high an ankle
        // belongs above the ground and how far down a leg may search.
        foreach (var leg in legInfoList)
            (leg.offset, leg.maxLegLength) = (HeightOf(leg.foot.Position), HeightOf(leg.lowerLeg.Position));
    }

    // The pass leaves the planted feet too high by the hips' offset; this brings the whole body down onto the ground.
    protected override void OnLateFrame()
    {
        // The next pass reads this, so a change of the player's state reaches the feet one pass
        // later.
        canUseIkFoot = IKFootSystemEnabled && IsOnFoot(playerControllerManager);
        if (canUseIkFoot && hipsAwaitLowering)
            hips.Position -= playerTransform.Up * currentHipsOffset;

        initialPositionAssigned |= canUseIkFoot;
        hipsAwaitLowering = false;
    }

    public override void updateOnAnimatorIKState()
    {
        if (!IKFootSystemEnabled || !canUseIkFoot)
            return;

        // Starting at zero means that ground above the player's origin does not raise the hips.
        // With one foot's ground 0.05 above the origin and the other's 0.15 below, drop becomes
        // 0.15.
        float drop = 0;
        foreach (var leg in legInfoList)
        {
            // In the air no surface counts as found, which makes PlaceFoot fade the foot out.
            leg.surfaceFound = playerControllerManager.playerOnGround && FindSurface(leg);
            if (leg.surfaceFound)
                drop = MathF.Max(drop, -HeightOf(leg.surfacePoint));
        }

        bool moving = playerControllerManager.isPlayerMoving(0);
        drop =
            IKFootPaused ? 0
            : moving ? Maths.Clamp(drop, hipsPositionDownMovingClampAmount, hipsPositionUpMovingClampAmount)
            : Maths.Clamp(drop, hipsPositionDownClampAmount, hipsPositionUpClampAmount);
        // Must be eased before the feet are placed, since PlaceFoot adds this same offset to the
        // ankle height.
        currentHipsOffset = Ease(currentHipsOffset, drop, hipsMovementSpeed);
        hipsAwaitLowering = true;

        foreach (var leg in legInfoList)
            PlaceFoot(leg, release: IKFootPaused || (!moving && StandsLevel(leg)));
    }

    public void setIKFootPausedState(bool state) => IKFootPaused = state;

    public void setIKFootSystemEnabledState(bool state) => IKFootSystemEnabled = state;

    /// <summary>
    /// Swaps the bones but does not measure the rest heights again; OnStart takes those from the
    /// bones set at that time.
    /// </summary>
    public void setLegsInfo(
        Transform newHips,
        Transform rightLowerLeg,
        Transform leftLowerLeg,
        Transform rightFoot,
        Transform leftFoot,
        Transform rightToes,
        Transform leftToes
    )
    {
        hips = newHips;
        foreach (var leg in legInfoList)
        {
            (leg.lowerLeg, leg.foot, leg.toes) =
                leg.IKGoal == IKGoal.RightFoot
                    ? (rightLowerLeg, rightFoot, rightToes)
                    : (leftLowerLeg, leftFoot, leftToes);
        }
    }

    /// <summary>
    /// Being airborne in ordinary gravity still counts as on foot; in free floating or zero gravity
    /// the player must touch the ground.
    /// </summary>
    static bool IsOnFoot(playerController motor) =>
        !(motor.isDead || motor.driving || motor.firstPersonActive)
        && !(motor.usingJetpack || motor.flyModeActive || motor.swimModeActive)
        && (motor.playerOnGround || !motor.isPlayerOnFFOrZeroGravityModeOn());

    float HeightOf(Vec3 point) => playerTransform.PointToLocal(point).Y;

    Vec3 AtHeight(Vec3 point, float height) =>
        playerTransform.PointToWorld(playerTransform.PointToLocal(point) with { Y = height });

    float Ease(float from, float to, float speed) =>
        initialPositionAssigned ? Maths.Lerp(from, to, speed * Time.StepLength) : to;

    /// <summary>
    /// Both conditions are needed: the foot's ground must have the normal the controller stands on,
    /// and the two feet's ground must be within LevelTolerance in height.
    /// </summary>
    bool StandsLevel(legInfo leg) =>
        leg.surfaceNormal == playerControllerManager.getCurrentNormal()
        && MathF.Abs(HeightOf(legInfoList[0].surfacePoint) - HeightOf(legInfoList[1].surfacePoint)) < LevelTolerance;

    /// <summary>The ground under the ankle, unless the toes are over a higher, level step.</summary>
    bool FindSurface(legInfo leg)
    {
        bool found = CastFromKnee(leg, leg.foot, out var hit);
        // Both casts start at knee height, so the shorter distance is the higher ground. A sloped
        // surface under the toes is ignored, and the ankle's hit stays.
        if (
            CastFromKnee(leg, leg.toes, out var step)
            && step.Normal == playerTransform.Up
            && (!found || step.Distance < hit.Distance)
        )
            (found, hit) = (true, step);

        if (found)
            (leg.surfacePoint, leg.surfaceNormal) = (hit.Point, hit.Normal);
        return found;
    }

    bool CastFromKnee(legInfo leg, Transform bone, out RayHit hit)
    {
        float knee = HeightOf(leg.lowerLeg.Position);
        // Reaches past the sole to find lower ground. With the knee at 0.5, the ankle at 0.1 and
        // the same values at rest, the length is 0.4 + 0.1 + 0.5 - 0.01 = 0.99, which ends 0.49
        // below the player's origin.
        float length = knee - HeightOf(bone.Position) + leg.offset + leg.maxLegLength - 2 * extraFootOffset;
        return Physics.Raycast(
            AtHeight(bone.Position, knee),
            -playerTransform.Up,
            out hit,
            length,
            layerMask,
            triggers: false
        );
    }

    void PlaceFoot(legInfo leg, bool release)
    {
        var up = playerTransform.Up;
        var (position, rotation) = (mainAnimator.GetIKPosition(leg.IKGoal), mainAnimator.GetIKRotation(leg.IKGoal));
        // A target one away from the current weight turns the Lerp in Ease into a constant rate:
        // from w to w - 1 at speed 2, a step of 0.02 takes off 0.04.
        var (target, speed) = (leg.IKWeight - 1, IKWeightDisabledSpeed);

        // The hips have not been lowered yet in this pass, so the ankle has to sit higher by their
        // offset for now.
        float ankleHeight = leg.offset + currentHipsOffset;
        if (leg.surfaceFound && Vec3.Dot(position - leg.surfacePoint, up) < ankleHeight + extraFootOffset)
        {
            // Keeps the animated sideways position and replaces the height alone. With an ankle
            // height of 0.1 and a hips offset of 0.1, the goal is 0.195 above the ground, and
            // 0.095 once the hips are down.
            position = AtHeight(position, HeightOf(leg.surfacePoint)) + up * (ankleHeight - extraFootOffset);
            // The cross product gives a forward direction that lies in the surface and keeps the
            // foot's heading, so the foot pitches with the slope.
            rotation = Quat.LookRotation(Vec3.Cross(leg.surfaceNormal, rotation * Vec3.Left), up);
            (target, speed) = (leg.IKWeight + 1, IKWeightEnabledSpeed);
        }

        // A released foot aims for zero itself, so it slows as it gets there. The clamp catches
        // the targets below 0 and above 1.
        leg.IKWeight = Maths.Clamp01(Ease(leg.IKWeight, release ? 0 : target, speed));
        if (leg.IKWeight >= minIKValue)
            mainAnimator.Reach(leg.IKGoal, position, rotation, leg.IKWeight);
    }
}
