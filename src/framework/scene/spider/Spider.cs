/*
 * Moves a physics body over floors and walls and poses a separate visible body on top of it.
 * OnCreate builds two sphere casts that ride on the transform and records the visible body's rest
 * pose, which the later callbacks rely on. Each physics step casts for a surface, stores the
 * result in grdInfo, tilts the transform toward its normal and pulls toward it when too far off.
 * Walking, running and turning change the transform directly, using the up that the step has set.
 * Each frame then places the visible body from the feet or the rest pose, and adds leaning and
 * breathing.
 */
namespace Tavrin.SceneTools;

/// <summary>
/// A walker's body that crawls over surfaces of any slant: each step it finds the surface below or ahead, tilts its
/// up toward that surface and pulls itself onto it. Its visible body rides the centroid of the feet.
/// </summary>
public class Spider : spiderControllerInterface
{
    /// <summary>
    /// Also selects the tilt speed in OnStep: forwardNormalAdjustSpeed for ForwardRay,
    /// groundNormalAdjustSpeed for the other two.
    /// </summary>
    public enum RayType
    {
        None = 0,
        ForwardRay = 1,
        DownRay = 2,
    }

    public struct groundInfo(bool isGrounded, Vec3 groundNormal, float distanceToGround, RayType rayType)
    {
        public bool isGrounded = isGrounded;
        public Vec3 groundNormal = groundNormal;
        /// <summary>
        /// Gap between the hit point and a sphere of collider radius about the collider's centre;
        /// infinite when nothing was hit.
        /// </summary>
        public float distanceToGround = distanceToGround;
        public RayType rayType = rayType;
    }

    public Body rb;
    public float dragOnAir = 1;
    public float dragOnGround = 40;
    public LayerMask groundDetectionLayer;
    public float onGroundRaycastDistance;
    public bool showDebug;
    public bool onGround;
    /// <summary>
    /// When false, GroundCheck skips both casts and reports no ground, so the spider rights itself
    /// to world up.
    /// </summary>
    public bool groundCheckOn = true;
    public float walkSpeed;
    public float runSpeed;

    /// <summary>Degrees per call.</summary>
    public float turnSpeed;

    /// <summary>0: the velocity follows the input at once; 1: never.</summary>
    public float walkDrag;
    public CapsuleCollider capsuleCollider;
    public float gravityMultiplier;
    public float groundNormalAdjustSpeed;
    public float forwardNormalAdjustSpeed;
    public LayerMask walkableLayer;

    /// <summary>In collider radii.</summary>
    public float gravityOffDistance;
    public Transform body;
    public IKChain[] legs = [];
    public float bodyOffsetHeight;
    public bool legCentroidAdjustment;
    public float legCentroidSpeed;
    public float legCentroidNormalWeight;
    public float legCentroidTangentWeight;
    public bool legNormalAdjustment;
    public float legNormalSpeed;
    public float legNormalWeight;
    /// <summary>
    /// The transform's up and forward at creation, in the visible body's own space. They let the
    /// code find the body's up and forward later even if its axes are laid out differently.
    /// </summary>
    public Vec3 bodyY;
    public Vec3 bodyZ;
    public bool breathing;
    public float breathePeriod;

    /// <summary>In collider radii.</summary>
    public float breatheMagnitude;

    /// <summary>In collider lengths.</summary>
    public float forwardRayLength;
    public float downRayLength;

    /// <summary>Sphere radii, in collider radii.</summary>
    public float forwardRaySize = 0.66f;
    public float downRaySize = 0.9f;
    /// <summary>
    /// World radius worked out once in OnCreate; move uses it to cap the displacement, so a later
    /// change of scale does not alter that cap.
    /// </summary>
    public float downRayRadius;

    /// <summary>Displacement per physics step.</summary>
    public Vec3 currentVelocity;
    public bool isMoving = true;
    /// <summary>
    /// The transform's up as it was before the latest tilt in OnStep, not the surface normal.
    /// </summary>
    public Vec3 lastNormal;
    public Vec3 bodyDefaultCentroid;
    /// <summary>
    /// World position of the visible body before breathing is added. It carries over between
    /// frames, which lets OnFrame ease it toward the feet.
    /// </summary>
    public Vec3 bodyCentroid;
    public Raycasting.SphereCast downRay;
    public Raycasting.SphereCast forwardRay;
    public RayHit hitInfo;
    public SmoothCamera smoothCam;
    public RayHit hit;
    /// <summary>
    /// These two flags remember which drag was last chosen, so setGroundcheck switches it on a
    /// change of state and not on each call.
    /// </summary>
    public bool onGroundChecked;
    public bool onAirChecked;
    public groundInfo grdInfo;

    /// <summary>
    /// Transform.Version at the end of the last OnFrame; a different value in the next frame counts
    /// as movement, whatever caused it.
    /// </summary>
    int seenVersion = -1;

    protected override void OnCreate()
    {
        var s = Transform.LocalScale;
        if (
            MathF.Abs(s.X - s.Y) > float.Epsilon
            || MathF.Abs(s.Y - s.Z) > float.Epsilon
            || MathF.Abs(s.X - s.Z) > float.Epsilon
        )
            Log.Warning(
                "The xyz scales of the Spider are not equal. Please make sure they are. The scale of the spider is defaulted to be the Y scale and a lot of values depend on this scale.",
                this
            );
        downRayRadius = downRaySize * getColliderRadius();
        var position = Transform.Position;
        // Both ends are parented to the transform, so the cast moves and tilts with the spider and
        // needs no aiming after this.
        downRay = new(
            position,
            -Transform.Up,
            downRayLength * getColliderLength(),
            downRayRadius,
            Transform,
            Transform
        );
        forwardRay = new(
            position,
            Transform.Forward,
            forwardRayLength * getColliderLength(),
            forwardRaySize * getColliderRadius(),
            Transform,
            Transform
        );
        bodyY = body.DirectionToLocal(Transform.Up);
        bodyZ = body.DirectionToLocal(Transform.Forward);
        bodyCentroid = body.Position + Transform.Up * (getScale() * bodyOffsetHeight);
        bodyDefaultCentroid = Transform.PointToLocal(bodyCentroid);
        // Gives getGroundNormal a usable direction before the first physics step has run.
        grdInfo = new(false, Transform.Up, float.PositiveInfinity, RayType.None);
    }

    protected override void OnDestroy()
    {
        if (smoothCam != null)
            smoothCam.Object.Destroy();
    }

    public float getScale() => Transform.Scale.Y;

    public float getColliderRadius() => capsuleCollider.Radius * getScale();

    public float getNonScaledColliderRadius() => capsuleCollider.Radius;

    public float getColliderLength() => capsuleCollider.Height * getScale();

    public Vec3 getColliderCenter() => Transform.PointToWorld(capsuleCollider.Center);

    /// <summary>
    /// One radius below the centre, not half the capsule's height, which matches how GroundCheck
    /// measures distance.
    /// </summary>
    public Vec3 getColliderBottomPoint() =>
        Transform.PointToWorld(capsuleCollider.Center - new Vec3(0, capsuleCollider.Radius, 0));

    public Vec3 getDefaultCentroid() => Transform.PointToWorld(bodyDefaultCentroid);

    public float getGravityOffDistance() => gravityOffDistance * getColliderRadius();

    public Vec3 getCurrentVelocityPerFixedFrame() => currentVelocity;

    /// <summary>
    /// Holds when move runs once per physics step: a displacement of 0.01 with steps of 0.02
    /// seconds gives 0.5 per second.
    /// </summary>
    public Vec3 getCurrentVelocityPerSecond() => currentVelocity / Time.StepLength;

    public bool getIsMoving() => isMoving;

    public override Vec3 getGroundNormal() => grdInfo.groundNormal;

    public Vec3 getLastNormal() => lastNormal;

    public groundInfo GroundCheck()
    {
        if (groundCheckOn)
        {
            // The forward cast goes first and wins, so a wall ahead is climbed even while there is
            // still floor below.
            if (forwardRay.castRay(out hitInfo, walkableLayer))
                return Found(RayType.ForwardRay);
            if (downRay.castRay(out hitInfo, walkableLayer))
                return Found(RayType.DownRay);
        }
        // World up and an infinite distance make OnStep level the spider and pull it along world
        // down, as if the ground were far below.
        return new(false, Vec3.Up, float.PositiveInfinity, RayType.None);

        groundInfo Found(RayType ray) =>
            new(
                true,
                hitInfo.Normal.Normalized,
                Vec3.Distance(getColliderCenter(), hitInfo.Point) - getColliderRadius(),
                ray
            );
    }

    protected override void OnStep()
    {
        grdInfo = GroundCheck();
        float speed = grdInfo.rayType == RayType.ForwardRay ? forwardNormalAdjustSpeed : groundNormalAdjustSpeed;
        var up = Transform.Up;
        // Covers a share of the tilt per step: with speed 10 the share is 0.2, so a normal 90
        // degrees away turns the up by 18 degrees in this step.
        var newUp = Vec3.Slerp(up, grdInfo.groundNormal, speed * 0.02f);
        lastNormal = up;

        // Flattening the right vector onto the new surface plane keeps it perpendicular to newUp,
        // and the forward is rebuilt from the two.
        var turned = getLookRotation(Vec3.ProjectOnPlane(Transform.Right, newUp), newUp);
        if (Quat.Angle(turned, Transform.Rotation) > float.Epsilon)
            Transform.Rotation = turned;

        // The pull runs against the surface normal, not world up, which holds the spider to walls
        // and ceilings. Within the cut-off distance no force is added.
        if (grdInfo.distanceToGround > getGravityOffDistance())
            rb.AddForce(grdInfo.groundNormal * (gravityMultiplier * -0.0981f * getScale()));
    }

    /// <summary>Keeps the heading while tilting onto a new up; nothing to turn to when the two are degenerate.</summary>
    public Quat getLookRotation(Vec3 right, Vec3 up)
    {
        if (right == Vec3.Zero || up == Vec3.Zero || right.Length * up.Length < 1e-15f)
            return Quat.Identity;
        // Parallel or opposite vectors have a zero cross product, so no forward can be made from
        // them. For right (1, 0, 0) and up (0, 1, 0) it is (0, 0, 1).
        float angle = Vec3.Angle(right, up);
        if (angle == 0 || angle == 180)
            return Quat.Identity;
        return Quat.LookRotation(Vec3.Cross(right, up), up);
    }

    public override void walk(Vec3 direction)
    {
        // Input shorter than float.Epsilon is ignored, leaving both the position and
        // currentVelocity as they were.
        if (direction.Length >= float.Epsilon)
            move(direction, walkSpeed);
    }

    public override void run(Vec3 direction)
    {
        if (direction.Length >= float.Epsilon)
            move(direction, runSpeed);
    }

    /// <summary>Moves along the facing only, never faster per step than the ground cast is wide.</summary>
    public void move(Vec3 direction, float speed)
    {
        float m = direction.Length;
        // Longer input is cut to length 1, while shorter input keeps its length and so moves the
        // spider more slowly.
        if (m > 1)
        {
            direction = direction.Normalized;
            m = 1;
        }
        if (direction != Vec3.Zero)
        {
            var d = direction / m;
            // Squared below, so speed falls off quickly away from the facing: at 60 degrees f is
            // 0.5 and a quarter of the speed is left, and from 90 degrees on there is none.
            float f = MathF.Max(0, Vec3.Dot(d, Transform.Forward));
            // Speed 100 with full input straight ahead at scale 1 gives 0.04 per call. No frame
            // time enters, so the pace depends on how often this is called.
            float v = Maths.Clamp(speed * 0.0004f * m * f * f * getScale(), 0, 0.99f * downRayRadius);
            direction = d * v;
        }
        currentVelocity = Vec3.Slerp(currentVelocity, direction, 1 - walkDrag);
        Transform.Position += currentVelocity;
    }

    public override void turn(Vec3 goalForward)
    {
        var up = Transform.Up;
        // The goal is flattened onto the spider's own ground plane, so turning never changes its
        // tilt. A goal along the up axis leaves nothing to face and is ignored.
        var g = Vec3.ProjectOnPlane(goalForward, up).Normalized;
        if (g == Vec3.Zero || Vec3.Angle(g, Transform.Forward) < float.Epsilon)
            return;

        var target = Quat.LookRotation(Vec3.ProjectOnPlane(g, up), up);
        var current = Transform.Rotation;
        float angle = current == target ? 0 : Quat.Angle(current, target);
        // Limits the turn to turnSpeed degrees: with turnSpeed 3 and 90 degrees to go the share is
        // 1/30, and with 2 degrees to go it is capped at 1 and lands on the target. The zero case
        // avoids a division by zero.
        Transform.Rotation = angle == 0 ? target : Quat.Slerp(current, target, MathF.Min(1, turnSpeed / angle));
    }

    public override void setGroundcheck(bool state)
    {
        groundCheckOn = state;
        onGround = OnGroundRay(Transform.Position, -Transform.Up, onGroundRaycastDistance);

        if (groundCheckOn && !onGroundChecked)
        {
            (onGroundChecked, onAirChecked) = (true, false);
            rb.Drag = dragOnGround;
        }
        else if (!groundCheckOn && !onAirChecked)
        {
            (onGroundChecked, onAirChecked) = (false, true);
            rb.Drag = dragOnAir;
        }

        // With the check on, a ray that finds nothing below still gives air drag, overriding the
        // ground drag set above.
        if (!onGround && onGroundChecked)
            rb.Drag = dragOnAir;
    }

    /// <summary>
    /// Each further cast gets what is left of the reach: own capsule hit at 0.3 of a reach of 1
    /// leaves 0.7. The hit field ends up holding the last cast's result.
    /// </summary>
    bool OnGroundRay(Vec3 from, Vec3 direction, float distance)
    {
        if (!Physics.Raycast(from, direction, out hit, distance, groundDetectionLayer))
            return false;
        if (hit.Collider != capsuleCollider)
            return true;
        // The ray set out inside our own capsule: look on beyond it.
        return OnGroundRay(hit.Point, direction, distance - hit.Distance);
    }

    protected override void OnFrame()
    {
        if (showDebug)
            drawDebug();

        // Read before the turns below; both lean angles are measured from this one direction.
        var bodyUp = body.DirectionToWorld(bodyY);
        bodyCentroid = legCentroidAdjustment
            ? Vec3.Lerp(bodyCentroid, getLegsCentroid(), Time.Delta * legCentroidSpeed)
            : getDefaultCentroid();
        body.Position = bodyCentroid;

        if (legNormalAdjustment)
        {
            var n = GetLegsPlaneNormal();
            var right = Transform.Right;
            // Leaning is done in two turns, first about the transform's right and then about the
            // body's forward, which is read again because the first turn may have moved it.
            float a = Vec3.SignedAngle(Vec3.ProjectOnPlane(bodyUp, right), Vec3.ProjectOnPlane(n, right), right);
            body.RotateAround(body.Position, right, LerpAngle(a, Time.Delta * legNormalSpeed));
            var forward = body.DirectionToWorld(bodyZ);
            float b = Vec3.SignedAngle(bodyUp, Vec3.ProjectOnPlane(n, forward), forward);
            body.RotateAround(body.Position, forward, LerpAngle(b, Time.Delta * legNormalSpeed));
        }

        if (breathing)
        {
            float phase = (2 * MathF.PI * Time.Now / breathePeriod) % (2 * MathF.PI);
            // Starts from bodyCentroid and not from the body's position, so offsets do not add up
            // over frames. Sine plus 1 runs from 0 to 2, so breathing only lifts: magnitude 0.1
            // and radius 0.5 give 0 to 0.1.
            body.Position =
                bodyCentroid
                + body.DirectionToWorld(bodyY) * (breatheMagnitude * getColliderRadius() * (MathF.Sin(phase) + 1));
        }

        // The pose is read above, so the version moves on with the next change of it.
        isMoving = Transform.Version != seenVersion;
        _ = Transform.Position;
        seenVersion = Transform.Version;
    }

    /// <summary>
    /// The part of an angle to turn in this frame: 30 degrees at t 0.1 gives 3. Clamping t makes a
    /// long frame stop at the target instead of swinging past it.
    /// </summary>
    static float LerpAngle(float angle, float t) => Maths.WrapAngle(angle) * Maths.Clamp01(t);

    public Vec3 getLegsCentroid()
    {
        if (legs.Length == 0)
        {
            Log.Error("Cant calculate leg centroid, legs not assigned.", this);
            return body.Position;
        }

        var c = getDefaultCentroid();
        var up = Transform.Up;
        var average = Vec3.Zero;
        foreach (var leg in legs)
            average += leg.getEndEffector().Position;
        average /= legs.Length;
        // Lifts the feet's average by the rest centroid's height above the collider's bottom, so
        // the body rides above the feet and not at their level.
        var a = average + Vec3.Project(c - getColliderBottomPoint(), up);
        var diff = a - c;
        // The offset from the rest centroid is split along and across the up axis, each part with
        // its own weight; 0 keeps the rest position and 1 follows the feet. A rest height of 2 and
        // a target height of 2.5 with normal weight 0.5 give 2.25.
        var along = Vec3.Project(diff, up);
        return c
            + along * Maths.Clamp01(legCentroidNormalWeight)
            + (diff - along) * Maths.Clamp01(legCentroidTangentWeight);
    }

    public Vec3 GetLegsPlaneNormal()
    {
        var up = Transform.Up;
        if (legs.Length == 0)
        {
            Log.Error("Cant calculate normal, legs not assigned.", this);
            return up;
        }

        var n = up;
        if (legNormalWeight <= 0)
            return n;
        foreach (var leg in legs)
        {
            var v = leg.getEndEffector().Position - Transform.Position;
            // The angle between the foot's flat direction and its real one shows how far it stands
            // above or below the transform. A foot 1 ahead and 1 up makes 45 degrees, and weight
            // 0.5 tips the normal back by 22.5. An equally raised foot behind cancels that. A foot
            // straight above or below has no flat direction and is skipped.
            var p = Vec3.ProjectOnPlane(v, up);
            if (p != Vec3.Zero)
                n = Quat.SlerpUnclamped(Quat.Identity, Quat.FromTo(p, v), legNormalWeight) * n;
        }
        return n;
    }

    /// <summary>
    /// This and the camera members below pass straight through to smoothCam, which must be assigned
    /// before they are called.
    /// </summary>
    public override Vec3 getCamTargetPosition() => smoothCam.getCamTargetPosition();

    public override Quat getCamTargetRotation() => smoothCam.getCamTargetRotation();

    public override void setTargetPosition(Vec3 position) => smoothCam.setTargetPosition(position);

    public override void setTargetRotation(Quat rotation) => smoothCam.setTargetRotation(rotation);

    public override Transform getCameraTarget() => smoothCam.getCameraTarget();

    public void drawDebug()
    {
        downRay.draw(Color.Green);
        forwardRay.draw(Color.Blue);
        DebugShapes.DrawSphere(getColliderCenter(), getColliderRadius(), Color.Yellow);
        DebugShapes.DrawPoint(getDefaultCentroid(), new Color(1, 0, 1), 0.1f);
        // Checked here because getLegsCentroid logs an error when there are no legs, which would
        // repeat each frame while debugging.
        if (legs.Length > 0)
            DebugShapes.DrawPoint(getLegsCentroid(), Color.Red, 0.1f);
        DebugShapes.DrawPoint(getColliderBottomPoint(), Color.Cyan, 0.1f);
    }
}
