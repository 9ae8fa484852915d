/*
 * Plans and carries out the steps of one leg by moving the target of its IKChain. OnCreate derives
 * the leg's reach, its rest point and its fallback point from the pose at that moment.
 * IKStepManager then asks stepCheck and allowedToStep and calls step, which runs Step as a
 * routine. Step predicts where the foot should land, lets findTargetOnSurface try the casts of
 * updateCasts in order, and moves the target there over several frames. isStepping and
 * timeSinceLastStep hold back this leg and the legs that list it in their asyncChain.
 */
namespace Tavrin.SceneTools;

/// <summary>
/// Decides where a leg's foot goes next: a rest point beside the body, and when told to step, a point on whatever
/// surface lies around where the body will be, reached along an arc.
/// </summary>
public class IKStepper : Component
{
    public Spider spider;
    public bool showDebug;
    public bool printDebugLogs;
    public bool pauseOnStep;
    public float debugIconScale;

    /// <summary>Surfaces a foot may stand on.</summary>
    public LayerMask stepLayer;

    /// <summary>Legs that must not be stepping when this one starts.</summary>
    public IKStepper[] asyncChain = [];
    public float stepCooldown;
    public float timeSinceLastStep;
    /// <summary>
    /// Once the body has been still for longer than this, stepCheck no longer asks for steps.
    /// </summary>
    public float stopSteppingAfterSecondsStill;

    /// <summary>In hundredths of a world unit at unit scale.</summary>
    public float stepHeight;

    /// <summary>Height over the step's share of its time.</summary>
    public Curve stepAnimation = Curve.Linear((0, 0), (0.5f, 1), (1, 0));

    /// <summary>
    /// From -1, the shortest reach (minDistance), to 1, the full length of the chain; 0 lies
    /// midway.
    /// </summary>
    public float defaultOffsetLength;
    public float defaultOffsetHeight;
    /// <summary>
    /// From -1, the root joint's minimum angle, to 1, its maximum; 0 is the middle of its range.
    /// </summary>
    public float defaultOffsetStride;
    public float defaultOvershootMultiplier = 1.5f;
    public float lastResortHeight;

    public Raycasting.CastMode castMode;
    public float radius;
    public float rayFrontalHeight;
    public float rayFrontalLength;
    public float rayFrontalOriginOffset;
    public Vec3 rayTopFocalPoint;
    public float rayOutwardsOriginOffset;
    public float rayOutwardsEndOffset;
    public float downRayHeight;
    public float downRayDepth;
    public Vec3 rayBottomFocalPoint;
    public float rayInwardsEndOffset;

    public IKChain ikChain;
    public bool isStepping;
    public float timeStandingStill;
    public float minDistance;

    /// <summary>In search order.</summary>
    public List<KeyValuePair<string, Raycasting.Cast>> casts = [];
    public RayHit hitInfo;
    public JointHinge rootJoint;
    public float chainLength;
    public Vec3 defaultPositionLocal;
    public Vec3 lastResortPositionLocal;
    public Vec3 frontalStartPositionLocal;
    public Vec3 prediction;
    public Vec3 lastEndEffectorPos;
    public Vec3 projPrediction;
    public Vec3 overshootPrediction;
    /// <summary>
    /// Limits of the root joint's swing, kept in body space so that they turn with the body.
    /// </summary>
    public Vec3 minOrient;
    public Vec3 maxOrient;
    public string lastHitRay = "";

    Routine stepping;

    protected override void OnCreate()
    {
        ikChain = Get<IKChain>();
        rootJoint = ikChain.getRootJoint();
        // Starts beyond the cooldown, so the first step need not wait for it.
        timeSinceLastStep = 2 * stepCooldown;
        timeStandingStill = 0;
        chainLength = ikChain.calculateChainLength();
        // A target nearer to the root joint than a fifth of the leg makes stepCheck ask for a
        // step.
        minDistance = 0.2f * chainLength;
        // Reads rootJoint, chainLength and minDistance, so it must come after them.
        defaultPositionLocal = calculateDefault();
        float radiusUnscaled = spider.getNonScaledColliderRadius();
        // A point in body space, hence the unscaled radius.
        lastResortPositionLocal = defaultPositionLocal + new Vec3(0, 4 * lastResortHeight * radiusUnscaled, 0);
        frontalStartPositionLocal = new(0, 4 * rayFrontalHeight * radiusUnscaled, 0);
        // updateCasts reads prediction, so it needs a value before the first step has made one.
        prediction = lastEndEffectorPos = projPrediction = overshootPrediction = getDefault();
        updateCasts();
        ikChain.setTarget(getDefaultTarget());
    }

    protected override void OnFrame()
    {
        timeSinceLastStep += Time.Delta;
        timeStandingStill = spider.getIsMoving() ? 0 : timeStandingStill + Time.Delta;
    }

    Transform Body => spider.Transform;

    public bool stepCheck()
    {
        if (isStepping || timeStandingStill > stopSteppingAfterSecondsStill)
            return false;
        var target = ikChain.getTarget();
        // No ground under the target, or a foot that can't get to it, is reason enough to step; a
        // target too close to the root joint is the last one.
        if (!target.grounded || ikChain.getError() > ikChain.getTolerance())
            return true;
        return Vec3.Distance(target.position, rootJoint.getRotationPoint()) < minDistance;
    }

    public bool allowedToStep()
    {
        if (isStepping)
            return false;
        // A foot without ground may search again at once, whatever the cooldown and the other legs
        // say.
        if (!ikChain.getTarget().grounded)
            return true;
        if (timeSinceLastStep < stepCooldown)
            return false;
        return !asyncChain.Any(leg => leg.getIsStepping());
    }

    public void step(float stepTime)
    {
        Stop(stepping);
        // A routine stopped midway never gets to its own reset at the end, and a flag left at true
        // would block the leg.
        isStepping = false;
        stepping = Run(Step(stepTime));
    }

    public bool allowedTargetManipulationAccess() => ikChain.isTargetExternallyHandled();

    public IKChain getIKChain() => ikChain;

    public bool getIsStepping() => isStepping;

    public Vec3 getDefault() => Body.PointToWorld(defaultPositionLocal);

    public TargetInfo getDefaultTarget() => new(getDefault(), Body.Up, true);

    public Vec3 getLastResort() => Body.PointToWorld(lastResortPositionLocal);

    /// <summary>
    /// Marked as not grounded, so that stepCheck keeps asking for a step and allowedToStep lets the
    /// leg try again without a cooldown.
    /// </summary>
    public TargetInfo getLastResortTarget() => new(getLastResort(), Body.Up, false);

    public Vec3 getFrontalStartPosition() => Body.PointToWorld(frontalStartPositionLocal);

    public Vec3 getTopFocalPoint() => Body.PointToWorld(rayTopFocalPoint);

    public Vec3 getBottomFocalPoint() => Body.PointToWorld(rayBottomFocalPoint);

    public Raycasting.Cast getCast(
        Vec3 start,
        Vec3 end,
        float castRadius,
        Transform parentStart,
        Transform parentEnd
    ) =>
        castMode == Raycasting.CastMode.SphereCast
            ? new Raycasting.SphereCast(start, end, castRadius, parentStart, parentEnd)
            : new Raycasting.RayCast(start, end, parentStart, parentEnd);

    /// <summary>The foot's rest point, in the body's space: swung to the middle of the root joint's range and out to the set reach.</summary>
    public Vec3 calculateDefault()
    {
        var (axis, up, root) = (rootJoint.getRotationAxis(), Body.Up, rootJoint.getRotationPoint());
        // The leg's outward direction, flattened onto the body's plane. The joint's limits are
        // applied to it as it stands at the time of the call.
        var n = Vec3.ProjectOnPlane(ikChain.getEndEffector().Position - root, up).Normalized;
        var middle = Quat.AngleAxis((rootJoint.minAngle + rootJoint.maxAngle) / 2, axis) * n;
        minOrient = Body.DirectionToLocal(Quat.AngleAxis(rootJoint.minAngle, axis) * n);
        maxOrient = Body.DirectionToLocal(Quat.AngleAxis(rootJoint.maxAngle, axis) * n);
        // Measured from the middle of the range: with limits of -30 and 50 the middle is 10, and a
        // stride of 1 adds 40 to arrive at 50.
        var direction =
            Quat.AngleAxis(0.5f * defaultOffsetStride * (rootJoint.maxAngle - rootJoint.minAngle), axis) * middle;
        // With a chain of 2 and a minDistance of 0.4, an offset of 0 gives 0.4 + 1.6 / 2 = 1.2.
        float reach = minDistance + (chainLength - minDistance) * (defaultOffsetLength + 1) / 2;
        // Starts at the level of the collider's bottom, moves out to beside the root joint, then
        // along the leg's direction; the height offset runs along the joint's axis.
        var rest =
            spider.getColliderBottomPoint()
            + Vec3.ProjectOnPlane(root - Body.Position, up)
            + direction * reach
            + axis * (2 * defaultOffsetHeight * spider.getColliderRadius());
        return Body.PointToLocal(rest);
    }

    public void updateCasts()
    {
        casts.Clear();
        // The points are worked out for the body's present pose and the casts get no parent
        // transforms, so findTargetOnSurface rebuilds the list before each search.
        var (p, d, f, u) = (prediction, getDefault(), getFrontalStartPosition(), Body.Up);
        var (top, bottom, s) = (getTopFocalPoint(), getBottomFocalPoint(), Body.Position);
        float c = spider.getColliderRadius();
        float l = chainLength;
        float castRadius = radius * spider.getScale();
        float inwards = Vec3.Distance(p, bottom);

        void Add(string name, Vec3 origin, Vec3 end) =>
            casts.Add(new(name, getCast(origin, end, castRadius, null, null)));

        // The same six casts about the predicted foot and about the rest point. Two ends are taken from the
        // prediction in both: the outward cast's far end, and the inward cast's share of its way to the bottom.
        foreach (var (name, x) in new[] { ("Prediction", p), ("Default", d) })
        {
            // The frontal cast runs flat from the frontal start point towards x, which finds walls
            // in the leg's way.
            var n = Vec3.ProjectOnPlane(x - f, u).Normalized;
            Add(
                $"{name} Frontal",
                Vec3.Lerp(f, f + n * rayFrontalLength * l, rayFrontalOriginOffset),
                f + n * rayFrontalLength * l
            );
            Add(
                $"{name} Out",
                Vec3.Lerp(top, x, rayOutwardsOriginOffset),
                Vec3.Lerp(p, top + 2 * (x - top), rayOutwardsEndOffset)
            );
            Add($"{name} Down", x + u * downRayHeight * c, x - u * downRayDepth * c);
            // The distances rescale the share for the rest point. For the prediction they cancel
            // out and the share is rayInwardsEndOffset itself; a rest point 3 from the bottom
            // against 2 for the prediction gets 1.5 times as much.
            Add($"{name} In Far", x, Vec3.Lerp(x, bottom, rayInwardsEndOffset * Vec3.Distance(bottom, x) / inwards));
            Add($"{name} In Mid", x, s - u * 4 * c);
            Add($"{name} In Close", x, s - u * 1.5f * c);
        }
    }

    public Vec3 calculateDesiredPosition()
    {
        var e = ikChain.getEndEffector().Position;
        var local = Body.PointToLocal(e);
        // Keeps the foot's place beside the body but moves it to the rest point's height, so a
        // foot hanging high or low doesn't tilt the prediction.
        projPrediction = Body.PointToWorld(new(local.X, defaultPositionLocal.Y, local.Z));
        lastEndEffectorPos = e;
        // A multiplier above 1 goes past the rest point, which gives the foot more way before its
        // next step: a foot 1 behind it, with 1.5, aims 0.5 ahead.
        return projPrediction + (getDefault() - projPrediction) * defaultOvershootMultiplier;
    }

    public TargetInfo findTargetOnSurface()
    {
        var around = new List<Collider>();
        // With no surface within the leg's reach, none of the twelve casts is worth making.
        if (Physics.OverlapSphere(rootJoint.getRotationPoint(), chainLength, around, stepLayer, triggers: false) == 0)
            return getLastResortTarget();

        updateCasts();
        foreach (var (name, cast) in casts)
        {
            var start = cast.getOrigin();
            // A surface between the body and the cast's origin means the origin lies behind or
            // inside it, and a hit from there could put the foot on the far side.
            if (Physics.Linecast(Body.Position, start, out hitInfo, stepLayer, triggers: false))
                continue;
            if (!cast.castRay(out hitInfo, stepLayer))
                continue;

            if (printDebugLogs)
                Log.Info($"Got a target point from the cast '{name}");
            lastHitRay = name;
            // The first hit wins, so the order in updateCasts is a ranking: the predicted foot
            // comes before the rest point.
            return new(hitInfo.Point, hitInfo.Normal, true);
        }

        if (printDebugLogs)
            Log.Info("No ray was able to find a target position. Therefore i will return a default position.");
        return getLastResortTarget();
    }

    public IEnumerator<Wait> Step(float stepTime)
    {
        if (pauseOnStep)
            DebugView.Pause();
        if (printDebugLogs)
            Log.Info($"{Object.Name} starts stepping now.");

        overshootPrediction = calculateDesiredPosition();
        // Adds the way the foot's present velocity covers during the step: 2 units per second over
        // 0.25 seconds moves it 0.5 on. It must be set before the search, which builds its casts
        // from it.
        prediction = overshootPrediction + ikChain.getEndeffectorVelocityPerSecond() * stepTime;
        var newTarget = findTargetOnSurface();
        var lastTarget = ikChain.getTarget();
        // From no ground to no ground there is nothing to step onto, so the target jumps without
        // an arc. isStepping stays false and the cooldown isn't restarted, so the other legs
        // aren't held up.
        if (!lastTarget.grounded && !newTarget.grounded)
        {
            ikChain.setTarget(newTarget);
            if (printDebugLogs)
                Log.Info($"{Object.Name} completed stepping.");
            yield break;
        }

        isStepping = true;
        // Starting one frame in makes the first pass move the foot already. If stepTime is no
        // longer than a frame, the loop is skipped, which also rules out dividing by a stepTime of
        // 0.
        float time = Time.Delta;
        while (time < stepTime)
        {
            float t = Maths.Clamp01(time / stepTime);
            // With stepHeight 50, scale 1 and the default curve, the foot is lifted 0.5 at half
            // time and 0 at the end.
            var lift = Body.Up * (stepHeight * 0.01f * spider.getScale() * stepAnimation.Evaluate(time / stepTime));
            // Targets on the way count as not grounded; isStepping keeps stepCheck and
            // allowedToStep from acting on that in the meantime.
            ikChain.setTarget(
                new(
                    Vec3.Lerp(lastTarget.position, newTarget.position, t) + lift,
                    Vec3.Lerp(lastTarget.normal, newTarget.normal, t),
                    false
                )
            );
            time += Time.Delta;
            yield return Wait.Frame;
        }

        // The final target is set after the loop, because the last pass ends short of it. It keeps
        // its own grounded flag, so a fallback point asks for another step.
        isStepping = false;
        timeSinceLastStep = 0;
        ikChain.setTarget(newTarget);
        if (printDebugLogs)
            Log.Info($"{Object.Name} completed stepping.");
    }

    /// <summary>The rest point, the last prediction and the swing of the root joint, for a look at how a leg decides.</summary>
    public void drawDebug(bool points = true, bool steppingProcess = true, bool rayCasts = true, bool dOF = true)
    {
        float scale = debugIconScale * spider.getScale() * 0.05f;
        if (points)
        {
            DebugShapes.DrawPoint(getDefault(), Color.Green, scale);
            DebugShapes.DrawPoint(getLastResort(), Color.Red, scale);
            DebugShapes.DrawPoint(getTopFocalPoint(), Color.Blue, scale);
            DebugShapes.DrawPoint(getBottomFocalPoint(), Color.Blue, scale);
        }
        if (steppingProcess)
        {
            DebugShapes.DrawPoint(prediction, Color.Yellow, scale);
            DebugShapes.DrawLine(lastEndEffectorPos, overshootPrediction, Color.White);
        }
        if (rayCasts)
            foreach (var (_, cast) in casts)
                cast.draw(Color.Grey);
        if (dOF)
            DebugShapes.DrawCircleSection(
                rootJoint.getRotationPoint(),
                Body.DirectionToWorld(minOrient),
                Body.DirectionToWorld(maxOrient),
                rootJoint.getRotationAxis(),
                minDistance,
                chainLength,
                Color.Cyan
            );
    }
}
